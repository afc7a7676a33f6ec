namespace MIRLAK.Option.Sound;

/// <summary>The two sets of sound settings.</summary>
public enum SoundType
{
    Default,
    Battle,
}
