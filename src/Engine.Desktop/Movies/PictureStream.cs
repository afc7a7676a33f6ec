using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// The raw pictures that a process writes, read a few ahead on a thread of their own into buffers that are used again, and put on the
/// graphics card there where the window can upload away from the thread that draws.
/// </summary>
internal sealed class PictureStream : IDisposable
{
    private const int ReadAhead = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<Picture> pictures = new(ReadAhead);
    private readonly CancellationTokenSource closing = new();
    private readonly PixelPool pool;
    private readonly IPictureUploads? uploads;

    public PictureStream(Process process, PixelPool pool, int firstFrame)
    {
        (this.pool, FirstFrame, NextFrame, uploads) = (pool, firstFrame, firstFrame, Uploads);
        new Thread(() => Read(process)) { IsBackground = true, Name = "Movie pictures" }.Start();
    }

    /// <summary>The window's way to upload pictures as they are read, while it has one; streams started after a change keep theirs.</summary>
    public static IPictureUploads? Uploads { get; set; }

    /// <summary>The number of the picture that the stream started at.</summary>
    public int FirstFrame { get; }

    /// <summary>The number of the picture that <see cref="Take"/> gives next.</summary>
    public int NextFrame { get; private set; }

    public bool HasEnded => pictures.IsCompleted;

    public SKImage? Take(bool wait)
    {
        if (!pictures.TryTake(out Picture picture, wait ? Patience : TimeSpan.Zero))
        {
            return null;
        }

        NextFrame++;
        return picture.Texture != 0 ? uploads!.Wrap(picture.Texture, pool.Format) : pool.Lend(picture.Pixels);
    }

    /// <summary>Stops the reading, and gives back the pictures read ahead that nobody took.</summary>
    public void Dispose()
    {
        closing.Cancel();
        GiveBackUnseen();
    }

    private void Read(Process process)
    {
        nint pixels = 0;
        Picture? read = null;
        try
        {
            while (true)
            {
                pixels = pool.Rent();
                var bytes = pool.Bytes(pixels);
                if (process.StandardOutput.BaseStream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
                {
                    break;
                }

                read = Ready(pixels);
                pixels = 0;
                pictures.Add(read.Value, closing.Token);
                read = null;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            process.Kill();
            GiveBackUnseen();
        }
        finally
        {
            if (pixels != 0)
            {
                pool.Return(pixels);
            }

            if (read is { } unseen)
            {
                Release(unseen);
            }

            pictures.CompleteAdding();
            process.Dispose();
            if (closing.IsCancellationRequested)
            {
                GiveBackUnseen();
            }
        }
    }

    /// <summary>The picture on the card, its buffer given back at once, where it can be uploaded; otherwise the buffer itself.</summary>
    private Picture Ready(nint pixels)
    {
        uint texture = uploads?.Upload(pixels, pool.Format) ?? 0;
        if (texture == 0)
        {
            return new Picture(pixels, 0);
        }

        pool.Return(pixels);
        return new Picture(0, texture);
    }

    private void Release(Picture picture)
    {
        if (picture.Texture != 0)
        {
            uploads!.Delete(picture.Texture);
        }
        else
        {
            pool.Return(picture.Pixels);
        }
    }

    private void GiveBackUnseen()
    {
        while (pictures.TryTake(out Picture unseen))
        {
            Release(unseen);
        }
    }

    /// <summary>A picture read ahead: its pixels in a buffer of the pool, or a texture on the card.</summary>
    private readonly record struct Picture(nint Pixels, uint Texture);
}
