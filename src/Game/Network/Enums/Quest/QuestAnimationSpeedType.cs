namespace MIRLAK.Network;

/// <summary>The speed at which a map layer moves.</summary>
public enum QuestAnimationSpeedType
{
    Slowly = 1,
    Normal = 2,
    Fast = 3,
}
