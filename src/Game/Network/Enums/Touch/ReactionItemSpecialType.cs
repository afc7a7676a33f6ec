namespace MIRLAK.Network;

/// <summary>An item with a reaction of its own.</summary>
public enum ReactionItemSpecialType
{
    None = 0,
    Whip = 1,
}
