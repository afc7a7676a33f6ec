using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using static MIRLAK.SplashScreen.SplashScreenManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The way into a card's enhancement tree from any screen, and what the card app keeps of it across scenes: the card, where to scroll, what
/// to reopen. One instance gathers the layout table and the server's tree for one opening.
/// </summary>
public sealed class EnhanceTreeOption
{
    /// <summary>The kinds of node the server names.</summary>
    public enum NodeType
    {
        start = 1,
        enhance = 2,
        reward = 3,
        rankup = 4,
        blooming = 5,
        hide = 6,
        item = 7,
    }

    /// <summary>Where a node stands for the player.</summary>
    public enum UnlockStatus
    {
        releaseable = 1,
        released = 2,
        unreleseable = 3,
        notShow = 4,
    }

    public static int collectionId;

    /// <summary>The app is entered straight on a card's tree.</summary>
    public static bool isFirstEnhanceTree;

    /// <summary>The tree entered from outside leads back to its card's details.</summary>
    public static bool isCanBackInfo;

    /// <summary>The node to come back to.</summary>
    public static int saveNode;

    /// <summary>The player left the tree through a node's how-to-get route, and comes back to the node's dialog.</summary>
    public static bool isGoNode;

    /// <summary>The tree scrolls to <see cref="saveNode"/> without opening its dialog.</summary>
    public static bool isGoNodeOnly;

    /// <summary>Whether the last preparation found the tree open on the server.</summary>
    public static bool isOpen;

    /// <summary>The dialogs of the calling scene that stand over the tree's way in, hidden while it shows.</summary>
    public static List<SceneObject> preModal { get; } = [];

    /// <summary>The level-limit release dialog was open when the app was left.</summary>
    public static bool IsGoLevelLimitExceedModal { get; set; }

    /// <summary>The release of several nodes is open; a reopen after a detour opens it rather than one node's dialog.</summary>
    public static bool IsOpenMultiReleaseModal { get; set; }

    public static Action? StartAction { get; set; }

    public static Action? ReturnAction { get; set; }

    public static Action? HomeAction { get; set; }

    public static EnhanceTreeCardData cardData { get; } = new();

    /// <summary>The tree of this preparation.</summary>
    public CardTree? cardTree;

    public static void SetAction(Action? startAction, Action? returnAction, Action? homeAction) =>
        (StartAction, ReturnAction, HomeAction) = (startAction, returnAction, homeAction);

    public static void PlayEnhanceTree(int card_id, bool IsChara, int collection_id)
    {
        isFirstEnhanceTree = true;
        collectionId = collection_id;
        Enter(card_id, IsChara, goNodeOnly: false);
    }

    /// <summary>As <see cref="PlayEnhanceTree"/>, scrolled to a node without opening it; the collection to scroll to stays as it was.</summary>
    public static void PlayEnhanceTreeByNode(int card_id, bool IsChara, int node_id)
    {
        isFirstEnhanceTree = true;
        saveNode = node_id;
        Enter(card_id, IsChara, goNodeOnly: true);
    }

    /// <summary>Returns to the tree of the card last shown, with its node's dialog open again when asked.</summary>
    public static void BackEnhanceTree(bool isOpenNode)
    {
        if (cardData.Card is null)
        {
            return;
        }

        isGoNode = isOpenNode;
        isFirstEnhanceTree = true;
        isCanBackInfo = true;
        AppSceneManager.LoadAppScene(SceneId.SceneContacts, null, AppSceneManager.LoadOption.RemoveAppScene);
    }

    /// <summary>Loads the layout table, asks for the tree's how-to-get routes, waits for the tree's answer and takes the tree from it.</summary>
    public IEnumerator Prepare(Action? action, bool isLoadingView)
    {
        var (cardId, code) = (0, "");
        string Of(string format) => string.Format(format, cardId, code);
        if (cardData.Card is not { } card)
        {
            NetworkManager.AddNetworkLog("enhance tree cardData need data is null");
        }
        else
        {
            cardId = card.CardId;
            code = (cardData.isChara ? cardData.charaCardData?.master_charaCard?.tree_code : cardData.memoryCardData?.master_memoryCard?.tree_code) ?? "";
            NetworkManager.AddNetworkLog(Of("enhance tree LoadCSV cardId={0} code={1}"));
            yield return EnhanceTreeCsvManager.StartRoutineByInstance(EnhanceTreeCsvManager.LoadCsv(code, true));
            NetworkManager.AddNetworkLog(Of("enhance tree call targetaccess cardId={0} code={1}"));
            TargetAccessManager.Send(SceneType.AddressTree, cardId);
        }

        if (NetworkManager.ExistQueue<CardGetTree>())
        {
            NetworkManager.AddNetworkLog(Of("enhance tree wait card/gettree cardId={0} code={1}"));
            using var overlay = isLoadingView ? LoadingManager.ShowSimpleLoading() : null;
            while (NetworkManager.ExistQueue<CardGetTree>())
            {
                yield return null;
            }
        }

        cardTree = TreeOf(ResponseCache.CardGetTree, cardId);
        isOpen = cardTree?.is_open == 1;
        if (!isOpen)
        {
            NetworkManager.AddNetworkLog(Of("enhance tree failed oepn cardId={0} code={1}"));
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CONTACTS_QUEST_LIMIT"));
        }

        if (cardTree?.tree is null)
        {
            NetworkManager.AddNetworkLog(Of("enhance tree API tree is null cardId={0} code={1}"));
        }

        action?.Invoke();
    }

    /// <summary>The cached tree, only when it is this card's: an answer that failed, or was another card's, draws no tree.</summary>
    public static CardTree? TreeOf(CardGetTree.ResponseData? answer, int cardId) =>
        answer?.card_tree is { } tree && (cardId == 0 || tree.card_id == cardId) ? tree : null;

    private static void Enter(int card_id, bool IsChara, bool goNodeOnly)
    {
        cardData.SetDataByCardId(card_id, IsChara);
        (isGoNode, isGoNodeOnly, IsGoLevelLimitExceedModal) = (false, goNodeOnly, false);
        EnhanceTreeCsvManager.StartRoutineByInstance(ContactsApiManager.CardGetTree(card_id, false));
        var option = new EnhanceTreeOption();
        EnhanceTreeCsvManager.StartRoutineByInstance(option.Prepare(() =>
        {
            if (isOpen)
            {
                AppSceneManager.LoadAppScene(SceneId.SceneContacts, TextureType.CARD, null, AppSceneManager.LoadOption.None);
            }
            else
            {
                isFirstEnhanceTree = false;
            }
        }, true));
    }
}
