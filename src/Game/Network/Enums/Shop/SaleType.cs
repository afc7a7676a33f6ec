namespace MIRLAK.Network;

/// <summary>The kind of a sale; the Guerilla ones are time-limited.</summary>
public enum SaleType
{
    Normal = 1,
    GuerillaLose = 2,
    GuerillaLvup = 3,
    GuerillaAp = 4,
    Custom = 5,
    GuerillaGacha = 6,
}
