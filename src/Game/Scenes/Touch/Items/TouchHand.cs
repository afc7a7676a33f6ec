namespace MIRLAK.SceneTouch.Item;

/// <summary>The hand under a held item.</summary>
public sealed class TouchHand : UIBase;
