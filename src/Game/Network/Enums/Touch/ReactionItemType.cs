namespace MIRLAK.Network;

/// <summary>The kind of item given to a character.</summary>
public enum ReactionItemType
{
    Food = 1,
    Medicine = 2,
    Gift = 3,
    EventFood = 4,
    EventMedicine = 5,
    EventGift = 6,
}
