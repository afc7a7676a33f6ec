/*
 * Keeps the room screen's bound views and shared state, and wires its buttons in OnStart. The
 * scene hands in its callbacks through Init, SetPresentAct and HeaderInit, and the menu handlers
 * call them later. Hide and Show switch the menu, header and title banners as a pair, while
 * BeforeShare and AfterShare do so for the menu and header around a share. Back and skip choose
 * between the header's one-time action, the screen's backAct and the scene's return action.
 */
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using RoomDate.Present;

namespace RoomDate;

/// <summary>
/// The screen of a date in the 3D room: the header, the date menu, the fold-out script menu, the marks of special dates, hiding the
/// screen, the title banners, the loading animation, and the ways into presents, the memory box, character select and costumes.
/// </summary>
public partial class RoomDateUIController : RoomDateUIControllerBase
{
    private const string DebugBootScene = "DebugBoot";
    private const float DebugFadeSeconds = 0.5f;

    [Bound] private Camera? camera;
    [Bound] private SceneObject? markEvent;
    [Bound] private SceneObject? markMemory;
    [Bound] private SceneObject? markEvent_Memory;
    [Bound] private SceneObject? dateMenu;
    [Bound] private SceneObject? headerUI;
    [Bound] private PushButton? hideBtn;
    [Bound] private PushButton? disconnectBtn;
    [Bound] private PushButton? uiOnBtn;
    [Bound] private Toggle? toggleMenu;
    [Bound] private ClipPlayer? toggleMenuAnim;
    [Bound] private SceneObject? uiMenu;
    [Bound] private SceneObject? videoMenu;
    [Bound] private SceneObject? uiOn;
    [Bound] private PushButton? memoryBoxBtn;
    [Bound] private SceneObject? memoryBoxNotice;
    [Bound] private PushButton? charaChangeBtn;
    [Bound] private PushButton? charaChangeBtn_present;
    [Bound] private Label? charaChangeBtn_presentText;
    [Bound] private PushButton? costumeChangeBtn;
    [Bound] private SceneObject? costumeChangeNotice;
    [Bound] private PushButton? presentBtn;
    [Bound] private SceneObject? presentNotice;
    [Bound] private SceneObject? roomUI;
    [Bound] public RoomDatePresentUI? presentUI;
    [Bound] private RoomDateTitleUI? titleUI;
    [Bound] private RoomDateStartTitleUI? startTitleUI;
    [Bound] private RectTransform? directionRoot;
    [Bound] private SceneObject? memoryBoxprefab;
    [Bound] private SceneObject? charaChangeModalPrefab;
    [Bound] public RoomDateFadeManager? fadeManager;
    [Bound] private RoomDateHeaderViewController? header;

    /// <summary>What the scene does when a present is given: the item and the character.</summary>
    public Action<int, int>? presentAct;
    public bool isMap;
    public bool isTree;
    public bool isMemoryPlay;

    /// <summary>Whether the header comes back with the rest when the screen is shown again.</summary>
    public bool isViewHeader = true;
    /// <summary>
    /// Follows Hide and Show. BeforeShare and AfterShare switch the menu and header without
    /// touching it.
    /// </summary>
    public bool isHide;

    private RoomDateMemoryBoxUI? memoryBox;
    private Action<int>? charaChangeAct;
    /// <summary>
    /// Null until SetCharaChange supplies it; read through CharasInRoom, which covers that case.
    /// </summary>
    private Func<int[]>? getCharaId;
    private RoomDateCharaSelectModal? charaChangeModal;
    private Action? sameSceneChangeAct_memoryBox;
    private Action? sceneChangeAct_MemoryBox;
    private Action? goHomeAct;
    private Action<bool>? cameraStopAct;
    private Func<bool>? cameraControlActive;
    private RoomDateResources? resource;
    private RoomDateLoadingAnim? loadingAnim;

    public RoomDateFadeManager? fade => fadeManager;

    public bool isMemoryInterrput { get; private set; }

    /// <summary>
    /// Set when an interruption hides an open present panel, and read at its end to decide whether
    /// the panel comes back.
    /// </summary>
    public bool isPresentInterrput { get; private set; }

    /// <summary>
    /// Reads the panel's own active flag, so it stays true while only a parent of the panel is
    /// hidden.
    /// </summary>
    public bool isPresentView => presentUI != null && presentUI.SceneObject.ActiveSelf;

    public override RectTransform? roomDirectionRoot => directionRoot;

    /// <summary>
    /// Until this has run both camera callbacks are null, and the character select opens without
    /// one.
    /// </summary>
    public void Init(Action<bool> cameraStopAct, Func<bool> cameraControlActiveFunc)
    {
        this.cameraStopAct = cameraStopAct;
        cameraControlActive = cameraControlActiveFunc;
        SetActive(titleUI, true);
    }

    public void SetPresentAct(Action<int, int> action) => presentAct = action;

    /// <summary>The header's back, pressed for the player: the room is left as its own back button leaves it.</summary>
    public void PressBack() => header?.PressBack();

    public virtual void HeaderInit(Action goHome, Action returnAction, int sceneId, string titleName)
    {
        goHomeAct = goHome;
        // backAct is looked up on each press, not when the header is set up, so an action assigned
        // later still takes precedence over returnAction.
        header?.Init(goHome, () =>
        {
            if (backAct != null)
            {
                backAct();
            }
            else
            {
                returnAction?.Invoke();
            }
        }, sceneId, titleName);
    }

    /// <summary>A replayed memory is left by skip as by the back button.</summary>
    public override void SetSkip(Action action) => base.SetSkip(() =>
    {
        // Outside a replay, skip is just the given action. In a replay that action is not run; the
        // first of three ways out is taken instead: the header's one-time action, the screen's
        // backAct, then the header's return action.
        if (!isMemoryPlay)
        {
            action();
            return;
        }

        if (header?.backAct is { } once)
        {
            // Cleared before the call, so the action runs once and may set a new backAct that is
            // not wiped afterwards.
            header.backAct = null;
            once();
        }
        else if (backAct != null)
        {
            backAct();
        }
        else
        {
            header?.returnAction?.Invoke();
        }

        // The replay is over once it has been left, so the next skip runs the given action again.
        isMemoryPlay = false;
    });

    public override void Hide()
    {
        SetActive(uiMenu, false);
        SetActive(header, false);
        SetActive(uiOn, true);
        SetActive(titleUI, false);
        isHide = true;
        // Called last, so WillDisableUI listeners find the views already switched and isHide
        // already true.
        base.Hide();
    }

    public override void Show()
    {
        SetActive(uiMenu, true);
        // The header returns only if isViewHeader allows it, so a screen that runs without a
        // header does not gain one by being hidden and shown.
        SetActive(header, isViewHeader);
        SetActive(uiOn, false);
        SetActive(titleUI, true);
        isHide = false;
        base.Show();
    }

    public override void BeforeShare()
    {
        SetActive(uiMenu, false);
        SetActive(header, false);
        // The base turns the logo on for the shared picture, and AfterShare turns it off again.
        base.BeforeShare();
    }

    public override void AfterShare()
    {
        SetActive(uiMenu, true);
        SetActive(header, isViewHeader);
        base.AfterShare();
    }

    public void StopBackBtn() => header?.StopBackBtn();

    protected override void OnStart()
    {
        base.OnStart();
        if (memoryBoxBtn != null && memoryBoxprefab != null)
        {
            Rebind(memoryBoxBtn, () => OpenMemoryBox(false));
        }
        else
        {
            // Without a prefab there is nothing to open, so the button loses its listeners and a
            // press does nothing.
            memoryBoxBtn?.Clicked.RemoveAllListeners();
        }

        disconnectBtn?.Clicked.RemoveAllListeners();
        // The load starts right after the fade is requested, without waiting for it to end. No
        // decide sound is played here.
        disconnectBtn?.Clicked.AddListener(() =>
        {
            FadeManager.FadeOut(DebugFadeSeconds);
            SceneManager.LoadAsync(DebugBootScene);
        });
        Rebind(hideBtn, Hide);
        Rebind(uiOnBtn, Show);
        if (presentBtn != null)
        {
            presentBtn.Clicked.RemoveAllListeners();
            // OpenPresentCheck plays the decide sound itself, as CostumeChange does below, so
            // neither goes through Rebind, which would add a second one.
            presentBtn.Clicked.AddListener(OpenPresentCheck);
        }

        if (costumeChangeBtn != null)
        {
            costumeChangeBtn.Clicked.RemoveAllListeners();
            costumeChangeBtn.Clicked.AddListener(CostumeChange);
            // Hidden only if the server gives a release time that is still ahead; with no such
            // setting, or once the time is reached, the button stays. The check runs once at
            // start, so the button does not appear by itself if the release passes while the room
            // is open.
            if (ServerSettingManager.GetDateTime(ServerSettingType.RoomDateCostumeRelease, out var release) && GameTimer.Now < release)
            {
                SetActive(costumeChangeBtn, false);
            }
        }

        // The start title stays out of sight until StartTitle needs it, and any banner left on is
        // switched off.
        SetActive(startTitleUI, false);
        titleUI?.Off();
    }

    private static void Rebind(PushButton? button, Action action) => Bind(button, action);

    /// <summary>
    /// Puts the current user's name into the localized text, or an empty string when there is no
    /// user.
    /// </summary>
    private static string HeaderTitle(string key) => string.Format(LocalizeManager.Get(key), UserManager.GetCurrentUser()?.name ?? "");
}
