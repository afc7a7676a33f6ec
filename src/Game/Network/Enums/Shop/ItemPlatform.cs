namespace MIRLAK.Network;

/// <summary>Where premium currency was paid for.</summary>
public enum ItemPlatform
{
    Free = 0,
    PayiOS = 1,
    PayAndroid = 2,
}
