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
}
