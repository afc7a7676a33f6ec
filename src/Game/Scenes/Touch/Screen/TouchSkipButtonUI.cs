namespace MIRLAK.SceneTouch.UI;

/// <summary>Leaves the visit before its first action.</summary>
public sealed class TouchSkipButtonUI : TouchButtonUI;
