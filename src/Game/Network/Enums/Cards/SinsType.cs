namespace MIRLAK.Network;

/// <summary>The attribute of a card parameter or a note.</summary>
public enum SinsType
{
    none = 0,
    pride = 1,
    greed = 2,
    envy = 3,
    wrath = 4,
    lust = 5,
    glutony = 6,
    sloth = 7,
}
