using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>Owns the window's GL context. Frames are drawn at the screen's render size, then stretched into the window.</summary>
internal sealed unsafe class GlPresenter : IDisposable
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const long TextureBudget = 256L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext graphics;
    private readonly delegate* unmanaged<void> flush;
    private readonly GlUploadThread? uploads;
    private GRBackendRenderTarget? target;
    private SKSurface? windowSurface;
    private RenderTexture? frame;
    private bool isDrawn;
    private double showing;

    public GlPresenter(SDL_Window* window, string title)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
        var failure = new DesktopException($"{title} needs OpenGL 3.3, which this machine does not offer.");

        // Some drivers answer every name with a stub, and the EGL stubs would be called without a display.
        static nint Find(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlCallTimes.Wrap(name, SDL_GL_GetProcAddress(name));

        functions = (context == null ? null : GRGlInterface.CreateOpenGl(Find)) ?? throw failure;
        GlCallTimes.FindQueries(name => SDL_GL_GetProcAddress(name));
        graphics = GRContext.CreateGl(functions) ?? throw failure;
        graphics.SetResourceCacheLimit(TextureBudget);
        GraphicsDevice.Context = graphics;
        flush = (delegate* unmanaged<void>)Find("glFlush");
        GraphicsDevice.Uploader = GlUploads.Create(graphics, Find) is { } here ? here.Upload : null;
        GraphicsDevice.PrepareBlends();
        GraphicsDevice.PrepareShapes();
        PictureStream.Uploads = uploads = GlUploadThread.Start(window, context, graphics);
        SDL_GL_SetSwapInterval(1);
    }

    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Where the wall clock went in the last frame presented.</summary>
    public PresentTimes Last { get; private set; }

    /// <summary>
    /// Shows the frame that was drawn last, if it is not on the screen yet. A driver that draws in software draws the frame on threads
    /// of its own once it is handed over, and the swap waits until they are done: swapped at once, the game's thread would wait for
    /// them in every frame. Swapped at the start of the next frame, as a graphics card shows a frame at the next refresh, they draw
    /// while the game's thread sleeps until that frame and runs its logic, and the swap waits only for what is left.
    /// </summary>
    public void ShowDrawn()
    {
        if (isDrawn)
        {
            var started = Stopwatch.GetTimestamp();
            SDL_GL_SwapWindow(window);
            isDrawn = false;
            showing += Milliseconds(Stopwatch.GetTimestamp() - started);
        }
    }

    /// <summary>Draws the frame and hands it to the driver; <see cref="ShowDrawn"/> shows it.</summary>
    public void Present()
    {
        // A host that shows no frame before the next is drawn has it shown here, so that frames never wait in line.
        ShowDrawn();
        var started = Stopwatch.GetTimestamp();
        var surface = WindowSurface((int)Screen.WindowSize.X, (int)Screen.WindowSize.Y);
        var size = Screen.RenderSize;
        if (size == Screen.WindowSize)
        {
            FrameRenderer.Render(surface, (int)size.X, (int)size.Y);
        }
        else
        {
            DrawStretched(surface.Canvas, size);
        }

        var drawn = Stopwatch.GetTimestamp();
        graphics.Flush();
        uploads?.EndFrame();

        // The frame is handed to the driver to draw while the next is built. A window whose swap does not flush would otherwise leave
        // one that draws in software queueing frame after frame, and a picture copied off a surface would wait for all of them.
        flush();
        GraphicsDevice.GiveBackPictureSurfaces();
        GlCallTimes.EndFrame();
        isDrawn = true;
        Last = new PresentTimes(Milliseconds(drawn - started), Milliseconds(Stopwatch.GetTimestamp() - drawn), showing);
        showing = 0;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        isDrawn = false;
        GraphicsDevice.Context = null;
        GraphicsDevice.Uploader = null;
        PictureStream.Uploads = null;
        frame?.Clear();
        windowSurface?.Dispose();
        target?.Dispose();

        // Textures that the game still holds are finalised later, when there is no GL left to call. Those that were uploaded on the
        // other context are deleted there as the painter lets go of them, before that context goes.
        graphics.AbandonContext(releaseResources: true);
        uploads?.Dispose();
        graphics.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void DrawStretched(SKCanvas canvas, Vector2 size)
    {
        if (frame?.Size != size)
        {
            frame?.Clear();
            frame = new RenderTexture((int)size.X, (int)size.Y);
        }

        FrameRenderer.Render(frame.BeginDraw(), frame.Width, frame.Height);
        var area = Screen.WindowArea;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(frame.Image, SKRect.Create(area.X, area.Y, area.Width, area.Height), frame.Sampling);
    }

    private SKSurface WindowSurface(int width, int height)
    {
        if (windowSurface == null || target?.Size != new SKSizeI(width, height))
        {
            windowSurface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            windowSurface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return windowSurface;
    }
}
