using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A banner or promoted movie that the home offers during its period.</summary>
[ServerTable("popup")]
public sealed class PopupRow
{
    public Popup.List popup = new();
}
