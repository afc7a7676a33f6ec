namespace Hexmoor.Engine;

/// <summary>One sounding waveform: its clock and fades on the main thread, its samples on the device's.</summary>
internal sealed class MixerChannel(uint id, CuePlayer player, Waveform waveform, bool loops, double startSeconds)
{
    /// <summary>A change of gain takes at least this long from silence to full, so that nothing clicks.</summary>
    private const float DeclickSeconds = 0.006f;

    private const double DriftPerSecond = 4;

    /// <summary>A clock that is further behind the device than this jumps instead of drifting.</summary>
    private const double MaxLag = 0.1;

    private readonly double startPosition = startSeconds;
    private WaveformReader? reader;
    private double cursor = startSeconds;
    private float? gain;
    private Ramp fade = new(1);
    private Ramp tween = new(1);
    private bool isStopping;

    public uint Id => id;

    public PlaybackStatus Status { get; private set; }

    public bool IsPaused { get; set; }

    public double Position { get; private set; } = startSeconds;

    public float Level =>
        Status == PlaybackStatus.Playing && !IsPaused ? waveform.LevelAt(loops ? Position % waveform.Seconds : Position) : 0;

    /// <summary>The device has nothing of this channel left to let die away.</summary>
    public bool IsSilent => gain is null or 0;

    private float TargetGain => IsPaused || Status == PlaybackStatus.Removed ? 0 : player.Volume * fade.Value * tween.Value;

    /// <summary>The last samples up to the position at the mixer's rate, of the left (0) or right (1) channel, or of both together
    /// (null); silence outside the waveform.</summary>
    public void ReadRecent(Span<float> samples, int? channel)
    {
        var listener = new WaveformReader(waveform, loops);
        var rate = waveform.SampleRate;
        var start = Position - ((double)samples.Length / Mixer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = start + ((double)i / Mixer.SampleRate);
            var sample = seconds < 0 || (!loops && seconds >= waveform.Seconds) ? Vector2.Zero : listener.Read(seconds * rate);
            samples[i] = channel switch
            {
                0 => sample.X,
                1 => sample.Y,
                _ => (sample.X + sample.Y) * 0.5f,
            };
        }
    }

    public void FadeIn(double seconds)
    {
        fade = new Ramp(0);
        fade.MoveTo(1, seconds);
    }

    public void Follow(VolumeTween move)
    {
        tween = new Ramp(move.From ?? tween.Value);
        tween.MoveTo(move.Target, move.SecondsLeft);
    }

    public void HoldTween() => tween.Hold();

    public void Stop(double fadeSeconds)
    {
        if (fadeSeconds <= 0 || IsPaused)
        {
            Status = PlaybackStatus.Removed;
        }
        else if (!isStopping)
        {
            isStopping = true;
            fade.MoveTo(0, fadeSeconds);
        }
    }

    /// <param name="unheard">Seconds that were rendered but not heard yet; null without a device.</param>
    public void Advance(double seconds, double? unheard)
    {
        if (Status == PlaybackStatus.Removed)
        {
            return;
        }

        Status = PlaybackStatus.Playing;
        tween.Advance(seconds);
        if (!IsPaused)
        {
            fade.Advance(seconds);
            AdvancePosition(seconds, unheard);
        }

        if ((isStopping && (IsPaused || !fade.IsMoving)) || (!loops && Position >= waveform.Seconds))
        {
            Status = PlaybackStatus.Removed;
        }
    }

    public void MixInto(Span<Vector2> output)
    {
        const float maxChange = 1 / (DeclickSeconds * Mixer.SampleRate);
        const double frameSeconds = 1.0 / Mixer.SampleRate;
        var target = TargetGain;
        var level = gain ?? (cursor > 0 ? 0 : target);
        var isHalting = IsPaused || Status == PlaybackStatus.Removed;
        var rate = waveform.SampleRate;

        // Small changes are spread over the buffer, which smooths the frame-sized steps of a fade.
        var change = isHalting ? maxChange : Math.Min(maxChange, Math.Abs(target - level) / output.Length);
        reader ??= new WaveformReader(waveform, loops);
        for (var i = 0; i < output.Length && !(isHalting && level == 0); i++)
        {
            level += Math.Clamp(target - level, -change, change);
            output[i] += reader.Read(cursor * rate) * level;
            cursor += frameSeconds;
        }

        gain = level;
    }

    private void AdvancePosition(double seconds, double? unheard)
    {
        var position = Position + seconds;
        if (unheard == null)
        {
            cursor = position;
        }
        else
        {
            var heard = cursor - unheard.Value;
            var isFirstReading = Position == startPosition;
            var lag = heard - position;
            position += isFirstReading || lag > MaxLag ? lag : lag * Math.Min(1, DriftPerSecond * seconds);
            position = Math.Clamp(position, Position, Math.Max(Position, cursor));
        }

        Position = loops ? position : Math.Min(position, Math.Max(Position, waveform.Seconds));
    }
}
