namespace MIRLAK.Network.Response;

/// <summary>The answer to composing a card from fragments.</summary>
public sealed class ComposeResult : ResponseBase
{
    public int result_type;
    public CardResult? card_result;
}
