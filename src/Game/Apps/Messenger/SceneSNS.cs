using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Phone;
using MIRLAK.Launcher;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using SNS.Sequence;

namespace SNS;

/// <summary>The messenger app: chat rooms, calls, the phone book and friends. Other features open it on a chat, a tab or an invitation.</summary>
public sealed partial class SceneSNS : AppSceneBase
{
    /// <summary>The chat room that the guided opening drives.</summary>
    public const int TutorialRoomId = 12;

    /// <summary>The tab of the friend list, whose count the header shows.</summary>
    private const int FriendListTab = 2;

    private static readonly string[] TabKeys = ["PHONE_TAB_1", "PHONE_TAB_2", "PHONE_TAB_3", "PHONE_TAB_4", "PHONE_TAB_5"];

    [Bound] private Top.TopViewController? topVC;
    [Bound] private HeaderViewController? header;
    [Bound] private PhoneCallViewController? phoneVC;
    [Bound] private TabViewController? tabVC;
    [Bound] private SceneObject? goSnsRoot;
    [Bound] private MIRLAK.Chat.Room.Room? roomObj;
    [Bound] private MenuManager? advMenu;
    [Bound] private MemoryBox.MemoryBoxViewContorller? memoryBoxVC;
    [Bound] private Camera[] cameras = [];
    [Bound] private SceneObject? modalReviewTemplate;
    [Bound] private SceneObject? presentModalTemplate;

    private readonly SceneState state = new();
    private readonly List<SceneObject> openedModals = [];
    private SequenceManager? seqManager;
    private Line? tempCachedLine;

    /// <summary>Opening lists of friends or the friend search; read and cleared when the messenger next prepares.</summary>
    public static bool PlayStartFriendList { get; set; }

    public static bool PlayStartFriendSearch { get; set; }

    /// <summary>The chat collection to open on; 0 or less for none.</summary>
    public static int PlayStartCollectionId { get; set; }

    /// <summary>What an invitation left behind for the messenger's return; cleared by a fresh open only.</summary>
    public static InviteDateStateBase? InviteDateState { get; set; }

    public override string LocalizeLabel => "HOME_APP_SNS";

    public override SceneId SceneID => SceneId.SceneSNS;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    public override RestoreSceneStateBase RestoreState => state;

    public SceneState State => state;

    /// <summary>The friend list is the tab shown, beside which the header counts the friends.</summary>
    public bool IsFriendListTab => state.lastSelectedTabIndex == FriendListTab;

    public SequenceManager? SeqManager => seqManager;

    public Top.TopViewController? TopVC => topVC;

    public HeaderViewController? Header => header;

    public PhoneCallViewController? PhoneVC => phoneVC;

    public TabViewController? TabVC => tabVC;

    public SceneObject? GoSnsRoot => goSnsRoot;

    public MIRLAK.Chat.Room.Room? RoomObj => roomObj;

    public MenuManager? AdvMenu => advMenu;

    public MemoryBox.MemoryBoxViewContorller? MemoryBoxVC => memoryBoxVC;

    public SceneObject? ModalReviewTemplate => modalReviewTemplate;

    public SceneObject? PresentModalTemplate => presentModalTemplate;

    public PlaySetting? CurrentPlaySetting { get; set; }

    /// <summary>A memory-box replay is playing; the launcher then stays off when the app comes back.</summary>
    public bool IsPlayingAdv { get; set; }

    // Raised by the steps when the player does what the guided opening waits for.
    public bool IsSelectHistory { get; set; }

    public bool IsTutorialSelectable { get; set; }

    public bool IsAdvEnd { get; set; }

    public bool IsTopScreen { get; set; }

    public bool IsGoTop { get; set; }

    public bool IsSelectPhoneButton { get; set; }

    /// <summary>The step running now; Invalid before the first.</summary>
    public Sequence.Sequence CurrentSequence => seqManager is null ? Sequence.Sequence.Invalid : (Sequence.Sequence)seqManager.CurrentSequence;

    /// <summary>Opens the messenger on a chat.</summary>
    public static void PlayChat(int collectionId)
    {
        PlayStartCollectionId = collectionId;
        AppSceneManager.LoadAppScene(SceneId.SceneSNS, null, AppSceneManager.LoadOption.None);
    }

    public override IEnumerator Prepare()
    {
        yield return Init(0, null);
        InviteDateState = null;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        var saved = option as SceneState;
        yield return Init(saved?.seq ?? 0, saved?.sequenceOption);
        if (saved != null && tabVC != null)
        {
            tabVC.SetSelect(saved.lastSelectedTabIndex);
        }
    }

    public IEnumerator Init(int seq, MIRLAK.Util.Sequence.SequenceOptionBase? option)
    {
        MIRLAK.Common.ScreenLogManager.SendSns();
        yield return CharacterGetLine();
        LoadingManagerText("LOADING_TEXT_PHONE_UI");
        if (topVC != null)
        {
            yield return topVC.Prepare();
        }

        roomObj?.SetHeader(header);
        Launcher.Enable = true;
        seqManager = new SequenceManager();
        seqManager.Start(this, seq, option);
        if (PlayStartFriendList || PlayStartFriendSearch)
        {
            tabVC?.SetSelect(PlayStartFriendList ? 2 : 3);
            PlayStartFriendList = PlayStartFriendSearch = false;
        }

        yield return WaitFirstScreen();
        MIRLAK.Common.Loading.LoadingManager.AddProgressCount();
        PlayStartCollectionId = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(phoneVC, false);
        if (header != null)
        {
            MIRLAK.Phone.FriendList.FriendListSetting.OnUpdateHeaderFriendNum =
                (count, max) => header.SetFriendList(count, max, CurrentSequence == Sequence.Sequence.Top);
        }

        if (tabVC != null)
        {
            tabVC.OnSelect = index =>
            {
                state.lastSelectedTabIndex = index;
                header?.ShowFriendNum(index == FriendListTab);
                topVC?.CallsVC?.ShowPeople();
            };
            for (var index = 0; index < TabKeys.Length; index++)
            {
                tabVC.SetTabText(index, LocalizeManager.Get(TabKeys[index]));
            }

            Array.ForEach(tabVC.Toggles, toggle => SetActive(toggle, true));
        }

        MIRLAK.Friend.Utility.TransModalParent = goSnsRoot?.Transform;
    }

    private static void LoadingManagerText(string key) => MIRLAK.Common.Loading.LoadingManager.SetProgressText(LocalizeManager.Get(key));

    /// <summary>
    /// Until the screen that the messenger opens on is up. A chat that is left before it has opened, as by its Home while the messenger
    /// is brought back, never opens: the messenger's return is then what the opening waits for.
    /// </summary>
    private IEnumerator WaitFirstScreen()
    {
        if (CurrentSequence == Sequence.Sequence.MemoryBoxList && memoryBoxVC != null)
        {
            yield return new WaitUntil(() => memoryBoxVC.IsOpen || WantsToReturn);
        }
        else if (CurrentSequence == Sequence.Sequence.Talk && roomObj != null)
        {
            var opened = false;
            roomObj.DidOpen = () => opened = true;
            yield return new WaitUntil(() => opened || WantsToReturn, roomObj);
        }
    }
}
