namespace Hexmoor.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, int index, bool isValid = true)
    {
        Name = name;
        Index = index;
        IsValid = isValid;
    }

    /// <summary>Stands for a scene that is not loaded.</summary>
    public static Scene None { get; } = new("", -1, isValid: false);

    public string Name { get; }

    /// <summary>The index that the scene's template declares, or -1.</summary>
    public int Index { get; }

    /// <summary>False once unloaded.</summary>
    public bool IsValid { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
