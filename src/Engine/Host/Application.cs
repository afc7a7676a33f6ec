using System.Globalization;

namespace Hexmoor.Engine;

/// <summary>Facts about this run. The launcher sets them; the game reads them.</summary>
public static class Application
{
    public const string ProductName = "Hexmoor";

    /// <summary>Raised once, when quitting is asked for.</summary>
    public static event Action? Quitting;

    public static event Action<bool>? PauseChanged;

    public static event Action? LowMemory;

    /// <summary>The game asks for an address to be shown outside it, whether or not a browser takes it.</summary>
    public static event Action<string>? UrlOpened;

    /// <summary>
    /// The system's browser: it takes an address and answers whether it has opened it, on the game's thread and perhaps frames later.
    /// Without one, nothing opens.
    /// </summary>
    public static Action<string, Action<bool>>? Browser { get; set; }

    /// <summary>The folder that holds the settings file and content/.</summary>
    public static string InstallPath { get; } = FindInstallPath();

    /// <summary>Where saves and downloads are kept.</summary>
    public static string DataPath { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), ProductName);

    public static string CachePath => Path.Combine(DataPath, "cache");

    /// <summary>Shipped files that are opened by path. <see cref="InUserLanguage"/> finds a file's own for the user's language.</summary>
    public static string StreamingAssetsPath => Resources.Source.Folder;

    /// <summary>Where shipped files of one language lie, each under the path of the shared one: Languages/ja/Prologue.mp4.</summary>
    public const string LanguagesFolder = "Languages";

    /// <summary>
    /// A shipped file as the user's language has it, as a phone's app bundle keeps a folder of resources for each language: the file
    /// of the same path in that language's folder if there is one, otherwise the shared file. Other paths come back as they are.
    /// </summary>
    public static string InUserLanguage(string path)
    {
        string relative = Path.GetRelativePath(StreamingAssetsPath, path);
        if (Path.IsPathRooted(relative) || relative.StartsWith("..", StringComparison.Ordinal) || relative.StartsWith(LanguagesFolder, StringComparison.Ordinal))
        {
            return path;
        }

        string own = Path.Combine(StreamingAssetsPath, LanguagesFolder, SystemLanguage, relative);
        return File.Exists(own) ? own : path;
    }

    public static string Version => BuildSettings.Read("AppVersion");

    /// <summary>The user's language and region.</summary>
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentUICulture;

    /// <summary>A two-letter code such as "en" or "ja".</summary>
    public static string SystemLanguage => Culture.Name.Length == 0 ? "en" : Culture.TwoLetterISOLanguageName;

    /// <summary>While false, every web request fails.</summary>
    public static bool IsOnline { get; set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>For <see cref="SleepTimeout"/>: the screen stays on.</summary>
    public const int NeverSleep = -1;

    /// <summary>For <see cref="SleepTimeout"/>: the screen sleeps as the system is set to.</summary>
    public const int SystemSetting = -2;

    /// <summary>Tells the window whether the screen may sleep; whoever runs the window applies it.</summary>
    public static event Action<int>? SleepTimeoutChanged;

    /// <summary><see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SleepTimeoutChanged?.Invoke(value);
            }
        }
    } = SystemSetting;

    /// <summary>Tells whoever runs the frame loop to stop.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Sends the game to the background or brings it back, and tells every shown behaviour.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Array.ForEach(EngineObject.FindObjectsOfType<Behaviour>(), behaviour => behaviour.NotifyAppPause(paused));
            Log.Guard(() => PauseChanged?.Invoke(paused));
        }
    }

    /// <summary>For the host, when the system warns that memory is running out.</summary>
    public static void WarnOfLowMemory() => LowMemory?.Invoke();

    public static void Quit()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Array.ForEach(EngineObject.FindObjectsOfType<Behaviour>(), behaviour => behaviour.NotifyAppQuit());
            Log.Guard(Quitting);
            Log.Guard(Preferences.Save);
        }
    }

    /// <param name="answered">Told whether the browser opened the address; false at once when there is none.</param>
    public static void OpenUrl(string url, Action<bool>? answered = null)
    {
        UrlOpened?.Invoke(url);
        if (Browser is { } browser)
        {
            browser(url, opened => answered?.Invoke(opened));
        }
        else
        {
            answered?.Invoke(false);
        }
    }

    internal static void Reset() => (IsPaused, IsQuitting) = (false, false);

    private static string FindInstallPath()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, BuildSettings.FileName)))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
