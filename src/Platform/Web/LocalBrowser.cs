using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// Shows a page of this machine's server on a sheet of its own, over the game, as a phone's browser would; any other address goes on
/// to the system's browser. Told to fail, it leaves every address to the system's browser.
/// </summary>
public sealed class LocalBrowser : IBrowser
{
    private const string SheetTemplate = "Platform/Browser";

    /// <summary>Hears each address that the sheet shows.</summary>
    public static event Action<string>? Shown;

    public void Open(string address, Action<bool> answered)
    {
        if (PhoneServices.Failing.Contains(Service.Browser) || !IsOwnPage(address))
        {
            Application.OpenUrl(address, answered);
            return;
        }

        var sheet = PhoneSheet.Show(SheetTemplate, PhoneSheet.Translate("PHONE_BROWSER_TITLE"), Shortened(address), (PhoneSheet.Translate("PHONE_CLOSE"), null));
        if (sheet.Content is { } page && PhoneServices.CreateWebView(page.SceneObject) is { } view)
        {
            view.SetVisibility(true);
            view.Load(address);
        }

        Shown?.Invoke(address);
        answered(true);
    }

    /// <summary>Pages that this machine serves, which the web view reads; it fetches nothing from anywhere else.</summary>
    public static bool IsOwnPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { IsLoopback: true, Scheme: "http" or "https" };

    /// <summary>The address as a browser's bar shows it, without its scheme.</summary>
    private static string Shortened(string address) => new Uri(address).GetComponents(UriComponents.HostAndPort | UriComponents.PathAndQuery, UriFormat.Unescaped);
}
