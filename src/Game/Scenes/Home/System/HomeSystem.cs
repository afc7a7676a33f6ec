using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.EventList;
using MIRLAK.SceneQuest.UI.Event;
using Sound;

namespace MIRLAK.SceneHome;

/// <summary>What spans the home's sequence steps: building the screen, the character's comings and goings, and what lies over the home.</summary>
public sealed partial class HomeSystem : BehaviourSingleton<HomeSystem>
{
    public const HomeIcon AllIcons = 0;

    private static int bootSceneCount;
    private static int _anniversaryEventId;

    private Action? _PlaySkinShip;
    private bool isEndSetup;

    /// <summary>The anniversary dialog that opens again when the player comes back.</summary>
    public static int AnniversaryEventId
    {
        get => _anniversaryEventId;
        set => _anniversaryEventId = value;
    }

    /// <summary>Takes the player to the touch scene.</summary>
    public static Action? OnPlaySkinShip
    {
        get => Instance._PlaySkinShip;
        set => Instance._PlaySkinShip = value;
    }

    public static bool IsOpenFromTitle { get; set; }

    /// <summary>The home is being built for the first time in its scene.</summary>
    public static bool IsInitialize { get; set; } = true;

    /// <summary>The dress-up app has changed the character, costume or background.</summary>
    public static bool IsChangeVidivozu { get; set; }

    public static bool IsBootWidgetFirst { get; set; } = true;

    public static bool IsPlayedLoginBonus { get; private set; }

    /// <summary>When the player last arrived.</summary>
    public static DateTime BootHomeDateTime { get; set; }

    public static bool IsBootHomeFirst => bootSceneCount < 2;

    public static bool CanPlayLoginedReaction => IsBootHomeFirst || IsPlayedLoginBonus;

    internal static DressupSetManager.DressupSetData? HomeSet =>
        UserManager.GetCurrentUser() is { } user ? DressupSetManager.GetData(user.set_character_id) : null;

    private static bool IsMainPage => HomeUI.CurrentPageIndex == (int)HomeUI.PageScrollState.Main;

    private static bool IsEventListOpen => EventListUI.Instance != null && EventListUI.Instance.IsOpened;

    public static bool GetEndSetupFlg() => IsExistInstance && Instance.isEndSetup;

    public static void Reset() => bootSceneCount = 0;

    public static void AddBootSceneCount(bool updateDateTime)
    {
        bootSceneCount++;
        if (updateDateTime)
        {
            UpdateBootHomeDateTime();
        }
    }

    public static void UpdateBootHomeDateTime() => BootHomeDateTime = GameTimer.Now;

    public static void SetPlayedLoginBonusFlg() => IsPlayedLoginBonus = true;

    /// <summary>The blur's routine, to wait on: it ends however the blur ends.</summary>
    public static Routine? CameraBlurIn(Action? callback) => StartRoutineByInstance(RunThen(SceneHome.PlayCameraBlurIn(), callback));

    /// <inheritdoc cref="CameraBlurIn"/>
    public static Routine? CameraBlurOut(Action? callback) => StartRoutineByInstance(RunThen(SceneHome.PlayCameraBlurOut(), callback));

    public static void UpdateAppIconBadge(HomeIcon order)
    {
        if (EventListUI.Instance != null)
        {
            EventListUI.Instance.UpdateView();
        }

        AppMenuManager.UpdateView(order);
    }

    public static void PlayHomeBgm()
    {
        if (Path.GetFileName(DressupSetManager.GetBgmPathByHomeChara()) is { Length: > 0 } cue)
        {
            Manager.PlayBGM(cue, BgmFadeType.CrossFade, fadeTime: 0, bLoop: true, LoadTagGenerator.TagNameHome);
        }
    }

    public static void UpdateSuggestionIcon() => HomeUI.SetActiveUI(
        HomeUI.UINumber.SUGGESTION,
        SuggestionSaveDataManager.StartSuggestionID > 0 && !Instance.option.IsNotCharaSituation && !SceneHome.IsHomeTutorial()
            && DressupSetManager.HomeSettingCharaID > 0);

    /// <summary>Ends the arrival: from here on the home is the player's.</summary>
    public static IEnumerator HomeStartSetup()
    {
        PhoneUIManager.Instance?.CurrentCanvasType = PhoneUIManager.CanvasType.HideNoticeAndModal;
        Instance._PlayStartReactions();
        IsPlayedLoginBonus = false;
        Instance.isEndSetup = true;
        yield break;
    }

    /// <summary>Puts the home to rest for an app or the touch scene.</summary>
    public static IEnumerator LeaveSceneHome() => RunOnInstance(Instance._LeaveSceneHome());

    internal static void CloseEventList()
    {
        if (IsEventListOpen)
        {
            EventListUI.Instance!.CloseViewImmediate();
        }
    }

    protected override void OnDestroy()
    {
        // A call that was cut short would keep the next home from idling and from hiding its screen.
        IsPlayPhoneNow = false;
        IsPlayPhoneLoopNow = false;
        base.OnDestroy();
    }

    /// <summary>The work goes on when the sequence step that waits for it is switched away.</summary>
    private static IEnumerator RunOnInstance(IEnumerator work)
    {
        yield return StartRoutineByInstance(work);
    }

    private static IEnumerator RunThen(IEnumerator routine, Action? callback)
    {
        yield return routine;
        callback?.Invoke();
    }

    private void Stop(ref Routine? handle)
    {
        StopRoutine(handle);
        handle = null;
    }

    private IEnumerator _LeaveSceneHome()
    {
        isEndSetup = false;
        SceneHome.LeaveScene();
        HomeUI.StopHomeBannerUpdate();
        if (viewEventStatus.isOpenedEventTopView)
        {
            EventTopModalSetting.SetActiveEventTopModal(false);
            _ViewEventOptionSetting(is_view: false);
        }

        CloseEventList();
        if (viewEventStatus.isAutoReset)
        {
            viewEventStatus.Reset();
            EventTopModalSetting.DestroyModals();
        }

        if (appReInstallActionProc is { IsDone: false })
        {
            yield return appReInstallActionProc;
        }

        if (appUnInstallActionProc is not null)
        {
            StopUnInstallAppProc();
            StartRoutine(ReInstallAppProc(isSkipAnim: true, null));
        }

        StopLeavePlayReactionProc();
        StopStartReactionProc();
        IsOpenFromTitle = false;
    }
}
