using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// A second GL context that shares its textures with the window's, current on a thread of its own, where movie pictures are copied to
/// the card as they are read instead of in the frame that shows them. A texture is finished here before its name is handed over, and
/// does not change while the painter holds it.
/// </summary>
/// <remarks>
/// A texture that the painter lets go of is not deleted but copied into again: a software driver frees a texture's memory in the
/// window's context, whichever context deletes it, and each new one's pages would be handed back to the system in the frame after
/// the next picture, and faulted in afresh here. It is reused once the frame in which it was let go of has been drawn, which a fence
/// set at the end of that frame tells; textures that no movie has wanted for a while are deleted, one at a time.
/// </remarks>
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
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;

    /// <summary>A texture given back and not wanted for this long is deleted.</summary>
    private static readonly TimeSpan KeptUnused = TimeSpan.FromSeconds(2);

    private static readonly string[] Calls =
    [
        "glGenTextures", "glDeleteTextures", "glBindTexture", "glTexParameteri", "glPixelStorei", "glTexImage2D", "glTexSubImage2D",
        "glGetError", "glFinish", "glClientWaitSync", "glDeleteSync",
    ];

    private readonly BlockingCollection<Job> jobs = [];
    private readonly TaskCompletionSource<bool> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SDL_Window* spare;
    private readonly SDL_GLContextState* context;
    private readonly delegate* unmanaged<uint, uint, nint> fenceSync;
    private readonly Thread thread;

    /// <summary>Textures that the painter let go of in the frame being drawn; any thread may add to it.</summary>
    private readonly List<uint> letGo = [];

    /// <summary>Textures to copy into again, oldest first, with the fence after which the window's context no longer reads them.</summary>
    private readonly List<(uint Texture, nint Drawn, long Since)> reusable = [];

    /// <summary>The size of each texture that this thread made and has not deleted.</summary>
    private readonly Dictionary<uint, (int Width, int Height)> sizes = [];

    private GRContext? graphics;
    private volatile bool isStopping;

    private delegate* unmanaged<int, uint*, void> genTextures;
    private delegate* unmanaged<int, uint*, void> deleteTextures;
    private delegate* unmanaged<uint, uint, void> bindTexture;
    private delegate* unmanaged<uint, uint, int, void> texParameteri;
    private delegate* unmanaged<uint, int, void> pixelStorei;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private delegate* unmanaged<uint> getError;
    private delegate* unmanaged<void> finish;
    private delegate* unmanaged<nint, uint, ulong, uint> clientWaitSync;
    private delegate* unmanaged<nint, void> deleteSync;

    private GlUploadThread(SDL_Window* spare, SDL_GLContextState* context, GRContext graphics, nint fenceSync)
    {
        this.spare = spare;
        this.context = context;
        this.graphics = graphics;
        this.fenceSync = (delegate* unmanaged<uint, uint, nint>)fenceSync;
        thread = new Thread(Run) { IsBackground = true, Name = "Picture uploads" };
        thread.Start();
    }

    /// <summary>How many textures were made; a picture copied into one given back makes none.</summary>
    public int TexturesMade { get; private set; }

    /// <summary>How many pictures were copied to the card, into new textures or ones given back.</summary>
    public int PicturesCopied { get; private set; }

    /// <summary>
    /// Makes a context that shares with the window's, which must be current, and leaves the window's current again. Null where the
    /// driver cannot share, or cannot make the new context current on another thread: pictures are then uploaded as they are drawn.
    /// </summary>
    public static GlUploadThread? Start(SDL_Window* window, SDL_GLContextState* windowContext, GRContext graphics)
    {
        nint fenceSync = SDL_GL_GetProcAddress("glFenceSync");

        // The second context needs a surface of its own to be current on, since one surface can be current on only one thread.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_Window* spare = fenceSync == 0 ? null : SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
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

        var uploads = new GlUploadThread(spare, context, graphics, fenceSync);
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
        return Post(new Job(pixels, format, 0, 0, copied)) ? copied.Task.GetAwaiter().GetResult() : 0;
    }

    public SKImage? Wrap(uint texture, SKImageInfo format)
    {
        if (graphics == null)
        {
            Delete(texture);
            return null;
        }

        // The painter hands the texture back even where it makes no picture of it; deleting it here as well would delete its name a
        // second time, once another picture may hold it.
        bool isHandedBack = false;
        using var backend = new GRBackendTexture(format.Width, format.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var image = SKImage.FromTexture(graphics, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, format.AlphaType, null,
            _ =>
            {
                isHandedBack = true;
                LetGo(texture);
            });
        if (image == null && !isHandedBack)
        {
            Delete(texture);
        }

        return image;
    }

    public void Delete(uint texture) => Post(new Job(0, default, texture, 0, null));

    /// <summary>
    /// On the window's context, once the frame's drawing has been handed to it and before it is flushed: sets the fence after which
    /// the textures let go of in this frame may be copied into again.
    /// </summary>
    public void EndFrame()
    {
        lock (letGo)
        {
            foreach (uint texture in letGo)
            {
                Post(new Job(0, default, texture, fenceSync(SyncGpuCommandsComplete, 0), null));
            }

            letGo.Clear();
        }
    }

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
            lock (letGo)
            {
                foreach (uint texture in letGo)
                {
                    jobs.Add(new Job(0, default, texture, 0, null));
                }

                letGo.Clear();
            }

            jobs.CompleteAdding();
        }

        thread.Join();
        jobs.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(spare);
    }

    private void LetGo(uint texture)
    {
        lock (letGo)
        {
            letGo.Add(texture);
        }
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
        while (!jobs.IsCompleted)
        {
            if (jobs.TryTake(out Job job, KeptUnused))
            {
                Do(job);
            }

            DeleteOneUnwanted(Stopwatch.GetTimestamp() - (long)(KeptUnused.TotalSeconds * Stopwatch.Frequency));
        }

        while (reusable.Count > 0)
        {
            DeleteOneUnwanted(long.MaxValue);
        }

        finish();
        SDL_GL_MakeCurrent(spare, null);
    }

    private void Do(Job job)
    {
        if (job.Copied is { } copied)
        {
            copied.SetResult(isStopping ? 0 : Copy(job.Pixels, job.Format));
        }
        else if (job.Drawn != 0)
        {
            reusable.Add((job.Texture, job.Drawn, Stopwatch.GetTimestamp()));
        }
        else
        {
            DeleteTexture(job.Texture);
        }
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
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[6];
        getError = (delegate* unmanaged<uint>)found[7];
        finish = (delegate* unmanaged<void>)found[8];
        clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)found[9];
        deleteSync = (delegate* unmanaged<nint, void>)found[10];
        return true;
    }

    /// <summary>
    /// A texture with the pixels, finished, so that the window's context sees all of them: one given back whose frame has been drawn,
    /// else a new one. 0 if the driver refused it.
    /// </summary>
    private uint Copy(nint pixels, SKImageInfo format)
    {
        PicturesCopied++;
        uint texture = TakeReusable(format.Width, format.Height);
        if (texture != 0)
        {
            bindTexture(Texture2D, texture);
            texSubImage2D(Texture2D, 0, 0, 0, format.Width, format.Height, Rgba, UnsignedByte, (void*)pixels);
        }
        else
        {
            genTextures(1, &texture);
            bindTexture(Texture2D, texture);
            texParameteri(Texture2D, MinFilter, Linear);
            texParameteri(Texture2D, MagFilter, Linear);
            texParameteri(Texture2D, WrapS, ClampToEdge);
            texParameteri(Texture2D, WrapT, ClampToEdge);
            texImage2D(Texture2D, 0, (int)Rgba8, format.Width, format.Height, 0, Rgba, UnsignedByte, (void*)pixels);
            sizes[texture] = (format.Width, format.Height);
            TexturesMade++;
        }

        bindTexture(Texture2D, 0);
        bool failed = getError() != 0;
        if (failed)
        {
            DeleteTexture(texture);
        }

        finish();
        return failed ? 0 : texture;
    }

    /// <summary>The oldest texture given back of this size, once the frame that let go of it has been drawn; 0 if there is none yet.</summary>
    private uint TakeReusable(int width, int height)
    {
        for (int i = 0; i < reusable.Count; i++)
        {
            var (texture, drawn, _) = reusable[i];
            uint status = clientWaitSync(drawn, 0, 0);
            if (status != AlreadySignaled && status != ConditionSatisfied)
            {
                // Those after it were let go of in later frames.
                return 0;
            }

            if (sizes.GetValueOrDefault(texture) == (width, height))
            {
                reusable.RemoveAt(i);
                deleteSync(drawn);
                return texture;
            }
        }

        return 0;
    }

    private void DeleteOneUnwanted(long before)
    {
        if (reusable.Count > 0 && reusable[0].Since <= before)
        {
            deleteSync(reusable[0].Drawn);
            DeleteTexture(reusable[0].Texture);
            reusable.RemoveAt(0);
        }
    }

    private void DeleteTexture(uint texture)
    {
        sizes.Remove(texture);
        deleteTextures(1, &texture);
    }

    /// <summary>An upload when it has someone waiting for it; else a texture to reuse once a fence has passed, or else to delete.</summary>
    private readonly record struct Job(nint Pixels, SKImageInfo Format, uint Texture, nint Drawn, TaskCompletionSource<uint>? Copied);
}
