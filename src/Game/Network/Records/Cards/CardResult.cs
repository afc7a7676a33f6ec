namespace MIRLAK.Network.Response;

/// <summary>What one gained card became: a new card, a skill level, or items.</summary>
public sealed class CardResult : ResponseBase
{
    public int card_id;
    public int card_type;
    public int card_lv;
    public int result_type;
    public Item[]? item;
    public int oldSkillLevel = -1;

    /// <summary>An item given in place of the card.</summary>
    public sealed class Item
    {
        public int id;
        public int count;
    }
}
