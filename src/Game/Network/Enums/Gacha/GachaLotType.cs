namespace MIRLAK.Network;

/// <summary>What a gacha lot holds.</summary>
public enum GachaLotType
{
    Item = 1,
    Card = 2,
}
