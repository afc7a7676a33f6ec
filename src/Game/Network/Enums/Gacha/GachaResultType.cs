namespace MIRLAK.Network;

/// <summary>What became of a drawn card: new, a skill level gained, or converted into items.</summary>
public enum GachaResultType
{
    Gain = 1,
    Overlaid = 2,
    Release = 3,
}
