using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A banner of the home's Main page.</summary>
[ServerTable("rotation_banner")]
public sealed class RotationBannerRow
{
    public RotationBanner.List banner = new();
}
