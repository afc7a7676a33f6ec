namespace MIRLAK.Network;

/// <summary>Whether depth is drawn.</summary>
public enum DepthMode
{
    Off = 0,
    On = 1,
}
