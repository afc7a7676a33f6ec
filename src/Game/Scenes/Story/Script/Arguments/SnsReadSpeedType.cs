namespace MIRLAK.Adv;

/// <summary>How soon a member of a chat reads.</summary>
public enum SnsReadSpeedType
{
    Normal,
    Slow,
    Fast,
    Nothing,
}
