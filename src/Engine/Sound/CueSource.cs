namespace Hexmoor.Engine;

/// <summary>A cue player on a scene object, whose sounds end with the object.</summary>
public sealed class CueSource : Behaviour
{
    public CuePlayer Player { get; } = new();

    /// <summary>The cue that <see cref="Play"/> starts.</summary>
    public string CueName { get; set; } = "";

    public Playback Play() => Player.Play(CueName);

    protected override void OnDestroy() => Player.StopAtOnce();
}
