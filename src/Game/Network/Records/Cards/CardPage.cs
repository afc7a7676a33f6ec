namespace MIRLAK.Network.Response;

/// <summary>Which page of the player's cards an answer holds.</summary>
public sealed class CardPage : ResponseBase
{
    public int current;
    public int max_page_no;
}
