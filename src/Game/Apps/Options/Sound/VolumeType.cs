namespace MIRLAK.Option.Sound;

/// <summary>The channels that the player can set.</summary>
public enum VolumeType
{
    BGM,
    SE,
    Voice,
}
