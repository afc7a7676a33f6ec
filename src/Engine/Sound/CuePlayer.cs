namespace Hexmoor.Engine;

/// <summary>Starts sounds, which share its volume and its tween. They overlap, unless it cross-fades.</summary>
public sealed class CuePlayer
{
    private readonly List<MixerChannel> channels = [];
    private VolumeTween? tween;

    /// <summary>The registered sheet in which <see cref="Play(string)"/> looks for cues.</summary>
    public string SheetName { get; set; } = "";

    /// <summary>Applies to sounds started from now on.</summary>
    public bool Loop { get; set; }

    /// <summary>Milliseconds into the sound at which sounds started from now on begin.</summary>
    public long StartTime { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>When set, a new sound fades in while the others fade out, and <see cref="Stop"/> fades out.</summary>
    public bool CrossFades { get; set; }

    /// <summary>In milliseconds.</summary>
    public int FadeInTime { get; set; }

    /// <summary>In milliseconds.</summary>
    public int FadeOutTime { get; set; }

    /// <summary>The sound started last.</summary>
    public Playback Latest { get; private set; }

    public bool IsPlaying => channels.Exists(channel => channel.Status != PlaybackStatus.Removed);

    /// <summary>The <see cref="Playback.Loudness"/> of the sound started last.</summary>
    public float Loudness => Latest.Loudness;

    /// <summary>Answers the empty playback when the sheet, the cue or its sound is missing.</summary>
    public Playback Play(string cueName)
    {
        var sheet = CueSheets.Find(SheetName);
        return sheet?.Find(cueName) is { } cue && sheet.WaveformOf(cue) is { } waveform ? Play(waveform) : default;
    }

    public Playback Play(Waveform waveform)
    {
        channels.RemoveAll(old => old.Status == PlaybackStatus.Removed);
        var channel = new MixerChannel(Mixer.NextId(), this, waveform, Loop && waveform.FrameCount > 0, Math.Max(0, StartTime) / 1000.0);
        if (CrossFades)
        {
            Stop();
            channel.FadeIn(FadeInTime / 1000.0);
        }

        if (tween != null)
        {
            channel.Follow(tween);
        }

        channels.Add(channel);
        Mixer.Add(channel);
        return Latest = new Playback(channel);
    }

    public void Stop() => channels.ForEach(channel => channel.Stop(CrossFades ? FadeOutTime / 1000.0 : 0));

    public void StopAtOnce() => channels.ForEach(channel => channel.Stop(0));

    /// <summary>Sets the sounds that play, and those started while it stays attached, moving to the tween's target.</summary>
    public void AttachTween(VolumeTween move)
    {
        tween = move;
        channels.ForEach(channel => channel.Follow(move));
    }

    /// <summary>Sounds that play keep the level they have reached; new ones start at full level.</summary>
    public void DetachTweens()
    {
        tween = null;
        channels.ForEach(channel => channel.HoldTween());
    }
}
