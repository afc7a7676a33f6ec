using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// A movie whose pictures come from a stream that is started, and started again, where they are asked for. Streams start on a worker
/// where that can be foreseen, at the opening and at a seek, so that the frame that shows the first picture need not wait for ffmpeg.
/// </summary>
internal sealed class FfmpegMovie(FfmpegDecoder decoder, string path) : IMovie
{
    /// <summary>Further ahead than this, starting again is quicker than reading on.</summary>
    private const double LongestCatchUpSeconds = 2;

    private readonly Lock starting = new();
    private PixelPool? pool;
    private PictureStream? stream;
    private (Task<PictureStream> Start, int Frame)? next;
    private bool isDisposed;

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required double Duration { get; init; }

    public required double FrameRate { get; init; }

    public Waveform? Sound { get; init; }

    public IReadOnlyList<TextTrack> TextTracks { get; init; } = [];

    public double Lag { get; private set; }

    private PixelPool Pool =>
        LazyInitializer.EnsureInitialized(ref pool, () => new PixelPool(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque)));

    public SKImage? ReadPicture(double seconds, bool wait)
    {
        int wanted = FrameAt(seconds);
        if (!CanReadOn(stream, wanted))
        {
            if (TakeNext(wanted, wait) is not { } started)
            {
                // The stream for this time is still starting: the last picture stands.
                Lag = Math.Max(Lag, 1 / FrameRate);
                return null;
            }

            stream?.Dispose();
            stream = started;
        }

        SKImage? newest = null;
        while (stream.NextFrame <= wanted && stream.Take(wait) is { } picture)
        {
            newest?.Dispose();
            newest = picture;
        }

        Lag = stream.HasEnded ? 0 : Math.Max(0, wanted - stream.NextFrame + 1) / FrameRate;
        return newest;
    }

    public void Prepare(double seconds) => StartAhead(FrameAt(seconds));

    public void Dispose()
    {
        lock (starting)
        {
            isDisposed = true;
            DropNext();
        }

        stream?.Dispose();
        pool?.Dispose();
    }

    private int FrameAt(double seconds) => Math.Clamp((int)(seconds * FrameRate), 0, Math.Max(0, (int)(Duration * FrameRate) - 1));

    private bool CanReadOn([NotNullWhen(true)] PictureStream? running, int wanted) => running != null && CanReadOn(running.NextFrame, wanted);

    private bool CanReadOn(int nextFrame, int wanted) => wanted >= nextFrame - 1 && wanted <= nextFrame + LongestCatchUpSeconds * FrameRate;

    /// <summary>Starts a stream at a picture on a worker, unless the running stream or the one starting already serves it.</summary>
    private void StartAhead(int frame)
    {
        lock (starting)
        {
            if (!isDisposed && !CanReadOn(stream, frame) && next?.Frame != frame)
            {
                DropNext();
                next = (Task.Run(() => StartAt(frame)), frame);
            }
        }
    }

    /// <summary>The stream started for this time, once it has started (waiting for that if asked to); null while it is starting.</summary>
    private PictureStream? TakeNext(int wanted, bool wait)
    {
        Task<PictureStream> start;
        lock (starting)
        {
            if (next is not { } pending || !CanReadOn(pending.Frame, wanted))
            {
                StartAhead(wanted);
            }

            if (next is not { Start: var ahead })
            {
                return null;
            }

            start = ahead;
            if (!wait && !start.IsCompleted)
            {
                return null;
            }

            next = null;
        }

        return start.GetAwaiter().GetResult();
    }

    /// <summary>Lets go of a stream started ahead, once it has started.</summary>
    private void DropNext()
    {
        next?.Start.ContinueWith(started => started.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        next = null;
    }

    private PictureStream StartAt(int frame)
    {
        string[] input = ["-v", "quiet", "-threads", "2", "-ss", FormattableString.Invariant($"{frame / FrameRate:0.###}")];
        string rate = FormattableString.Invariant($"{FrameRate}");
        string[] output = ["-an", "-r", rate, "-s", $"{Width}x{Height}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"];
        return new PictureStream(decoder.Start(input, path, output), Pool, frame);
    }
}
