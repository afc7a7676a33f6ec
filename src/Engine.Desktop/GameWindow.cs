using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>The native window: shows the engine's frames and posts the mouse and keys to its input queue.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int SmallestSide = 320;

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* window;
    private readonly GlPresenter presenter;
    private bool isPortrait;

    // The landscape window as it stood before the screen turned, and the upright one as it was placed; set while turned.
    private WindowRect? landscape;
    private WindowRect placedUpright;

    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GameWindow(string title, int width, int height)
    {
        StartVideo(title);
        GlPresenter.RequestFormat();
        (width, height) = WindowPlacement.Fit(Usable(SDL_GetPrimaryDisplay()) ?? new WindowRect(0, 0, width, height), default, width, height);
        window = SDL_CreateWindow(title, width, height, Flags);
        if (window == null)
        {
            throw new DesktopException($"{title} could not open an OpenGL window ({SDL_GetError()}).");
        }

        presenter = new GlPresenter(window, title);
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        FollowScreen();
        Input.EventClock = static () => SecondsOf(SDL_GetTicksNS());
    }

    public bool IsCloseRequested { get; private set; }

    /// <summary>Where the wall clock went in the last frame: showing the one before, drawing this one and handing it to the driver.</summary>
    public PresentTimes LastPresent => presenter.Last;

    public bool IsMinimised { get; private set; }

    /// <summary>The window's id for X11 tools; 0 on other systems.</summary>
    public long X11Id => SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    public void SetIcon(SKBitmap picture)
    {
        using var pixels = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var source = picture.PeekPixels();
        source.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var surface = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(),
            pixels.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>The window is hidden until there is something to see.</summary>
    public void Show()
    {
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
    }

    /// <summary>Shows the frame drawn last, at the start of the next: the driver draws it meanwhile.</summary>
    public void ShowDrawn()
    {
        if (!IsMinimised)
        {
            presenter.ShowDrawn();
        }
    }

    /// <summary>Draws the world and hands it to the driver, which shows it at the next <see cref="ShowDrawn"/>.</summary>
    public void Present()
    {
        FollowScreen();
        if (!IsMinimised)
        {
            presenter.Present();
        }
    }

    public void Dispose()
    {
        Input.EventClock = Input.FrameClock;
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself SDL would fall back on a driver that shows nothing, and complain of each one that it tried.
        if (OperatingSystem.IsLinux() && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null ? "x11" : "wayland,x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DesktopException($"{title} needs a display, and none was found.");
        }
    }

    private static WindowRect? Usable(SDL_DisplayID display)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) ? new WindowRect(usable.x, usable.y, usable.w, usable.h) : null;
    }

    private void FollowScreen()
    {
        if (isPortrait != Screen.IsPortrait)
        {
            Turn();
        }

        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (Screen.WindowSize != new Vector2(width, height))
        {
            Screen.SetWindowSize(width, height);
        }

        if (Screen.KeepAwake == SDL_ScreenSaverEnabled())
        {
            _ = Screen.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    // A maximised or full-screen window keeps its shape, and shows the turned screen between bars.
    private void Turn()
    {
        isPortrait = Screen.IsPortrait;
        var keepsShape = (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0;
        var current = Placement();
        var usable = Usable(SDL_GetDisplayForWindow(window)) ?? current;
        int top, left, bottom, right;
        var borders = SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right) ? new WindowBorders(left, top, right, bottom) : default;
        if (isPortrait && !keepsShape)
        {
            landscape = current;
            Place(WindowPlacement.Upright(current, usable, borders));
            placedUpright = Placement();
        }
        else if (!isPortrait && landscape is { } before)
        {
            landscape = null;
            if (!keepsShape)
            {
                Place(WindowPlacement.Back(before, placedUpright, current, usable, borders));
            }
        }
    }

    private WindowRect Placement()
    {
        int left, top, width, height;
        SDL_GetWindowPosition(window, &left, &top);
        SDL_GetWindowSize(window, &width, &height);
        return new WindowRect(left, top, width, height);
    }

    private void Place(WindowRect placement)
    {
        SDL_SetWindowSize(window, placement.Width, placement.Height);
        SDL_SetWindowPosition(window, placement.X, placement.Y);
        SDL_SyncWindow(window);
    }
}
