namespace MIRLAK.Network;

/// <summary>Which base address an entry of the address record holds.</summary>
public enum UrlId
{
    Api = 1,
    Asset = 2,
    CdnApi = 3,
    Stream = 4,
    ApiAsset = 5,
}
