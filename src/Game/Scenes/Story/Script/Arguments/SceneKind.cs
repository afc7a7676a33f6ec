namespace MIRLAK.Adv;

/// <summary>Where a story can lead.</summary>
public enum SceneKind
{
    Invalid,
    Gacha,
    Event,
}
