namespace MIRLAK.SceneContacts;

/// <summary>The way into an enhancement tree from any screen.</summary>
public static class EnhanceTreeOption
{
    public static int collectionId;

    public static EnhanceTreeCardData cardData { get; } = new();

    public static List<SceneObject> preModal { get; } = [];

    public static void SetAction(Action? start, Action? back, Action? home) => NotBuilt.Yet("Enhancement tree");

    public static void PlayEnhanceTree(int cardId, bool isChara, int collectionId) => NotBuilt.Yet("Enhancement tree");

    public static void PlayEnhanceTreeByNode(int cardId, bool isChara, int nodeId) => NotBuilt.Yet("Enhancement tree");

    /// <summary>Returns to the tree of the card last shown, with its node open again when asked.</summary>
    public static void BackEnhanceTree(bool isOpenNode) => NotBuilt.Yet("Enhancement tree");
}
