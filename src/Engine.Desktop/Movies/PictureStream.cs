using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>The raw pictures that a process writes, read a few ahead on a thread of their own into buffers that are used again.</summary>
internal sealed class PictureStream : IDisposable
{
    private const int ReadAhead = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<byte[]> pictures = new(ReadAhead);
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
        if (!pictures.TryTake(out byte[]? pixels, wait ? Patience : TimeSpan.Zero))
        {
            return null;
        }

        NextFrame++;
        return pool.Lend(pixels);
    }

    public void Dispose() => closing.Cancel();

    private void Read(Process process)
    {
        byte[]? pixels = null;
        try
        {
            while (true)
            {
                pixels = pool.Rent();
                if (process.StandardOutput.BaseStream.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) < pixels.Length)
                {
                    break;
                }

                pictures.Add(pixels, closing.Token);
                pixels = null;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            process.Kill();
            while (pictures.TryTake(out byte[]? unseen))
            {
                pool.Return(unseen);
            }
        }
        finally
        {
            if (pixels != null)
            {
                pool.Return(pixels);
            }

            pictures.CompleteAdding();
            process.Dispose();
        }
    }
}
