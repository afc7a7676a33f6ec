namespace MIRLAK.Network.Response;

/// <summary>Whether a text is free of forbidden words.</summary>
public sealed class NgCheck : ResponseBase
{
    public int is_ok;
}
