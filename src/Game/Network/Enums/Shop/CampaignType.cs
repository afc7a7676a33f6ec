namespace MIRLAK.Network;

/// <summary>A running boost or discount.</summary>
public enum CampaignType
{
    Exp = 1,
    ItemDrop = 2,
    Money = 3,
    CardTreeGold = 5,
    CardTreeItem = 6,
}
