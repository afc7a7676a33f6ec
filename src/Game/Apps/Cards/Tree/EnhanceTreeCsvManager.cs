namespace MIRLAK.SceneContacts;

/// <summary>Loads the layout table of a card's tree, and hosts the routines of the ways into a tree, which outlive their scene.</summary>
public sealed class EnhanceTreeCsvManager : BehaviourSingleton<EnhanceTreeCsvManager>
{
    /// <summary>Forgets the table last loaded.</summary>
    public static void Reset() => NotBuilt.Yet("Enhancement tree");
}
