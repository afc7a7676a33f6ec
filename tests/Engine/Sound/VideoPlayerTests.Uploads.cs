using System.Diagnostics;
using System.Runtime.InteropServices;
using Hexmoor.Engine.Desktop;
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Sound;

public sealed partial class VideoPlayerTests
{
    [Fact]
    public void PicturesUploadedAsTheyAreReadShowOnTimeToTheLastAndEveryTextureIsDeletedOnce()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        using var card = new CardInMemory();
        using (IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: false))
        {
            using SKImage red = movie.ReadPicture(0.5, wait: true)!;
            using SKImage last = movie.ReadPicture(movie.Duration, wait: true)!;
            Assert.Equal(("red", "blue"), (ColourOf(red), ColourOf(last)));
            Assert.Null(movie.ReadPicture(movie.Duration + 1, wait: true));

            // Far back: a stream started again, whose first pictures are uploaded while the old one's unseen ones are deleted.
            using SKImage again = movie.ReadPicture(0.1, wait: true)!;
            Assert.Equal("red", ColourOf(again));
        }

        card.AwaitNoneLeft();
        Assert.True(card.Uploaded > 2);
        Assert.Equal("", card.Faults);
    }

    [Fact]
    public void AMovieClosedWhileAPictureIsUploadingLetsGoOfThatPictureOnceTheUploadEnds()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        using var card = new CardInMemory { Gate = new ManualResetEventSlim() };
        IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: false);
        Assert.True(SpinWait.SpinUntil(() => card.Waiting > 0, TimeSpan.FromSeconds(20)));
        movie.Dispose();
        card.Gate.Set();

        Assert.True(SpinWait.SpinUntil(() => card.Uploaded > 0, TimeSpan.FromSeconds(20)));
        card.AwaitNoneLeft();

        // The pixels were still the movie's while they were being copied.
        Assert.Equal("", card.Faults);
    }

    [Fact]
    public void WhereTheCardTakesNoPicturesTheirPixelsAreHandedOutAsBefore()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        using var card = new CardInMemory { Refuses = true };
        using IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: false);
        using SKImage red = movie.ReadPicture(0.5, wait: true)!;
        using SKImage blue = movie.ReadPicture(3.5, wait: true)!;
        Assert.Equal(("red", "blue", 0), (ColourOf(red), ColourOf(blue), card.Uploaded));
    }

    [Fact]
    public void InAWindowAMoviesPicturesArriveOnTheCard()
    {
        if (!TryFilmRedThenBlue())
        {
            return;
        }

        // Drawn by software, as in the journeys, without a display.
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") == null)
        {
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        }

        GameWindow window;
        try
        {
            window = new GameWindow("Movies", 320, 180);
        }
        catch (DesktopException)
        {
            return;
        }

        using (window)
        {
            Assert.NotNull(PictureStream.Uploads);
            using IMovie movie = new FfmpegDecoder().Open(MoviePath, withSound: false);
            using SKImage red = movie.ReadPicture(0.5, wait: true)!;
            using SKImage blue = movie.ReadPicture(3.5, wait: true)!;
            Assert.Equal((true, "red", "blue"), (red.IsTextureBacked, ColourOf(red), ColourOf(blue)));

            var uploads = (GlUploadThread)PictureStream.Uploads;
            (int madeBefore, int copiedBefore) = (uploads.TexturesMade, uploads.PicturesCopied);
            player.Open(MoviePath);
            player.Play();
            for (var watch = Stopwatch.StartNew(); player.CurrentTime < 3.5 && watch.Elapsed < TimeSpan.FromSeconds(20);)
            {
                FrameLoop.Step();
                window.Present();
            }

            Assert.Equal("blue", Showing());

            // Of some 35 pictures, most were copied into textures that the painter had let go of, once the frames that drew them were done.
            // How many are in flight at once, and so how many textures are made, depends on how far the reader gets ahead of the frames.
            (int made, int copied) = (uploads.TexturesMade - madeBefore, uploads.PicturesCopied - copiedBefore);
            Assert.True(made >= 1 && copied >= 10 && made * 2 < copied, $"{made} textures made for {copied} pictures");
        }

        Assert.Null(PictureStream.Uploads);
    }

    [Fact]
    public void ATextureThatTheCardWouldNotWrapIsHandedBackOnceAndCopiedIntoAgain()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") == null)
        {
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        }

        GameWindow window;
        try
        {
            window = new GameWindow("Movies", 320, 180);
        }
        catch (DesktopException)
        {
            return;
        }

        var format = new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Opaque);
        nint pixels = Marshal.AllocHGlobal(format.BytesSize);
        try
        {
            using (window)
            {
                var uploads = (GlUploadThread)PictureStream.Uploads!;
                uint refused = uploads.Upload(pixels, format);
                int made = uploads.TexturesMade;

                // The painter hands a texture back even when it will not make a picture of it: deleting it as well would delete its
                // name twice, the second time perhaps another picture's, and leave the name to be copied into while that one shows.
                Assert.Null(uploads.Wrap(refused, new SKImageInfo(0, 0, SKColorType.Rgba8888, SKAlphaType.Opaque)));
                window.Present();

                // It is copied into again once the frame that let go of it has been drawn, which a busy machine's driver may not have
                // done by the time the frame is shown: wait for the window's context to finish, rather than for some frames more.
                Marshal.GetDelegateForFunctionPointer<GlFinish>(SDL.SDL3.SDL_GL_GetProcAddress("glFinish"))();

                uint held = uploads.Upload(pixels, format);
                using SKImage? shown = uploads.Wrap(held, format);
                uint next = uploads.Upload(pixels, format);
                Assert.Equal((refused, made + 1, true), (held, uploads.TexturesMade, shown != null && next != held));
            }
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    private delegate void GlFinish();

    /// <summary>
    /// Textures kept in memory, which tell what was deleted twice, or copied from pixels that were no longer a picture's. Movies opened
    /// while it is there upload to it.
    /// </summary>
    private sealed class CardInMemory : IPictureUploads, IDisposable
    {
        private readonly Dictionary<uint, byte[]> textures = [];
        private readonly List<string> faults = [];
        private uint last;
        private int waiting;

        public CardInMemory() => PictureStream.Uploads = this;

        public ManualResetEventSlim? Gate { get; init; }

        public bool Refuses { get; init; }

        public int Uploaded { get; private set; }

        public int Waiting => waiting;

        public string Faults
        {
            get
            {
                lock (textures)
                {
                    return string.Join(' ', faults);
                }
            }
        }

        public uint Upload(nint pixels, SKImageInfo format)
        {
            Interlocked.Increment(ref waiting);
            Gate?.Wait();
            if (Refuses)
            {
                return 0;
            }

            byte[] copy = new byte[format.BytesSize];
            Marshal.Copy(pixels, copy, 0, copy.Length);
            lock (textures)
            {
                if (copy[0] < 200 && copy[2] < 200)
                {
                    faults.Add("copied from pixels that were no picture's");
                }

                textures[++last] = copy;
                Uploaded++;
                return last;
            }
        }

        public SKImage? Wrap(uint texture, SKImageInfo format)
        {
            byte[] pixels;
            lock (textures)
            {
                pixels = textures[texture];
            }

            var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            using var pixmap = new SKPixmap(format, pinned.AddrOfPinnedObject(), format.RowBytes);
            return SKImage.FromPixels(pixmap, (_, _) =>
            {
                pinned.Free();
                Delete(texture);
            });
        }

        public void Delete(uint texture)
        {
            lock (textures)
            {
                if (!textures.Remove(texture))
                {
                    faults.Add($"texture {texture} deleted twice");
                }
            }
        }

        public void Dispose()
        {
            PictureStream.Uploads = null;
            Gate?.Set();
        }

        public void AwaitNoneLeft()
        {
            bool IsEmpty()
            {
                lock (textures)
                {
                    return textures.Count == 0;
                }
            }

            Assert.True(SpinWait.SpinUntil(IsEmpty, TimeSpan.FromSeconds(20)), $"{textures.Count} textures left");
        }
    }
}
