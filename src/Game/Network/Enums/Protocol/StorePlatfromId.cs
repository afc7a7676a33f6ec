namespace MIRLAK.Network;

/// <summary>The store that a store address belongs to.</summary>
public enum StorePlatfromId
{
    Apple = 1,
    Google = 2,
    Samsung = 6,
    QooApp = 7,
    PortalSandbox = 99,
}
