using System.Globalization;
using System.Runtime.InteropServices;

namespace Hexmoor.Engine.Desktop;

/// <summary>Connects the engine to the desktop's clipboard, battery, language, browser and screen saver.</summary>
public static unsafe class DesktopServices
{
    /// <summary>Needs an open window.</summary>
    public static void Install()
    {
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        PowerSupply.Connect(ReadBattery);
        Application.Culture = PreferredCulture() ?? Application.Culture;
        // A journey that runs in a window has put a stand-in there already.
        Application.Browser ??= SystemBrowser.Open;
        Application.SleepTimeoutChanged += timeout => _ = timeout == Application.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private static (float Level, bool IsCharging) ReadBattery()
    {
        int percent;
        var state = SDL_GetPowerInfo(null, &percent);
        return (percent < 0 ? 1 : percent / 100f, state == SDL_PowerState.SDL_POWERSTATE_CHARGING);
    }

    private static CultureInfo? PreferredCulture()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
        {
            return null;
        }

        var name = $"{Marshal.PtrToStringUTF8((nint)locales[0].language)}-{Marshal.PtrToStringUTF8((nint)locales[0].country)}".TrimEnd('-');
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
