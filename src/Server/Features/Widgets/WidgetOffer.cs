namespace Hexmoor.Server;

/// <summary>A lineup that the widget page may feature.</summary>
[ServerTable("widget_offer")]
public sealed class WidgetOffer
{
    public int id;
}
