using System.Collections.Concurrent;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// A second GL context that shares its textures with the window's, current on a thread of its own, where movie pictures are copied to
/// the card as they are read instead of in the frame that shows them. A texture is finished here before its name is handed over and
/// never changes after that; it is deleted here too, once, whether the window's context drew it or not.
/// </summary>
internal sealed unsafe class GlUploadThread : IPictureUploads, IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint Rgba = 0x1908;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;

    private static readonly string[] Calls =
        ["glGenTextures", "glDeleteTextures", "glBindTexture", "glTexParameteri", "glPixelStorei", "glTexImage2D", "glGetError", "glFinish"];

    private readonly BlockingCollection<Job> jobs = [];
    private readonly TaskCompletionSource<bool> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SDL_Window* spare;
    private readonly SDL_GLContextState* context;
    private readonly Thread thread;
    private GRContext? graphics;
    private volatile bool isStopping;

    private delegate* unmanaged<int, uint*, void> genTextures;
    private delegate* unmanaged<int, uint*, void> deleteTextures;
    private delegate* unmanaged<uint, uint, void> bindTexture;
    private delegate* unmanaged<uint, uint, int, void> texParameteri;
    private delegate* unmanaged<uint, int, void> pixelStorei;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private delegate* unmanaged<uint> getError;
    private delegate* unmanaged<void> finish;

    private GlUploadThread(SDL_Window* spare, SDL_GLContextState* context, GRContext graphics)
    {
        this.spare = spare;
        this.context = context;
        this.graphics = graphics;
        thread = new Thread(Run) { IsBackground = true, Name = "Picture uploads" };
        thread.Start();
    }

    /// <summary>
    /// Makes a context that shares with the window's, which must be current, and leaves the window's current again. Null where the
    /// driver cannot share, or cannot make the new context current on another thread: pictures are then uploaded as they are drawn.
    /// </summary>
    public static GlUploadThread? Start(SDL_Window* window, SDL_GLContextState* windowContext, GRContext graphics)
    {
        // The second context needs a surface of its own to be current on, since one surface can be current on only one thread.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_Window* spare = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SDL_GLContextState* context = spare == null ? null : SDL_GL_CreateContext(spare);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);

        // Making a context makes it current.
        SDL_GL_MakeCurrent(window, windowContext);
        if (context == null)
        {
            if (spare != null)
            {
                SDL_DestroyWindow(spare);
            }

            return null;
        }

        var uploads = new GlUploadThread(spare, context, graphics);
        if (uploads.started.Task.GetAwaiter().GetResult())
        {
            return uploads;
        }

        uploads.Dispose();
        return null;
    }

    public uint Upload(nint pixels, SKImageInfo format)
    {
        if (format.ColorType != SKColorType.Rgba8888)
        {
            return 0;
        }

        var copied = new TaskCompletionSource<uint>(TaskCreationOptions.RunContinuationsAsynchronously);
        return Post(new Job(pixels, format, 0, copied)) ? copied.Task.GetAwaiter().GetResult() : 0;
    }

    public SKImage? Wrap(uint texture, SKImageInfo format)
    {
        if (graphics == null)
        {
            Delete(texture);
            return null;
        }

        using var backend = new GRBackendTexture(format.Width, format.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var image = SKImage.FromTexture(graphics, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, format.AlphaType, null,
            _ => Delete(texture));
        if (image == null)
        {
            Delete(texture);
        }

        return image;
    }

    public void Delete(uint texture) => Post(new Job(0, default, texture, null));

    /// <summary>
    /// Deletes what is still to be deleted, answers the uploads still asked for with 0, and lets go of the context. Called before the
    /// window's context goes, once that no longer draws.
    /// </summary>
    public void Dispose()
    {
        graphics = null;
        lock (jobs)
        {
            isStopping = true;
            jobs.CompleteAdding();
        }

        thread.Join();
        jobs.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(spare);
    }

    private bool Post(Job job)
    {
        lock (jobs)
        {
            // Pictures may outlive the window, and let go of their textures after it has gone.
            if (isStopping)
            {
                return false;
            }

            jobs.Add(job);
            return true;
        }
    }

    private void Run()
    {
        if (!SDL_GL_MakeCurrent(spare, context) || !FindCalls())
        {
            SDL_GL_MakeCurrent(spare, null);
            started.SetResult(false);
            return;
        }

        started.SetResult(true);
        pixelStorei(UnpackAlignment, 4);
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            if (job.Copied is { } copied)
            {
                copied.SetResult(isStopping ? 0 : Copy(job.Pixels, job.Format));
            }
            else
            {
                uint texture = job.Texture;
                deleteTextures(1, &texture);
            }
        }

        finish();
        SDL_GL_MakeCurrent(spare, null);
    }

    private bool FindCalls()
    {
        var found = Calls.Select(name => (nint)SDL_GL_GetProcAddress(name)).ToArray();
        if (found.Contains(0))
        {
            return false;
        }

        genTextures = (delegate* unmanaged<int, uint*, void>)found[0];
        deleteTextures = (delegate* unmanaged<int, uint*, void>)found[1];
        bindTexture = (delegate* unmanaged<uint, uint, void>)found[2];
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)found[3];
        pixelStorei = (delegate* unmanaged<uint, int, void>)found[4];
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[5];
        getError = (delegate* unmanaged<uint>)found[6];
        finish = (delegate* unmanaged<void>)found[7];
        return true;
    }

    /// <summary>A new texture with the pixels, finished, so that the window's context sees all of them; 0 if the driver refused it.</summary>
    private uint Copy(nint pixels, SKImageInfo format)
    {
        uint texture;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, MinFilter, Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        texImage2D(Texture2D, 0, (int)Rgba8, format.Width, format.Height, 0, Rgba, UnsignedByte, (void*)pixels);
        bindTexture(Texture2D, 0);
        bool failed = getError() != 0;
        if (failed)
        {
            deleteTextures(1, &texture);
        }

        finish();
        return failed ? 0 : texture;
    }

    /// <summary>An upload when it has someone waiting for it, else the deletion of a texture.</summary>
    private readonly record struct Job(nint Pixels, SKImageInfo Format, uint Texture, TaskCompletionSource<uint>? Copied);
}
