using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>The raw pictures that a process writes, read a few ahead on a thread of their own into buffers that are used again.</summary>
internal sealed class PictureStream : IDisposable
{
    private const int ReadAhead = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<nint> pictures = new(ReadAhead);
    private readonly CancellationTokenSource closing = new();
    private readonly PixelPool pool;

    public PictureStream(Process process, PixelPool pool, int firstFrame)
    {
        (this.pool, FirstFrame, NextFrame) = (pool, firstFrame, firstFrame);
        new Thread(() => Read(process)) { IsBackground = true, Name = "Movie pictures" }.Start();
    }

    /// <summary>The number of the picture that the stream started at.</summary>
    public int FirstFrame { get; }

    /// <summary>The number of the picture that <see cref="Take"/> gives next.</summary>
    public int NextFrame { get; private set; }

    public bool HasEnded => pictures.IsCompleted;

    public SKImage? Take(bool wait)
    {
        if (!pictures.TryTake(out nint pixels, wait ? Patience : TimeSpan.Zero))
        {
            return null;
        }

        NextFrame++;
        return pool.Lend(pixels);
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

                pictures.Add(pixels, closing.Token);
                pixels = 0;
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

            pictures.CompleteAdding();
            process.Dispose();
            if (closing.IsCancellationRequested)
            {
                GiveBackUnseen();
            }
        }
    }

    private void GiveBackUnseen()
    {
        while (pictures.TryTake(out nint unseen))
        {
            pool.Return(unseen);
        }
    }
}
