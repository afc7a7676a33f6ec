using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>A movie whose pictures come from a stream that is started, and started again, where they are asked for.</summary>
internal sealed class FfmpegMovie(FfmpegDecoder decoder, string path) : IMovie
{
    /// <summary>Further ahead than this, starting again is quicker than reading on.</summary>
    private const double LongestCatchUpSeconds = 2;

    private PictureStream? stream;

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required double Duration { get; init; }

    public required double FrameRate { get; init; }

    public Waveform? Sound { get; init; }

    public double Lag { get; private set; }

    public SKImage? ReadPicture(double seconds, bool wait)
    {
        int wanted = Math.Clamp((int)(seconds * FrameRate), 0, Math.Max(0, (int)(Duration * FrameRate) - 1));
        if (stream == null || wanted < stream.NextFrame - 1 || wanted > stream.NextFrame + LongestCatchUpSeconds * FrameRate)
        {
            stream?.Dispose();
            stream = StartAt(wanted);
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

    public void Dispose() => stream?.Dispose();

    private PictureStream StartAt(int frame)
    {
        string[] input = ["-v", "quiet", "-threads", "2", "-ss", FormattableString.Invariant($"{frame / FrameRate:0.###}")];
        string rate = FormattableString.Invariant($"{FrameRate}");
        string[] output = ["-an", "-r", rate, "-s", $"{Width}x{Height}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"];
        return new PictureStream(decoder.Start(input, path, output), new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque), frame);
    }
}
