using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>The raw pictures that a process writes, read a few ahead on a thread of their own.</summary>
internal sealed class PictureStream : IDisposable
{
    private const int ReadAhead = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<SKImage> pictures = new(ReadAhead);
    private readonly CancellationTokenSource closing = new();

    public PictureStream(Process process, SKImageInfo format, int firstFrame)
    {
        NextFrame = firstFrame;
        new Thread(() => Read(process, format)) { IsBackground = true, Name = "Movie pictures" }.Start();
    }

    /// <summary>The number of the picture that <see cref="Take"/> gives next.</summary>
    public int NextFrame { get; private set; }

    public bool HasEnded => pictures.IsCompleted;

    public SKImage? Take(bool wait)
    {
        if (pictures.TryTake(out SKImage? picture, wait ? Patience : TimeSpan.Zero))
        {
            NextFrame++;
        }

        return picture;
    }

    public void Dispose() => closing.Cancel();

    private void Read(Process process, SKImageInfo format)
    {
        var pixels = new byte[format.BytesSize];
        try
        {
            while (process.StandardOutput.BaseStream.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length)
            {
                pictures.Add(SKImage.FromPixelCopy(format, pixels), closing.Token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            process.Kill();
            while (pictures.TryTake(out SKImage? unseen))
            {
                unseen.Dispose();
            }
        }
        finally
        {
            pictures.CompleteAdding();
            process.Dispose();
        }
    }
}
