namespace Sound;

/// <summary>What a <see cref="SoundObject"/> plays.</summary>
public enum SoundType
{
    None = 0,
    BGM = 1,
    SE = 2,
    MOVIE = 3,
}
