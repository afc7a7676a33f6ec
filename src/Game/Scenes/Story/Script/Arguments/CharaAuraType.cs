namespace MIRLAK.Adv;

/// <summary>The glow behind a character.</summary>
public enum CharaAuraType
{
    Black,
    Purple,
}
