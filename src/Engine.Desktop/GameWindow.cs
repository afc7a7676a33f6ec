using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>The native window: shows the engine's frames and posts the mouse and keys to its input queue.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int SmallestSide = 320;

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // Leaves room for the title bar.
    private const float LargestShareOfDisplay = 0.92f;

    private readonly SDL_Window* window;
    private readonly GlPresenter presenter;
    private bool isPortrait;
    private (int Width, int Height) landscapeSize;

    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GameWindow(string title, int width, int height)
    {
        StartVideo(title);
        GlPresenter.RequestFormat();
        (width, height) = FitToDisplay(SDL_GetPrimaryDisplay(), width, height);
        window = SDL_CreateWindow(title, width, height, Flags);
        if (window == null)
        {
            throw new DesktopException($"{title} could not open an OpenGL window ({SDL_GetError()}).");
        }

        presenter = new GlPresenter(window, title);
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        FollowScreen();
    }

    public bool IsCloseRequested { get; private set; }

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

    /// <summary>Draws the world and shows it.</summary>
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

    private static (int Width, int Height) FitToDisplay(SDL_DisplayID display, int width, int height)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable) || (width <= usable.w && height <= usable.h))
        {
            return (width, height);
        }

        var scale = LargestShareOfDisplay * Math.Min((float)usable.w / width, (float)usable.h / height);
        return ((int)(width * scale), (int)(height * scale));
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

    // A maximised or tiled window keeps its shape, and shows the turned screen between bars.
    private void Turn()
    {
        isPortrait = Screen.IsPortrait;
        int width, height, left, top;
        SDL_GetWindowSize(window, &width, &height);
        SDL_GetWindowPosition(window, &left, &top);
        if (isPortrait)
        {
            landscapeSize = (width, height);
        }

        var display = SDL_GetDisplayForWindow(window);
        var turned = isPortrait ? FitToDisplay(display, height, width) : landscapeSize;
        SDL_Rect usable;
        SDL_GetDisplayUsableBounds(display, &usable);
        SDL_SetWindowSize(window, turned.Width, turned.Height);
        SDL_SetWindowPosition(window, Math.Max(usable.x, left + (width - turned.Width) / 2),
            usable.y + Math.Max(0, usable.h - turned.Height) / 2);
        SDL_SyncWindow(window);
    }
}
