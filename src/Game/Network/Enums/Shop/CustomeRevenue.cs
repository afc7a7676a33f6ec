namespace MIRLAK.Network;

/// <summary>A spending milestone that a purchase has reached.</summary>
public enum CustomeRevenue
{
    CustomeRevenue500 = 1,
    CustomeRevenue1000 = 2,
    CustomeRevenue2000 = 3,
    CustomeRevenue5000 = 4,
    CustomeRevenue10000 = 5,
}
