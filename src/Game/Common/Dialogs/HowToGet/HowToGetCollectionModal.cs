using Common.Modal;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;
using RouteType = MIRLAK.SceneContacts.ConfirmationAccessUI.HowToGetRouteType;

namespace MIRLAK.Modal;

/// <summary>The ways to get a collection entry: through the card that carries it, or by the server's routes.</summary>
public abstract class HowToGetCollectionModal : UIBase
{
    [Bound] protected Label textMessage = null!;
    [Bound] protected SceneObject goUserIcon = null!;

    protected TargetAccess? targetAccess;
    protected Action? onMoveSceneBefore;

    [Bound] private SceneObject? buttonHowToGetPrefab;
    [Bound] private ModalBlur? blur;
    [Bound] private Canvas? canvas;
    [Bound] private PushButton buttonOutSide = null!;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Label textTitle = null!;
    [Bound] private Button buttonClose = null!;
    [Bound] private RawImage imageUserIcon = null!;
    [Bound] private SceneObject goUserIconDefault = null!;
    [Bound] private Label textItemName = null!;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label textNone = null!;
    [Bound] private Label textFragmentNum = null!;

    private readonly List<ConfirmationAccessUI> items = [];
    private bool bFinished;
    private bool bDestroyBySelect;
    private Action? onMoveScene;
    private MasterCollection.List? collection;

    public Canvas? Canvas => canvas;

    public int CollectionId => collection?.collection_id ?? 0;

    public int SortingOrder
    {
        get => canvas?.SortingOrder ?? 0;
        set => canvas?.SortingOrder = value;
    }

    /// <summary>What stands above the rows unless they call for something else.</summary>
    protected abstract string DefaultMessage { get; }

    public void Close() => bFinished = true;

    public void ResetTitleTexts()
    {
        SetText(textTitle, LocalizeManager.Get("HOWTOGET_REWARD_TITLE"));
        SetText(textMessage, DefaultMessage);
    }

    public void UpdateView(TargetAccess? targetAccess)
    {
        this.targetAccess = targetAccess;
        items.ForEach(row => Destroy(row.SceneObject));
        items.Clear();
        ResetTitleTexts();
        SetItem(collection);
        SetActive(textNone, items.Count == 0);
    }

    public void SetItem(MasterCollection.List? collection)
    {
        if (buttonHowToGetPrefab == null || scrollRect?.Content == null || collection is null)
        {
            return;
        }

        var cardId = collection.GetCardId();
        if (cardId < 1)
        {
            SetItemTargetAccess(collection);
        }
        else if (collection.IsHaveCard())
        {
            AddRow()?.InitForHowToGetRewardForHaveCard(collection, _ => Jump(() =>
                EnhanceTreeOption.PlayEnhanceTree(cardId, collection.CardType == CardType.Character, collection.collection_id)));
        }
        else if (CardDataManager.GetCardFragmentByCardId(cardId) is { master_fragment: { } master } held && held.fragment.have_num >= master.need_num)
        {
            AddRow()?.InitForHowToGetRewardForComposit(() => Jump(() =>
            {
                SceneContacts.SceneContacts.option.SelectCardPartsItemId = master.item_id;
                AppSceneManager.LoadAppScene(SceneId.SceneContacts);
            }));
        }
        else
        {
            SetCardRoute(cardId);
        }
    }

    public void SetCardRoute(int cardId)
    {
        SetText(textMessage, LocalizeManager.Get("HOWTOGET_REWARD_MESSAGE_ROUTE"));
        if (targetAccess?.GetTypeAndId(TaTargetType.Card, cardId) is not null)
        {
            AddRow()?.InitForHowToGetRute(RouteType.Card, () => SceneManager.StartRoutineAcrossScenes(
                ModalManager.OpenHowToGetCard(cardId, targetAccess, Transform.Parent, SortingOrder + 1, bDestroyBySelect, AfterJump)));
        }

        if (CardDataManager.GetCardFragmentByCardIdIncludeNoHave(cardId) is { master_fragment: { } master } fragment
            && targetAccess?.GetTypeAndId(TaTargetType.Item, master.item_id) is not null)
        {
            AddRow()?.InitForHowToGetRute(RouteType.Fragment, () =>
                ModalManager.OpenHowToGetCardFragment(cardId, targetAccess, Transform.Parent, SortingOrder + 1, bDestroyBySelect, AfterJump));
            SetFragmentNum(fragment);
        }
    }

    public void SetFragmentNum(CardDataManager.CardFragmentData? fragmentData)
    {
        SetActive(textFragmentNum, fragmentData?.master_fragment is not null);
        if (fragmentData?.master_fragment is { } master)
        {
            SetText(textFragmentNum, DialogText.Format("HOWTOGET_REWARD_FRAGMENT", fragmentData.fragment.have_num, master.need_num));
        }
    }

    public abstract void SetItemTargetAccess(MasterCollection.List collection);

    protected override void OnCreate()
    {
        ResetTitleTexts();
        SetActive(textFragmentNum, false);
        buttonClose.Init(LocalizeManager.Get("HOWTOGET_REWARD_CLOSE"), Close);
        SetButtonListener(buttonOutSide, () =>
        {
            Close();
            SePlayer.PlaySE(SeId.Cancel);
        });
    }

    protected IEnumerator Run(MasterCollection.List collection, TargetAccess? targetAccess, bool bDestroyBySelect, Action? onMoveScene)
    {
        (this.collection, this.bDestroyBySelect, this.onMoveScene) = (collection, bDestroyBySelect, onMoveScene);
        BackButtonManager.SetBackAction(Close);
        SetText(textItemName, collection.title);
        SetText(textNone, LocalizeManager.Get("HOWTOGET_NONE"));
        UpdateView(targetAccess);
        yield return anmInOut?.In();
        yield return new WaitUntil(() => bFinished || this == null);

        BackButtonManager.DelItemBackAction(Close);
        if (this != null)
        {
            blur?.Close();
            yield return anmInOut?.Out();
            Destroy(SceneObject);
        }
    }

    protected void ShowUserIcon(int collectionId)
    {
        SetActive(goUserIcon, true);
        SetActive(goUserIconDefault, true);
        UserIconLoader.Load(UserIconLoader.IconType.Large, collectionId, imageUserIcon, goUserIconDefault, null);
    }

    /// <summary>The last route decides the message, whether or not it is listed.</summary>
    protected void ShowRoutes(TargetAccess.Target target, string shopMessageKey, bool isCollection)
    {
        var routes = Routes.OpenFirst(target);
        foreach (var route in routes.Where(route => Routes.IsListedForCollection(target, route)))
        {
            AddRow()?.Init(route, AfterJump, -1, -1, false, onMoveSceneBefore, isCollection, 0);
        }

        SetText(textMessage, LocalizeManager.Get((TaAccessType?)routes.LastOrDefault()?.access_type switch
        {
            TaAccessType.ShopLineup => shopMessageKey,
            TaAccessType.Present => "HOWTOGET_REWARD_MESSAGE_PRESENT",
            _ => "HOWTOGET_REWARD_MESSAGE_QUEST",
        }));
    }

    protected ConfirmationAccessUI? AddRow() => ConfirmationAccessUI.Create(buttonHowToGetPrefab, scrollRect?.Content, items);

    private void Jump(Action leave)
    {
        onMoveSceneBefore?.Invoke();
        leave();
        AfterJump();
    }

    private void AfterJump()
    {
        bFinished |= bDestroyBySelect;
        onMoveScene?.Invoke();
    }
}
