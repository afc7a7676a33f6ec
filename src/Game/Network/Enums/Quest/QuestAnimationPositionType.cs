namespace MIRLAK.Network;

/// <summary>Where a map layer lies.</summary>
public enum QuestAnimationPositionType
{
    Default = 0,
    High = 1,
    Low = 2,
}
