namespace MIRLAK.SceneRoot;

/// <summary>Marks the place in the root scene where a developer's build may show something.</summary>
public sealed class DebugInfo : UIBase;
