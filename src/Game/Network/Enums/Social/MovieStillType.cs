namespace MIRLAK.Network;

/// <summary>The variant of an animated still.</summary>
public enum MovieStillType
{
    None = 0,
    BeforeN = 1,
    BeforeNA = 2,
    BeforeNB = 3,
    BeforeNAB = 4,
    AfterN = 5,
    AfterNA = 6,
    AfterNB = 7,
    AfterNAB = 8,
}
