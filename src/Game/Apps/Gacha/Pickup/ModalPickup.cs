/*
 * Runs the showcase from opening to closing. Open sets the header, silences notices, builds the
 * card list and the loader and draws the first card; after that, a pick in the list starts
 * ChangeCard. The header's back button and the back key both lead to Close, which restores the
 * notices, calls OnClose and destroys the object. OnEnable and OnDisable borrow and return the
 * back action and the phone's render type around this.
 */
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using RoomDate;

namespace MIRLAK.Modal.Pickup;

/// <summary>
/// The showcase of an appeal's featured cards, one at a time: the card large, what its tree unlocks, its movie, where to get it, and
/// a preview of its extras (a 3D or a layered costume, the runner's costume, the videos, the premium still).
/// </summary>
public sealed partial class ModalPickup : ModalBase
{
    /// <summary>What the showcase loads is released by this tag.</summary>
    public static readonly string ASSET_TAG = "pickup";

    private const string OutClip = "Pickup_Out";
    private const string SortingLayerOnTop = "SplashScreen";

    /// <summary>
    /// Where the showcase was opened from. It picks the header label, and Event also changes the
    /// flag passed along when notices are switched off and on.
    /// </summary>
    public enum From
    {
        Gacha,
        Event,
        Banner,
        Mission,
    }

    /// <summary>A card's extra previews; also the index of each stage's root and of the change button's icon.</summary>
    public enum RewardKind
    {
        /// <summary>
        /// Position gives the number, 0 to 5, so inserting or moving a kind shifts the bound arrays
        /// indexed by it.
        /// </summary>
        RediruvMovie,
        RoomdateMovie,
        TreeDCostume,
        EmoteCostume,
        RythmGameCostume,
        PremiumStill,
    }

    /// <summary>
    /// Called by Close once the base closing is done and notices are restored, but before the
    /// object is destroyed.
    /// </summary>
    public Action? OnClose;

    [Bound] private TitleBase? titleBase;
    [Bound] private CardListViewController? cardListVC;
    [Bound] private MoviePlayer? moviePlayer;
    [Bound] private CardInfo? cardInfo;
    [Bound] private EventInfo? eventInfo;
    /// <summary>
    /// Indexed by LayoutIndex, like rewardLists and buttonCutinChanges, so the three arrays must
    /// keep the same order.
    /// </summary>
    [Bound] private CharacterController?[] characterControllers = [];
    [Bound] private SceneObject? goMovieImage;
    [Bound] private SceneObject?[] goNormalRewardRoots = [];
    [Bound] private SceneObject?[] goAnimeRewardRoots = [];
    [Bound] private SceneObject?[] goAnimeAndEmoteOrBattleImageRewardRoots = [];
    [Bound] private RewardList?[] rewardLists = [];
    [Bound] private PushButton?[] buttonCutinChanges = [];
    [Bound] private SceneObject? pickup3DRootTemplate;

    private readonly Dictionary<From, string> headerLabels;
    private readonly List<ICardData> cardDatas = [];
    private readonly List<RewardKind> currentRewards = [];
    /// <summary>
    /// Id of the card on show or being drawn; the list's handler compares with it and ChangeCard
    /// uses it to find the outgoing card.
    /// </summary>
    private int currentSelectCardId;
    private bool bPrevNotice;
    private From from;
    private int currentRewardIndex;
    private RoomDate.AssetLoader? loader;
    private Pickup3DRoot? pickup3DRoot;
    private PhoneUIManager.RenderType phoneRenderType;
    private CharacterController? currentController;
    private RewardList? currentRewardList;

    public ModalPickup()
    {
        // Invalid means that no render type has been saved, in which case OnDisable leaves the
        // phone as it is.
        phoneRenderType = PhoneUIManager.RenderType.Invalid;
        headerLabels = new()
        {
            [From.Gacha] = "HOME_APP_GACHA",
            [From.Event] = "HOME_APP_EVENT",
            [From.Banner] = "PICKUP_RETURN_BANNER",
            [From.Mission] = "HOME_APP_MISSION",
        };
    }

    public IReadOnlyList<ICardData> CardDatas => cardDatas;

    public IReadOnlyList<RewardKind> CurrentRewards => currentRewards;

    public Pickup3DRoot? Pickup3DRoot => pickup3DRoot;

    /// <summary>Puts the showcase above the start-up overlays.</summary>
    public void ChangeSortingLayer()
    {
        // The argument true takes in inactive children as well, so canvases of layouts now hidden
        // are raised too.
        foreach (var canvas in SceneObject.GetComponentsInChildren<Canvas>(true))
        {
            canvas.SortingLayer = SortingLayerOnTop;
        }
    }

    /// <summary>
    /// With a null appealCard only the header is set and the notices silenced, so the player can
    /// still go back. bRevival is kept by the selection handler and applies to every later card.
    /// </summary>
    public IEnumerator Open(AppealCard? appealCard, From from, bool bRevival)
    {
        this.from = from;
        var label = headerLabels.TryGetValue(from, out var key) ? LocalizeManager.Get(key) : "";
        titleBase?.SetBackAppMode(label, () => StartRoutine(Close()), bOneShot: true);
        // Has to be read before the next line switches notices off, or Close would restore the
        // wrong value.
        bPrevNotice = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, from == From.Event);
        if (appealCard == null)
        {
            yield break;
        }

        if (pickup3DRootTemplate != null)
        {
            pickup3DRoot = Instantiate<Pickup3DRoot>(pickup3DRootTemplate);
        }

        BuildCardList(appealCard);
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        cardListVC?.Init(cardDatas);
        // Added to this object only when no instance exists yet; it is then destroyed together
        // with the showcase.
        if (RoomDateCoroutineManager.Instance == null)
        {
            SceneObject.AddComponent<RoomDateCoroutineManager>();
        }

        // Must exist before the first UpdateView, which hands it to the controller. It carries the
        // same tag by which UpdateView unloads the previous card's bundles.
        loader = new RoomDate.AssetLoader { AssetTag = ASSET_TAG };
        loader.Init();
        if (cardDatas.Count > 0)
        {
            yield return UpdateView(cardDatas[0], bRevival, true);
        }
        else
        {
            // Nothing in the appeal can be shown: the overlay goes, so that the header and the back key answer.
            LoadingManager.SetSimpleLoading(false);
        }

        if (cardListVC != null)
        {
            // Attached only after the first card has been drawn in full, entrance included, so
            // that a pick cannot start a second update alongside the first.
            cardListVC.OnSelect = card =>
            {
                if (card.CardId != currentSelectCardId)
                {
                    StartRoutine(ChangeCard(card, bRevival));
                }
            };
        }
    }

    /// <summary>
    /// The object is destroyed last, since the steps before it still run on it; its destruction in
    /// turn brings OnDisable and OnDestroy.
    /// </summary>
    public override IEnumerator Close()
    {
        yield return base.Close();
        NoticeWidManager.SetEnableNoticeToastImmediate(bPrevNotice, from == From.Event);
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
        if (PhoneUIManager.Instance is { } phone)
        {
            // The current type is saved before it is replaced, so that OnDisable can put it back.
            phoneRenderType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }
    }

    protected override void OnDisable()
    {
        // Taken off only while it is on top, so an action that another screen has put above it is
        // left alone. The comparison works because delegates with the same target and method are
        // equal.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == OnBack)
        {
            BackButtonManager.DelBackAction(OnBack);
        }

        if (phoneRenderType != PhoneUIManager.RenderType.Invalid)
        {
            PhoneUIManager.Instance?.CurrentRenderType = phoneRenderType;
        }

        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The 3D root was instantiated without a parent, so it does not go with this object and
        // has to be destroyed separately.
        if (pickup3DRoot != null)
        {
            Destroy(pickup3DRoot.SceneObject);
        }
    }

    private void OnBack() => StartRoutine(Close());
}
