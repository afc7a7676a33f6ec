namespace MIRLAK.Network;

/// <summary>The client's platform.</summary>
public enum PlatformId
{
    iOS = 1,
    Android = 2,
}
