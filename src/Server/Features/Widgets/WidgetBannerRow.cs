using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>A banner of the widget page.</summary>
[ServerTable("widget_banner")]
public sealed class WidgetBannerRow
{
    public Widget.Banner banner = new();
}
