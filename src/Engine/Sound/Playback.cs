namespace Hexmoor.Engine;

/// <summary>The handle of one started sound. The default handle has id 0, counts as removed and ignores every call.</summary>
public readonly struct Playback
{
    /// <summary>The level at which a mouth is fully open.</summary>
    private const float FullVoiceLevel = 0.2f;

    private readonly MixerChannel? channel;

    internal Playback(MixerChannel channel) => this.channel = channel;

    public uint Id => channel?.Id ?? 0;

    public PlaybackStatus Status => channel?.Status ?? PlaybackStatus.Removed;

    public bool IsPaused => channel?.IsPaused ?? false;

    /// <summary>
    /// Seconds into the sound as it is heard, start time included. It moves smoothly and never backward: a loop counts on,
    /// and a removed sound keeps its last position.
    /// </summary>
    public double Position => channel?.Position ?? 0;

    /// <summary><see cref="Position"/> in milliseconds.</summary>
    public long Time => (long)(Position * 1000);

    /// <summary>0 to 1, for lip sync. It is read from the recording, so it does not depend on volumes or a device.</summary>
    public float Loudness => Math.Min(1, (channel?.Level ?? 0) / FullVoiceLevel);

    /// <summary>What was heard last, up to the position, as one channel at 48 kHz; silence once it has stopped or while paused.</summary>
    public void ReadRecent(Span<float> samples) => ReadRecent(samples, null);

    /// <summary>The same of the left (0) or right (1) channel alone, or of both together (null).</summary>
    public void ReadRecent(Span<float> samples, int? channel)
    {
        if (this.channel is { Status: PlaybackStatus.Playing, IsPaused: false } playing)
        {
            playing.ReadRecent(samples, channel);
        }
        else
        {
            samples.Clear();
        }
    }

    public void Pause() => channel?.IsPaused = true;

    public void Resume() => channel?.IsPaused = false;

    public void Stop() => channel?.Stop(0);
}
