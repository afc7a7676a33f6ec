namespace MIRLAK.Friend;

/// <summary>What the friend screens share.</summary>
public static class Utility
{
    /// <summary>Where the friend screens' dialogs are made; the messenger sets its own root.</summary>
    public static Transform? TransModalParent { get; set; }
}
