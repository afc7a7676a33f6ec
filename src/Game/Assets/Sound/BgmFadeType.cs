namespace Sound;

/// <summary>How one piece of music gives way to the next.</summary>
public enum BgmFadeType
{
    CrossFade = 0,
    FadeInOut = 1,
    CutInOut = 2,
}
