namespace MIRLAK;

/// <summary>Marks the body of a member whose feature is not in the game yet.</summary>
public static class NotBuilt
{
    /// <summary>Raised with the feature's name, so that a player who tapped their way here can be told.</summary>
    public static event Action<string>? Reached;

    public static void Yet(string feature) => Reached?.Invoke(feature);

    /// <summary>For a member that returns a value: answers <paramref name="harmless"/>.</summary>
    public static T Yet<T>(string feature, T harmless)
    {
        Yet(feature);
        return harmless;
    }
}
