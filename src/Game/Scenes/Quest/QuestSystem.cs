using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;
using MIRLAK.SceneQuest.UI.Event;

namespace MIRLAK.SceneQuest;

/// <summary>The hub of the quest scene: its canvases, the scrolling of the map, and the watch on an event's end.</summary>
public sealed partial class QuestSystem : BehaviourSingleton<QuestSystem>
{
    private const float AutoScrollSpeed = 0.5f;

    [Bound] private CanvasGroup? canvasGroup_2D;
    [Bound] private CanvasGroup? canvasGroup_3D;
    [Bound] private CanvasGroup? canvasGroup_Header;

    // The map has no layer of its own in depth: its panels and the overlays over them are drawn by the scene's two cameras.
    [Bound] private Camera? camera3D;
    [Bound] private Camera? cameraModal;
    [Bound] private Camera? camera2D;
    [Bound] private ScrollView mapScrollRect = null!;

    private EventDataManager.EventData? eventData;
    private bool isExistEventDataOnMap;
    private FrameWatch? eventDateWatch;
    private bool isStartUpdateDateTime;
    private QuestUI? questUI;

    /// <summary>A battle was skipped, and the map must be built again where it stands.</summary>
    public static bool IsBattleSkip { get; set; }

    public static ScrollView MapScrollRect { get => Instance.mapScrollRect; set => Instance.mapScrollRect = value; }

    public static Camera? Camera3D => IsExistInstance ? Instance.camera3D : null;

    public static Camera? CameraModal => IsExistInstance ? Instance.cameraModal : null;

    public static Camera? Camera2D => IsExistInstance ? Instance.camera2D : null;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    private static IEnumerable<CanvasGroup> CanvasGroups =>
        IsExistInstance ? new[] { Instance.canvasGroup_2D, Instance.canvasGroup_3D, Instance.canvasGroup_Header }.OfType<CanvasGroup>() : [];

    public static void Initialize()
    {
        IsPermitLoadMainSequence = IsPushChapterSelectButton = IsChangeChapterNumAndMapType = IsPushChapterChangeButton = IsExeMapChange = false;
        StartCheckEventDate("000");
        Instance.InitializeUI();
    }

    /// <summary>"000" stands for the quest that the options open.</summary>
    public static void StartCheckEventDate(string nowQuestCode)
    {
        var questCode = nowQuestCode == "000" ? Option.RequestedMap.QuestCode : nowQuestCode;
        questCode = SceneQuest.SceneOption.IsOpenQuest(questCode) ? questCode : SceneQuest.MainQuestCode;
        var instance = Instance;
        instance.eventData = EventDataManager.GetByQuestCode(questCode);
        if (instance.eventData is { EventStatus: EventStatus.Release })
        {
            instance.isExistEventDataOnMap = instance.isStartUpdateDateTime = true;
            CheckEventDate();
        }
    }

    /// <summary>Watches for the end of the event on screen, unless the map was opened for an event's top.</summary>
    public static void CheckEventDate()
    {
        var instance = Instance;
        if (!instance.isExistEventDataOnMap || instance.eventData is not { } running)
        {
            return;
        }

        instance.eventDateWatch?.Stop();
        instance.eventDateWatch = Option.eventTopModalBootInfo.isFromLauncher ? null : instance.WhileShown(() => instance.WatchEventDate(running));
    }

    public void InitializeUI()
    {
        questUI = QuestUI.Instance;
        questUI?.Initialize();
    }

    public static MasterQuest.List.Chapter.Mode.Part? GetPartMasterData(int partID) => MasterQuestDataManager.GetPart(partID);

    public static int GetNowGetResultNum() => GetResultNum(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo);

    public static int GetResultNum(string questCode, int chapterNo, int mapType) => QuestClearDataManager.GetAllGetStar(questCode, chapterNo, mapType);

    public static void SetScreenScroll()
    {
        if (IsExistInstance && Instance.mapScrollRect != null)
        {
            MapScrollRect.HorizontalNormalizedPosition = PositionShowing(ComaDataManager.GetFocusStageWorldPosX);
        }
    }

    public static IEnumerator AutoScreenScroll(int partID)
    {
        if (!IsExistInstance || Instance.mapScrollRect == null)
        {
            yield break;
        }

        var (from, to) = (MapScrollRect.HorizontalNormalizedPosition, PositionShowing(() => ComaDataManager.GetSpecifyFocusStageWorldPosX(partID)));
        for (var share = 0f; from != to && share < 1;)
        {
            share = Math.Min(1, share + (Time.Delta / AutoScrollSpeed));
            MapScrollRect.HorizontalNormalizedPosition = float.Lerp(from, to, share);
            if (share < 1)
            {
                yield return null;
            }
        }

        MapScrollRect.HorizontalNormalizedPosition = to;
    }

    /// <summary>The last two switches change nothing.</summary>
    public static void SetActiveCanvasGroup(bool active, bool isChangeCanvasPhone = false, bool isCheckLoadedHome = false)
    {
        foreach (var group in CanvasGroups)
        {
            SetActive(group, active);
        }

        if (active)
        {
            QuestUI.Instance?.SetMap();
        }
    }

    public static void SetAlphaCanvasGroup(bool active)
    {
        foreach (var group in CanvasGroups)
        {
            (group.Alpha, group.Interactable, group.BlocksRaycasts) = (active ? 1 : 0, active, active);
        }
    }

    public static void OnHomeButtonInTeamEdit() => Option.isBackHome = true;

    public static void CreateAchievedWishItemToast()
    {
        if (Option.isItemWish && ItemDataManager.Get(Option.wishItemID) is { } item && item.Data.TotalCount >= Option.requireWishItemNum)
        {
            var key = Option.IsLevelLimitExceed ? "QUEST_LEVELLIMIT_EXCEED_TOAST" : "QUEST_COMMON_TOAST_ITEM_REQUIRE NUM ACHIEVED_TEXT";
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get(key), item.MasterData?.title));
            Option.InitWishItemInfo();
        }
    }

    /// <summary>A secret map opens when its own normal map and the secret map before it are both cleared. Ends at once.</summary>
    public static IEnumerator CreateOpenSecretMapToast(int clearPartID)
    {
        var (quest, chapter, mode) = ComaDataManager.Shown;
        if (!Option.isClearNowPlayPart && MasterQuestDataManager.IsLastPartID(quest, chapter, mode, clearPartID) && OpenedSecretChapter(quest, chapter, mode) is { } opened)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("QUEST_SECRET_MAP_OPEN_TOAST_TEXT"), opened));
        }

        yield break;
    }

    /// <summary>Input waits for the map; the header offers the way back to the phone.</summary>
    public static void QuestBeginSequenceEnter()
    {
        EventSystemInstance.Enabled = false;
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_APP, true);
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_SCREEN, false);
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.MAPCHANGE_BUTTON, false);
        QuestUI.Instance?.SetActiveEventFolder(false);
        QuestUI.Instance?.SetActiveSaleIcons(false);
        QuestUI.Instance?.SetActiveCanvasPhone();
    }

    /// <summary>The map at rest takes touches again, and forgets what it was last left for.</summary>
    public static void QuestMainSequenceEnter()
    {
        EventSystemInstance.Enabled = true;
        if (!Option.isOpenBattlePrepareModal)
        {
            QuestUI.Instance?.ShowBackToApp(true);
        }

        Option.isOpenBattlePrepareModal = false;
        QuestUI.Instance?.SetActiveMapChangeButton();
        QuestUI.Instance?.SetActiveEventFolder(true);
        QuestUI.Instance?.SetActiveSaleIcons(true);
        CreateAchievedWishItemToast();
        Option.Init_ToLoadScene();
    }

    protected override void OnEnable()
    {
        if (isStartUpdateDateTime && eventData is not null)
        {
            CheckEventDate();
        }
    }

    /// <summary>The chapter whose secret map the clear of a map opens, or null.</summary>
    // A normal map's secret opens with it once the secret map before it is cleared (chapter 1 needs none); a secret map's
    // clear opens the next chapter's secret once that chapter's normal map is cleared. A secret map that the chapter lacks never opens.
    public static int? OpenedSecretChapter(string quest, int chapter, int mode)
    {
        const int normal = (int)MasterQuest.MapType.NORMAL, secret = (int)MasterQuest.MapType.SECRET;
        var (opened, isOtherHalfCleared) = mode switch
        {
            normal when chapter == 1 => (1, true),
            normal => (chapter, chapter >= 1 && QuestClearDataManager.GetIsClearMode(quest, chapter - 1, secret)),
            secret => (chapter + 1, QuestClearDataManager.GetIsClearMode(quest, chapter + 1, normal)),
            _ => (0, false),
        };
        var hasSecret = opened == 1 ? MasterQuestDataManager.IsExistSecret(quest, 1) : MasterQuestDataManager.GetMode(quest, opened, secret) is not null;
        return isOtherHalfCleared && hasSecret ? opened : null;
    }

    /// <summary>Measures with the map at its start, and leaves it where it was.</summary>
    private static float PositionShowing(Func<float> worldX)
    {
        var (scroll, kept) = (MapScrollRect, MapScrollRect.HorizontalNormalizedPosition);
        scroll.StopMovement();
        scroll.HorizontalNormalizedPosition = 0;
        var (offset, start) = (worldX() - scroll.Viewport.Position.X, scroll.Content!.Position.X);
        scroll.HorizontalNormalizedPosition = 1;
        var travel = start - scroll.Content.Position.X;
        scroll.HorizontalNormalizedPosition = kept;
        return travel == 0 ? 0 : Math.Clamp(offset / travel, 0, 1);
    }

    /// <summary>Ends without a word once another quest's map is shown.</summary>
    // The map's watch for the event's end: it tells the player once they are on the map, however long they stay in an app over it,
    // and lasts as long as this map's system. True while it goes on watching.
    private bool WatchEventDate(EventDataManager.EventData running)
    {
        if (eventData != running)
        {
            return false;
        }

        if (SceneManager.CurrentSceneId != SceneId.SceneQuest || running.Data.End > GameTimer.Now
            || (EventTopModalSetting.IsOpenEventTopModal && EventTopModalSetting.NowOpenEventID != running.EventId))
        {
            return true;
        }

        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("QUEST_MAP_EVENT_DATE_END_TEXT"), LocalizeManager.Get("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_EXCESS_OKBUTTON_TEXT"),
            () => StartRoutine(CloseAttentionModal(dialog!, running.EventId)), bOneShot: true);
        dialog?.IsAutoFinish = false;
        return false;
    }

    private static IEnumerator CloseAttentionModal(ModalCommon dialog, int eventId)
    {
        EventSystemInstance.Enabled = false;
        yield return dialog.Finish();
        Destroy(dialog.SceneObject);
        var (quest, chapter, mode) = SceneQuest.SceneOption.FirstMap;
        Option.SetBootInfo(quest, chapter, mode, MasterQuestDataManager.GetFirstPartID(quest, chapter, mode), true);
        Option.RequestClosedEventTop(eventId);
        yield return Option.Reload();
    }
}
