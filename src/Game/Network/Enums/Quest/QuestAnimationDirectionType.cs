namespace MIRLAK.Network;

/// <summary>The direction in which a map layer moves.</summary>
public enum QuestAnimationDirectionType
{
    Right = 1,
    Left = 2,
    Horizontal = 3,
    Vertical = 4,
}
