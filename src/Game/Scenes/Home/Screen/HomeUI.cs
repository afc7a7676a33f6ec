/*
 * Keeps the current home in the static instance, wires up its parts, and shows, hides or animates
 * them on request. OnCreate registers the instance, so Initialize has an effect only after it;
 * Initialize then sets up messages, currencies and header before the pages, widgets, apps and
 * missions. Backgrounds are built in a routine that attaches the swipe detector once the new
 * object exists. OnFrame keeps the mission badge current, and OnDestroy gives up the instance, the
 * waiting routines and a back-key action.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.HomeBanner;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneVidivozu.UI;
using HomeCharacter = MIRLAK.SceneHome.Character.CharacterManager;

namespace MIRLAK.SceneHome.UI;

/// <summary>The phone's home screen. Everyone drives it through static members, which do nothing while there is none.</summary>
public sealed partial class HomeUI : UIBase
{
    [Bound] private Canvas? canvasUpperTab;
    [Bound] private Canvas? canvasUI;
    [Bound] private Canvas? canvasChara;
    [Bound] private Canvas? canvasBG;
    [Bound] private Canvas? canvasPhone;
    [Bound] private Canvas? canvasFront;
    [Bound] private Canvas? canvasLockScreen;
    [Bound] private Canvas? canvasModal;
    [Bound] private Canvas? canvasCommon;
    [Bound] private CharaNoneUI? charaNone;
    [Bound] private DateTimeUI? dateTimeUI;
    [Bound] private LockScreenUI? lockScreenUI;
    [Bound] private AppMenuManager appMenuManager = null!;
    [Bound] private SkinshipIconUI? skinshipIconUIRight;
    [Bound] private SkinshipIconUI? skinshipIconUILeft;
    [Bound] private HomeCharacter? emoteCharaManager;
    [Bound] private BackGroundManager? backGroundUI;
    [Bound] private PlayerLevelUI? playerLevelUI;
    [Bound] private Transform? transArrowTutorialPos;
    [Bound] private Transform? transArrowTutorial2Pos;
    [Bound] private Transform? transMaskTutorial;
    [Bound] private HomeBannerViewController? homeBannerVC;

    /// <summary>
    /// SetState enables it on the Main page and disables it on the others.
    /// </summary>
    private CanvasRaycaster? bgRaycaster;
    private ClipPlayer? homeAnimation;
    /// <summary>
    /// The build asked for last. IsBgLoaded reads it, and counts a home with no build yet as having
    /// none waiting.
    /// </summary>
    private Routine? routineBackGround;

    public enum CanvasNumber
    {
        UPPER_TAB = 0,
        UI = 1,
        CHARA = 2,
        BG = 3,
        PHONE = 4,
        MODAL = 5,
        FRONT = 6,
    }

    public enum UINumber
    {
        DATETIME = 0,
        APPMENU = 1,
        SUGGESTION = 2,
        MESSAGEBOX = 3,
        NOTICE_BUTTON = 4,
        PLAYER_RANK = 5,
        BILLING_CURRENCY = 6,
        VIRTUAL_CURRENCY = 7,
        AP = 8,
        OPTION_BUTTON = 9,
        LOCK_SCREEN = 10,
    }

    public enum HomeAnimationNumber
    {
        HOME_IN = 0,
        HOME_OUT = 1,
        HOME_START = 2,
    }

    public enum CanvasLockScreenType
    {
        Normal = 0,
        LoginBonus = 1,
        Invalid = 2,
    }

    public static HomeUI? instance { get; set; }

    public static CanvasLockScreenType SetCanvasLockScreenType
    {
        set
        {
            // Invalid matches neither case and leaves the canvas as it is. Normal puts it on the
            // LockScreen layer and LoginBonus on the default one, both with order 0.
            if (instance?.canvasLockScreen is { } canvas && value is CanvasLockScreenType.Normal or CanvasLockScreenType.LoginBonus)
            {
                canvas.SortingLayer = value == CanvasLockScreenType.Normal ? "LockScreen" : SortingLayers.Default;
                canvas.SortingOrder = 0;
            }
        }
    }

    /// <summary>
    /// Each read makes a new list, so a caller may move or destroy the children while going through
    /// it. Without a home or phone canvas it is empty.
    /// </summary>
    public static List<Transform> CanvasPhoneChildren => instance?.canvasPhone is { } canvas ? [.. canvas.Transform.Children] : [];

    public static BackGroundManager? BackGround => instance?.backGroundUI;

    /// <summary>Also false while the last build that was asked for waits its turn, or it would replace what is built next.</summary>
    public static bool IsBgLoaded => BackGround?.IsBgLoaded == true && instance?.routineBackGround is not { IsDone: false };

    /// <summary>
    /// Looked up afresh at each read, so it follows a change of the user's character. It is null
    /// while there is no current user.
    /// </summary>
    private static DressupSetManager.DressupSetData? HomeSet =>
        UserManager.GetCurrentUser() is { } user ? DressupSetManager.GetData(user.set_character_id) : null;

    /// <summary>Wires the screen; run once for each home scene.</summary>
    public static void Initialize() => instance?._Initialize();

    public static void SetActiveCanvas(CanvasNumber number, bool active) => instance?._SetActiveCanvas(number, active);

    public static void SetActiveUI(UINumber number, bool active) => instance?._SetActiveUI(number, active);

    /// <summary>
    /// An earlier build is not stopped here, only no longer tracked: IsBgLoaded then follows the
    /// newest request.
    /// </summary>
    public static void CreateBackGroundObject(int bgId) => instance?.routineBackGround = instance.StartRoutine(instance.CreateBackGround(bgId));

    public static void AgainSetBackGroundEffectTexture() => BackGround?.AgainSetEffectTexture();

    public static void UpdatePlayerInfo() => instance?.playerLevelUI?.UpdateView();

    public static void ClosePlayerLevelUI()
    {
        if (instance?.playerLevelUI is { } level)
        {
            instance.StartRoutine(level.CloseLevelInfoMenu());
        }
    }

    public static void SetUiByCharaType(bool isMovieStill)
    {
        // Both icons get the look, since which of them is shown is decided later, in _SetActiveUI.
        var look = isMovieStill ? SkinshipIconUI.MovieStillLook : SkinshipIconUI.CharacterLook;
        instance?.skinshipIconUIRight?.SetButtonType(look);
        instance?.skinshipIconUILeft?.SetButtonType(look);
        ForEachMessageBox(box => box.SetHomeFrameType(isMovieStill));
    }

    public static Transform? GetTutorialPos() => instance?.transArrowTutorialPos;

    public static Transform? GetTutorial2Pos() => instance?.transArrowTutorial2Pos;

    public static Transform? GetMaskTutorial() => instance?.transMaskTutorial;

    /// <summary>
    /// The callback is not run if there is no home, no animation player or no clip for the number,
    /// so nothing essential should depend on it alone.
    /// </summary>
    public static void PlayHomeAnimation(HomeAnimationNumber num, Action? callback = null) =>
        instance?.StartRoutine(instance._PlayHomeAnimation(num, callback));

    public static IEnumerator PlayLockScreenAnimation(Func<bool>? onFadeOut)
    {
        // Without a lock screen this ends at once and onFadeOut is not called.
        if (instance?.lockScreenUI is { } lockScreen)
        {
            yield return lockScreen.PlayUnlockAnimation(onFadeOut);
        }
    }

    public static void InitHomeBanner() => instance?.homeBannerVC?.Init(instance);

    public static void StopHomeBannerUpdate() => instance?.homeBannerVC?.StopUpdate();

    public static void OpenCharaNoneUI()
    {
        // A home still keeps the note from opening. CloseCharaNoneUI has no such condition, so a
        // note opened earlier can be closed after the change to a still.
        if (instance?.charaNone is { } note && !HomeCharacter.IsHomeStill)
        {
            SceneManager.StartRoutineByInstance(note.Open());
        }
    }

    public static void CloseCharaNoneUI()
    {
        if (instance?.charaNone is { } note)
        {
            SceneManager.StartRoutineByInstance(note.Close());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // From here on the static members reach this home, even if an older one has not been
        // destroyed yet.
        instance = this;
        homeAnimation = GetComponent<ClipPlayer>();
        SetActive(homeBannerVC, false);
        // An existing raycaster is reused. If the canvas is not found the field stays null.
        bgRaycaster = Get<Canvas>("2P_Canvas")?.SceneObject.GetOrAddComponent<CanvasRaycaster>();
    }

    /// <summary>
    /// The badge number is refreshed each frame, but the scroll buttons are not: they follow when
    /// the mission list is updated or the page changes.
    /// </summary>
    protected override void OnFrame() => UpdateViewMissionBadge(updateScrollButton: false);

    protected override void OnDestroy()
    {
        // A home that is loaded afresh registers itself before the old one is gone.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        StopRoutine(coExchangeUpdate);
        // Stopping the wait also takes down the loading overlay it may be showing, and keeps it
        // from opening the missions on a home that is gone.
        StopRoutine(routineWaitOpenMission);
        // The back-button manager is not part of this home and could otherwise still hold the
        // action after the home is destroyed.
        BackButtonManager.DelItemBackAction(endEditByKey);
        coExchangeUpdate = null;
        base.OnDestroy();
    }

    private void _Initialize()
    {
        Launcher.Launcher.Enable = false;
        NoticeWidManager.Enable = true;
        InitializeMessageBoxes();
        dateTimeUI?.StartDateTimeCount();
        skinshipIconUIRight?.OnPressAction = () => HomeSystem.OnPlaySkinShip?.Invoke();
        skinshipIconUILeft?.OnPressAction = () => HomeSystem.OnPlaySkinShip?.Invoke();
        InitializeCurrencies();
        // Without a user or a character set no background is asked for, and the rest of the screen
        // is still wired.
        if (HomeSet is { } set)
        {
            CreateBackGroundObject(set.ImageID);
        }

        UpdateVirtualCurrency();
        UpdateBillingCurrency();
        UpdatePlayerInfo();
        InitializeHeaderButtons();
        // The skinship icons start hidden; a later SetActiveUI with SUGGESTION picks the side and
        // shows one.
        SetActiveUI(UINumber.SUGGESTION, false);
        Initialize_Tolbar();
    }

    private void Initialize_Tolbar()
    {
        InitializePageButtons();
        InitializeWidgetPage();
        InitializeAppMenu();
        UpdateViewPresentIcon();
        InitializeMissionPage();
        // Set directly, as SetEnablePageScrollButtons would work out the buttons at once. The next
        // call does that, together with the first badge number that the choice of left button
        // depends on.
        enablePageScrollButtons = true;
        UpdateViewMissionBadge(updateScrollButton: true);
        InitializeMainPageButtons();
    }

    private void _SetActiveCanvas(CanvasNumber number, bool active)
    {
        // The phone is shown and hidden by its own manager, so canvasPhone is not switched here.
        if (number == CanvasNumber.PHONE)
        {
            PhoneUIManager.Instance?.IsActiveUI = active;
            return;
        }

        // UI stands for two canvases, which are switched together. A number without an entry gives
        // an empty array, and nothing changes.
        Canvas?[] canvases = number switch
        {
            CanvasNumber.UPPER_TAB => [canvasUpperTab],
            CanvasNumber.UI => [canvasUI, canvasCommon],
            CanvasNumber.CHARA => [canvasChara],
            CanvasNumber.BG => [canvasBG],
            CanvasNumber.MODAL => [canvasModal],
            CanvasNumber.FRONT => [canvasFront],
            _ => [],
        };
        Array.ForEach(canvases, canvas => SetActive(canvas, active));
    }

    private void _SetActiveUI(UINumber number, bool active)
    {
        // A number with no case here, such as AP or OPTION_BUTTON, changes nothing.
        switch (number)
        {
            case UINumber.DATETIME:
                SetActive(dateTimeUI, active);
                break;
            case UINumber.APPMENU:
                SetActive(appMenuManager, active);
                break;
            case UINumber.SUGGESTION:
                // The left icon is used only if the set has a movie still, with an id of 1 or
                // more, whose speech position is Left. A set without a still, or a still whose
                // data is missing, falls to the right. With active true one icon shows and the
                // other is hidden; with false both are hidden.
                var isLeft = HomeSet is { MovieStillID: >= 1 } set
                    && ResponseCache.MetaGetData?.GetMasterHomeStill(set.MovieStillID)?.speech_position_type == (int)SpeechPositionType.Left;
                SetActive(skinshipIconUILeft, active && isLeft);
                SetActive(skinshipIconUIRight, active && !isLeft);
                break;
            case UINumber.MESSAGEBOX:
                ForEachMessageBox(box => SetActive(box, active));
                break;
            case UINumber.PLAYER_RANK:
                SetActive(playerLevelUI, active);
                break;
            case UINumber.LOCK_SCREEN:
                SetActive(lockScreenUI, active);
                break;
        }
    }

    private IEnumerator CreateBackGround(int bgId)
    {
        if (backGroundUI == null)
        {
            yield break;
        }

        NetworkManager.AddNetworkLog("Start HomeUI.CreateBackGround");
        yield return backGroundUI.Create(bgId, bReload: true);
        // Read only after the build has finished, because the detector has to sit on the object
        // that is now current. If the build left none, swipeCompBg keeps its earlier value.
        if (backGroundUI.CurrentBgObject != null)
        {
            swipeCompBg = AddHomeSwipeComponent(backGroundUI.CurrentBgObject.SceneObject, OnTapBackGround, null);
        }

        NetworkManager.AddNetworkLog("Finish HomeUI.CreateBackGround");
    }

    private void OnTapBackGround()
    {
        // The background's detector also works on the app pages, so the character reacts and the
        // message is skipped only on the Main page.
        if (IsMainPage)
        {
            emoteCharaManager?.PlayTouchedCharaAnimation(check_playing_reaction: true);
            RequestSkip(currentTargetMessageBox);
        }

        // Applies on whichever page is tapped. The flag is only ever raised here: a tap while no
        // message is running leaves it as it was.
        isSkipAppEditMsg |= messageBoxUI?.IsMessaging == true;
    }

    private IEnumerator _PlayHomeAnimation(HomeAnimationNumber num, Action? callback)
    {
        var clip = num switch
        {
            HomeAnimationNumber.HOME_IN => "Home_In",
            HomeAnimationNumber.HOME_OUT => "Home_Out",
            HomeAnimationNumber.HOME_START => "Home_Start",
            _ => null,
        };
        // An unknown number or a missing player ends the routine before the callback.
        if (homeAnimation == null || clip is null)
        {
            yield break;
        }

        homeAnimation.Play(clip);
        // Waits on this clip and not on the player as a whole, so a different clip started in its
        // place does not hold the callback back.
        yield return new WaitWhile(() => homeAnimation.IsPlayingClip(clip));
        callback?.Invoke();
    }
}
