namespace MIRLAK.Adv;

/// <summary>What covers a change of background.</summary>
public enum BgSwitchType
{
    Bat,
    Eye,
}
