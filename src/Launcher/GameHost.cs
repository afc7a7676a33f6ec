using System.Data.Common;
using System.Globalization;
using System.Net.Sockets;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine.Desktop;
using Hexmoor.Platform;
using Hexmoor.Server;
using MIRLAK.App;
using MIRLAK.Network;
using SkiaSharp;

namespace Hexmoor.Launcher;

/// <summary>Joins the game to a data folder, its content, a server and perhaps a window, and runs its frames.</summary>
public sealed class GameHost : IDisposable
{
    private const long DecodedPictureBudget = 128L << 20;

    /// <summary>
    /// The glyphs that a scene prepares for the graphics card are also kept in plain memory, where each text drawn finds its glyphs'
    /// measures. Were there room for fewer, drawing a count or a verdict would measure them again each time the cache let them go.
    /// </summary>
    private const long GlyphCacheBudget = 16L << 20;

    /// <summary>A seeded account past this step of the opening has been asked whether it may be notified.</summary>
    private const int LastStepBeforeNotificationsAsked = 175;

    private const string NotificationsPermission = "POST_NOTIFICATIONS";

    private static readonly TimeSpan backgroundNap = TimeSpan.FromMilliseconds(250);

    private readonly Stack<IDisposable> owned = new();
    private readonly FramePacer pacer = new();

    /// <exception cref="LaunchException">The data folder or a setting is at fault.</exception>
    /// <exception cref="DesktopException">A window was asked for and cannot be had.</exception>
    public GameHost(LaunchOptions options)
    {
        Options = options;
        try
        {
            SetUp();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public LaunchOptions Options { get; }

    public GameWindow? Window { get; private set; }

    /// <summary>The embedded server, if there is one.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>
    /// Brings the built content up to date. Faults are printed, and cost only their own files: one bad row stops nobody's work.
    /// </summary>
    public static void BuildContent()
    {
        CheckSettings();
        if (!ContentBuild.Run().Succeeded)
        {
            Console.Error.WriteLine("Going on with the content that could be built.");
        }
    }

    /// <exception cref="LaunchException">The port is taken, or the server's files cannot be read.</exception>
    public static GameServer StartServer(ServerOptions options)
    {
        try
        {
            return GameServer.Start(options);
        }
        catch (Exception exception) when (exception is IOException or DbException or SocketException)
        {
            throw new LaunchException($"The local server could not start: {exception.Message}");
        }
    }

    /// <summary>Loads the first scene.</summary>
    public void Boot()
    {
        if (Options.Scene is { } name && !Scenes.Exists(name))
        {
            throw new LaunchException($"There is no scene \"{name}\".");
        }

        Platform.PhoneServices.LaunchLink = Options.Link;
        AppBoot.Start(Options.Scene);
    }

    /// <summary>Runs frames in real time until the window is closed or the game quits.</summary>
    public void Play()
    {
        var window = Window ?? throw new InvalidOperationException("Only a game in a window runs by itself.");
        using var interruption = new Interruption();
        while (!Application.IsQuitting && !window.IsCloseRequested && !interruption.HasCome)
        {
            var seconds = pacer.WaitForNextFrame();
            window.PumpEvents(Application.IsPaused ? backgroundNap : TimeSpan.Zero);
            Application.SetPaused(window.IsMinimised);
            if (!Application.IsPaused)
            {
                FrameLoop.Step(Math.Min(seconds, Time.MaxDelta));
            }
        }
    }

    /// <summary>Runs one frame of the target length: at once without a window, at real speed in one.</summary>
    public void StepDriven()
    {
        AwaitFrame();
        FrameLoop.Step();
        if (Window is { IsCloseRequested: true })
        {
            Application.Quit();
        }
    }

    /// <summary>In a window, waits until the next frame is due and takes in its events.</summary>
    public void AwaitFrame()
    {
        if (Window != null)
        {
            pacer.WaitForNextFrame();
            Window.PumpEvents();
        }
    }

    public void Dispose()
    {
        Application.Quit();
        Release();
    }

    private static void CheckSettings()
    {
        try
        {
            _ = Application.Version;
        }
        catch (InvalidOperationException exception)
        {
            throw new LaunchException(exception.Message);
        }
    }

    private void SetUp()
    {
        CheckSettings();
        var folder = Own(new DataFolder(Options.DataPath));
        Own(new LogFile(folder.LogPath));
        Application.DataPath = folder.DevicePath;
        SKGraphics.SetResourceCacheTotalByteLimit(DecodedPictureBudget);
        SKGraphics.SetFontCacheLimit(GlyphCacheBudget);
        Own(NativeHeap.TrimAfterEachScene());
        VideoPlayer.Decoder = new FfmpegDecoder();

        // A machine that cannot show the game should say so before the content is built, not after.
        var (width, height) = Options.Size ?? (Screen.ReferenceLong, Screen.ReferenceShort);
        Screen.SetWindowSize(width, height);
        Window = Options.WithWindow ? Own(new GameWindow(Application.ProductName, width, height)) : null;
        if (Options.BuildsContent)
        {
            BuildContent();
        }

        ConnectServer(folder);
        if (Options.Account.OpeningStep > LastStepBeforeNotificationsAsked)
        {
            // The player on this device has met the question about notifications, and allowed them.
            LocalPhoneSystem.Answered(NotificationsPermission, granted: true);
        }

        if (Window != null)
        {
            JoinDesktop(Window);
        }

        if (Options.Language is { } language)
        {
            Application.Culture = CultureInfo.GetCultureInfo(language == "ja" ? "ja-JP" : "en-US");
        }
    }

    private void ConnectServer(DataFolder folder)
    {
        var signInKey = BuildSettings.Find(SignInKeys.Setting);
        if (Options is { ServerUrl: null, WithServer: true })
        {
            signInKey = SignInKeys.For(folder.ServerPath);
            Server = Own(StartServer(new ServerOptions
            {
                DataFolder = folder.ServerPath,
                SignInKey = signInKey,
                Account = Options.Account,
                RandomSeed = Options.ServerSeed,
                Time = Clock.Provider,
                Log = new LogWriter(),
            }));
            Server.Problem += problem => Log.Error($"Server: {problem}");
        }

        // The practice network stands in for one that the server trusts, and signs with the server's key.
        PhoneServices.SignIn = new LocalSignIn { Key = signInKey };
        if ((Options.ServerUrl?.ToString() ?? Server?.ApiUrl) is { } address)
        {
            ServerConfig.SetApiUrl(address);
        }
    }

    private void JoinDesktop(GameWindow window)
    {
        using var icon = WindowIcon.Paint();
        window.SetIcon(icon);
        window.Show();
        FrameLoop.Add(FramePhase.Input, window.ShowDrawn);
        FrameLoop.Add(FramePhase.Draw, window.Present);
        DesktopServices.Install();
        if (Options.WithSound && AudioDevice.TryOpen() is { } device)
        {
            Own(device);
        }
    }

    private T Own<T>(T part) where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    private void Release()
    {
        while (owned.TryPop(out var part))
        {
            part.Dispose();
        }
    }
}
