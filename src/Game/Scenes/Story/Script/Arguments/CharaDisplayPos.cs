namespace MIRLAK.Adv;

/// <summary>Where a character stands.</summary>
public enum CharaDisplayPos
{
    Left,
    Center,
    Right,
    CenterSmall,
    Invalid,
}
