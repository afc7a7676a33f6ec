namespace Hexmoor.Engine;

/// <summary>A template that can be loaded as a scene.</summary>
internal sealed record SceneEntry(string Name, int Index, string Path);
