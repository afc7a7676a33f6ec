namespace MIRLAK.Network.Response;

/// <summary>The starter cards on offer, and the one chosen (0 before the choice).</summary>
public sealed class TutorialCard : ResponseBase
{
    public int select_card_id;
    public List[]? list;

    public sealed class List
    {
        public int card_id;
    }
}
