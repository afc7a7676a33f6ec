namespace MIRLAK.Network.Response;

/// <summary>A balance of points.</summary>
public sealed class Point : ResponseBase
{
    public int point_count;
}
