namespace Hexmoor.Dev;

/// <summary>
/// Pulls the mix after every frame as an audio device would, on the game's driven clock, so that a journey can hear what it plays.
/// The samples pulled after a frame are those heard from that frame's time on.
/// </summary>
internal sealed class SoundRecorder : IDisposable
{
    /// <summary>The limiter bends sums above this level; a mix pressed there for long is too loud.</summary>
    public const float LimiterKnee = 0.8f;

    private const int Channels = Mixer.Channels;
    private const int Rate = Mixer.SampleRate;

    private readonly Func<double> deviceClock;
    private readonly double deviceLatency;
    private readonly List<double> pressesDue = [];
    private readonly List<double> presses = [];
    private readonly Dictionary<string, double> marks = [];
    private float[] samples = new float[Rate * Channels * 10];
    private long frames;
    private double? startedAt;
    private int pressesWaiting;

    public SoundRecorder(string path)
    {
        Path = path;
        deviceClock = Mixer.WallClock;
        deviceLatency = Mixer.OutputLatency;
        Mixer.WallClock = () => Time.UnscaledPrecise;
        Mixer.OutputLatency = 0;
    }

    public string Path { get; }

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => (double)frames / Rate;

    /// <summary>Seconds into the recording at which a press was taken in by the game.</summary>
    public IReadOnlyList<double> Presses => presses;

    /// <summary>Notes a press that the next frame takes in.</summary>
    public void NotePress() => pressesWaiting++;

    public void Mark(string name) => marks[name] = Seconds;

    public double MarkOf(string name) =>
        marks.TryGetValue(name, out var seconds) ? seconds : throw new JourneyFailure($"There is no mark \"{name}\" in the recording.");

    /// <summary>Pulls the samples of the frame just played.</summary>
    public void Pull()
    {
        startedAt ??= Time.UnscaledPrecise;
        for (; pressesWaiting > 0; pressesWaiting--)
        {
            presses.Add(Seconds);
        }

        var due = (long)Math.Round((Time.UnscaledPrecise - startedAt.Value + Time.UnscaledDelta) * Rate) - frames;
        if (due <= 0)
        {
            return;
        }

        var needed = (frames + due) * Channels;
        if (needed > samples.Length)
        {
            Array.Resize(ref samples, (int)Math.Max(needed, samples.Length * 2L));
        }

        Mixer.Render(samples.AsSpan((int)(frames * Channels), (int)(due * Channels)));
        frames += due;
    }

    /// <summary>The interleaved samples from one second of the recording to another.</summary>
    public ReadOnlySpan<float> Span(double from, double to)
    {
        var first = Math.Clamp((long)(from * Rate), 0, frames);
        var last = Math.Clamp((long)(to * Rate), first, frames);
        return samples.AsSpan((int)(first * Channels), (int)((last - first) * Channels));
    }

    /// <summary>Writes what was heard as 16-bit stereo WAV.</summary>
    public void Save()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        using var writer = new BinaryWriter(File.Create(Path));
        var bytes = (int)(frames * Channels * 2);
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(Rate);
        writer.Write(Rate * Channels * 2);
        writer.Write((short)(Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in samples.AsSpan(0, (int)(frames * Channels)))
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }

    public void Dispose()
    {
        Mixer.WallClock = deviceClock;
        Mixer.OutputLatency = deviceLatency;
    }

    public static double Decibels(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    public static double Rms(ReadOnlySpan<float> span)
    {
        var sum = 0.0;
        foreach (var sample in span)
        {
            sum += sample * sample;
        }

        return span.Length == 0 ? 0 : Math.Sqrt(sum / span.Length);
    }

    public static float Peak(ReadOnlySpan<float> span)
    {
        var peak = 0f;
        foreach (var sample in span)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>The longest stretch, in seconds, over which every 10 ms of the mix reached the limiter's knee.</summary>
    public static double LongestPressed(ReadOnlySpan<float> span)
    {
        const int window = Rate / 100 * Channels;
        var (longest, run) = (0, 0);
        for (var start = 0; start + window <= span.Length; start += window)
        {
            run = Peak(span.Slice(start, window)) >= LimiterKnee ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest / 100.0;
    }

    /// <summary>
    /// Seconds into the span at which something struck: a millisecond whose energy above the bass leaps well over that of the 30 ms
    /// before it, and is loud enough to hear. The bass is taken off first, as its slow waves hide a strike under the music.
    /// </summary>
    public static List<double> Onsets(ReadOnlySpan<float> span)
    {
        const int window = Rate / 1000;
        const int history = 30;
        const int apart = 5;
        const double leap = 2.5;
        const double quietest = 1e-7; // -70 dB above the bass
        var count = span.Length / Channels / window;
        var energy = new double[count];
        var previous = 0f;
        for (var i = 0; i < count * window; i++)
        {
            var mono = (span[i * Channels] + span[(i * Channels) + 1]) / 2;
            var rise = mono - previous;
            previous = mono;
            energy[i / window] += rise * rise / window;
        }

        var onsets = new List<double>();
        var lastOnset = -apart;
        for (var i = 1; i < count; i++)
        {
            var before = 0.0;
            var from = Math.Max(0, i - history);
            for (var j = from; j < i; j++)
            {
                before += energy[j];
            }

            before /= i - from;
            if (energy[i] > quietest && energy[i] > leap * before && i - lastOnset >= apart)
            {
                onsets.Add(i / 1000.0);
                lastOnset = i;
            }
        }

        return onsets;
    }
}
