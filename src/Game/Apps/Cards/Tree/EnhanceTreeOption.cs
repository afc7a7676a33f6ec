namespace MIRLAK.SceneContacts;

/// <summary>The way into an enhancement tree from any screen, and what the card app keeps of it across its restore.</summary>
public static class EnhanceTreeOption
{
    public static int collectionId;

    /// <summary>The app is entered straight on a card's tree.</summary>
    public static bool isFirstEnhanceTree;

    /// <summary>The tree entered from outside leads back to its card's details.</summary>
    public static bool isCanBackInfo;

    /// <summary>The player left the tree through a node's how-to-get route, and comes back to the node.</summary>
    public static bool isGoNode;

    /// <summary>The level-limit release dialog was open when the app was left.</summary>
    public static bool IsGoLevelLimitExceedModal;

    /// <summary>Whether the server lets the shown card's tree open.</summary>
    public static bool isOpen;

    public static Action? StartAction { get; private set; }

    public static Action? ReturnAction { get; private set; }

    public static Action? HomeAction { get; private set; }

    public static EnhanceTreeCardData cardData { get; } = new();

    public static List<SceneObject> preModal { get; } = [];

    /// <summary>Whether the tree answer and its layout table are at hand for the card.</summary>
    public static bool HasTree => NotBuilt.Yet("Enhancement tree", false);

    public static void SetAction(Action? start, Action? back, Action? home) => (StartAction, ReturnAction, HomeAction) = (start, back, home);

    /// <summary>Fetches the card's tree and reads its layout table.</summary>
    public static IEnumerator Prepare(Action? onFinish, bool isLoadingView) => NotBuilt.Routine("Enhancement tree", onFinish);

    public static void PlayEnhanceTree(int cardId, bool isChara, int collectionId) => NotBuilt.Yet("Enhancement tree");

    public static void PlayEnhanceTreeByNode(int cardId, bool isChara, int nodeId) => NotBuilt.Yet("Enhancement tree");

    /// <summary>Returns to the tree of the card last shown, with its node open again when asked.</summary>
    public static void BackEnhanceTree(bool isOpenNode) => NotBuilt.Yet("Enhancement tree");
}
