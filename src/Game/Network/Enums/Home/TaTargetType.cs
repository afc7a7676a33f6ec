namespace MIRLAK.Network;

/// <summary>The kind of thing whose sources are asked for.</summary>
public enum TaTargetType
{
    Card = 1,
    Item = 2,
    Collection = 3,
}
