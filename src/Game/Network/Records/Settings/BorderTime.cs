namespace MIRLAK.Network.Response;

/// <summary>The hour and minute at which the game day turns over.</summary>
public sealed class BorderTime : ResponseBase
{
    public int border_h;
    public int border_m;
}
