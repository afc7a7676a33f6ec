namespace MIRLAK.Network;

/// <summary>An animated layer over a chapter map.</summary>
public enum QuestAnimationLayerType
{
    Cloud = 1,
    Star = 2,
}
