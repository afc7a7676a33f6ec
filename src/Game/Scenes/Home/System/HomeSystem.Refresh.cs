/*
 * Builds or refreshes the home screen as one chain of coroutines: missions, launcher, background,
 * app icons, character, event view, first page. Initialize clears the arrival's state, raises
 * IsInitialize and then runs the same _UpdateHomeInfo that a plain refresh runs, so that flag is
 * what tells a first build from a refresh. Both public entries go through RunOnInstance, which
 * keeps the work alive when the waiting step is switched away. The steps hand results on through
 * shared state such as IsChangeVidivozu, AnniversaryEventId, option and viewEventStatus, so their
 * order matters.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Tutorial;
using HomeCharacter = MIRLAK.SceneHome.Character.CharacterManager;

namespace MIRLAK.SceneHome;

// Building the screen for an arrival, behind the loading overlay.
public sealed partial class HomeSystem
{
    private const int PremiumHomeStillType = 2;

    /// <summary>A home still stands in for the character.</summary>
    private bool bHomeStill;

    public static IEnumerator Initialize() => RunOnInstance(Instance._Initialize());

    public static IEnumerator UpdateHomeInfo() => RunOnInstance(Instance._UpdateHomeInfo());

    private static IEnumerator UpdateMissions()
    {
        // Missions load in the background unless the player is about to see them: with the mission
        // page requested, or at the start of the Home4 tutorial, the build waits for the answer.
        if (!SceneHome.isOpenMissionPage && !TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.Start))
        {
            NetworkManager.AddNetworkLog("Execute UpdateMission Async");
            SceneManager.StartRoutineByInstance(HomeUI.UpdateMissionAsync(null));
            yield break;
        }

        NetworkManager.AddNetworkLog("Execute UpdateMission Sync");
        var progressText = LoadingManager.ProgressText;
        // The bar's maximum grows by one for this extra request and AddProgressCount fills that
        // one again, so a maximum of 5 becomes 6 and can still be reached.
        LoadingManager.SetProgressMax(LoadingManager.MaxProgress + 1);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_MISSION_API"));
        yield return HomeUI.UpdateMissionAsync(null);
        LoadingManager.SetProgressText(progressText);
        LoadingManager.AddProgressCount();
    }

    private static IEnumerator CloseDockList()
    {
        if (AppMenuManager.instance?.DockUI is { IsOpenedDockMenu: true } dock)
        {
            dock.ChangeEnableDockMenu(false);
            yield return new WaitWhile(() => dock.PlayingDockMenuAnimation);
        }
    }

    private static IEnumerator RebuildBackGround(int imageId)
    {
        // The character is hidden before the background changes behind it; _UpdateHomeInfo shows
        // it again once the character is loaded.
        HomeCharacter.ActiveCharacter = false;
        yield return CloseDockList();
        HomeUI.CreateBackGroundObject(imageId);
        yield return new WaitUntil(() => HomeUI.IsBgLoaded);
        yield return null;
        // Cleared only after the background has loaded, so a rebuild that is cut short leaves the
        // request standing for the next refresh.
        IsChangeVidivozu = false;
    }

    private static IEnumerator UpdateAppIcons()
    {
        // Icons are created anew on a first build or when the active events differ from those
        // shown; otherwise the existing ones are only redrawn. A null event list counts as empty.
        if (!IsInitialize && EventIconManager.IsSameEvents(AppMenuManager.CurrentEventIcons, AppMenuManager.GetActiveEventIcons(false) ?? []))
        {
            AppMenuManager.UpdateView(AllIcons);
        }
        else
        {
            yield return AppMenuManager.CreateAppMenus();
        }

        if (SceneHome.IsHomeTutorial() && SceneHome.GetTutorialStateByHome() != TutorialStep.Home1)
        {
            AppMenuManager.GetIcon(HomeIcon.Sns)?.IsUpdatePlayableInfo = false;
        }

        AppMenuManager.ResetBadge();
        UpdateAppIconBadge(AllIcons);
    }

    private static void OpenAnniversary(int eventId)
    {
        // Zero means that no anniversary is waiting. The dialog is started without being waited
        // for, so the arrival goes on beneath it.
        if (eventId != 0)
        {
            SceneManager.StartRoutineAcrossScenes(ModalManager.OpenAnniversary(eventId, bSetNotice: true));
        }
    }

    private static IEnumerator ShowFirstPage()
    {
        yield return CloseDockList();
        HomeUI.InitializePageLayout();
        HomeUI.ChangeCurrentState(SceneHome.isOpenMissionPage ? HomeUI.PageScrollState.Mission : HomeUI.PageScrollState.Main);
        HomeUI.StartCheckExchangeButton();

        // The lock goes with the wish that it protects, or the next app's way home would keep one that nobody made.
        SceneHome.ResetLoadParams(forceExe: true);
        yield return new WaitWhile(HomeUI.IsPlayingUIAnimation);
    }

    private IEnumerator _Initialize()
    {
        option.Reset();
        viewEventStatus.Reset();
        IsInitialize = true;
        // An anniversary carried over from before survives only when an event page is to open and
        // no new anniversary is given: OpenEventTopID 5 with AnniversaryId 0 keeps it, while 0
        // with 0 clears it.
        if (SceneHome.OpenEventTopID == 0 || SceneHome.AnniversaryId > 0)
        {
            AnniversaryEventId = SceneHome.AnniversaryId;
        }

        SceneHome.AnniversaryId = 0;
        viewEventStatus.openEventID = SceneHome.OpenEventTopID;
        yield return _UpdateHomeInfo();
        IsInitialize = false;
    }

    private IEnumerator _UpdateHomeInfo()
    {
        NetworkManager.AddNetworkLog("ホーム画面更新処理：開始");
        HomeUI.SetActiveUI(HomeUI.UINumber.SUGGESTION, false);
        HomeUI.SetBeginnerButtonVisible();
        // Without a current user there is no home set, and the refresh ends here with the
        // suggestion icon still hidden.
        if (HomeSet is not { } set)
        {
            yield break;
        }

        yield return UpdateMissions();

        // The launcher stands over the home's own overlays too, such as an event's page opened from the board, the app list or a
        // folder, before any app has been opened: it is made here, switched off, with the icons of the home.
        Launcher.Launcher.Create();
        yield return Launcher.Launcher.Initialize();
        Launcher.Launcher.Enable = false;
        HomeUI.SetActiveUI(HomeUI.UINumber.MESSAGEBOX, false);
        HomeUI.UpdateVirtualCurrency();
        HomeUI.UpdateBillingCurrency();
        if (IsInitialize || IsChangeVidivozu)
        {
            yield return RebuildBackGround(set.ImageID);
        }

        yield return UpdateAppIcons();
        HomeUI.UpdatePlayerInfo();
        HomeUI.UpdateViewPresentIcon();
        HomeUI.CloseCharaNoneUI();
        if (!SceneHome.IsHomeTutorial())
        {
            yield return LoadCharacterProc();
            HomeCharacter.ActiveCharacter = true;
            HomeUI.SetMessageBoxName(HomeCharacter.CharacterName);
            PrepareNotCharaSituation();
        }

        PhoneUIManager.Instance?.PhoneWaves?.UpdateState(option.IsNotCharaSituation);
        yield return _ViewEventSetting();
        // While an event page is open the anniversary keeps its id for a later refresh. Once
        // handed over it is zeroed, so that the next refresh does not open it again.
        if (!EventTopModalSetting.IsOpenEventTopModal)
        {
            OpenAnniversary(AnniversaryEventId);
            AnniversaryEventId = 0;
        }

        yield return ShowFirstPage();
        // Hidden at the start of the refresh and decided only here, because the answer depends on
        // option.IsNotCharaSituation.
        UpdateSuggestionIcon();
        NetworkManager.AddNetworkLog("ホーム画面更新処理：終了");
    }

    private IEnumerator LoadCharacterProc()
    {
        bHomeStill = false;
        if (UserManager.GetCurrentUser()?.set_character_id is not { } charaId)
        {
            yield break;
        }

        // A missing or non-positive MovieStillID, or one without a master row, gives null and
        // leads to the layered character. A found row leads to a still picture or, for other
        // collection types, to a moving still.
        var still = HomeSet is { MovieStillID: > 0 } set ? ResponseCache.GetMasterCollection(set.MovieStillID) : null;
        if (still is null)
        {
            HomeUI.SetUiByCharaType(isMovieStill: false);
            yield return HomeCharacter.LoadCharacter(charaId, bActive: true);
        }
        else if ((CollectionType)still.collection_type is CollectionType.Still or CollectionType.HomeStill)
        {
            yield return LoadStill(charaId, still);
        }
        else
        {
            var moving = (ResponseCache.MetaGetData?.master_movie_still.list).FindRow(row => row.collection_id == still.collection_id);
            yield return HomeCharacter.LoadCharaStill(still.GetCardCode(), moving?.movie_still_type ?? 0, charaId, still.collection_code);
            HomeUI.SetUiByCharaType(isMovieStill: true);
        }

        yield return null;
    }

    private IEnumerator LoadStill(int charaId, MasterCollection.List still)
    {
        HomeUI.CreateBackGroundObject(still.collection_id);
        HomeUI.SetUiByCharaType(isMovieStill: true);
        bHomeStill = still.collection_type == (int)CollectionType.HomeStill;
        // Only a home still can be premium; a plain still skips the lookup, and a home still
        // without a master row counts as not premium.
        var isPremium = bHomeStill && ResponseCache.GetMasterHomeStill(still.collection_id)?.home_still_type == PremiumHomeStillType;
        yield return HomeCharacter.SetStill(charaId, isPremium, still.collection_code);
        // The background was requested first and is waited for last, so it loads while the still
        // is being set.
        yield return new WaitUntil(() => HomeUI.IsBgLoaded);
    }
}
