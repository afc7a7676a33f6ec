/*
 * Stands as the single entry point to the quest screen, so that other code reaches the header, map
 * and widgets through QuestUI.Instance. Initialize sets up the widgets that are ready from the
 * start; the hunt points, sales and campaigns have their own calls. Most of the other methods pass
 * a call on to one widget or read the present quest and chapter from ComaDataManager and write the
 * result into a widget. Several widgets are optional, and calls to them do nothing when they are
 * not bound. SetActiveUI is the common switch for showing and hiding the parts.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The quest screen: the map, its header and the widgets around it.</summary>
public sealed class QuestUI : UIBase
{
    /// <summary>
    /// Shown as the number of stars to be had when the mode of the shown map is not found.
    /// </summary>
    private const int UnknownStarCount = 999;

    [Bound] private MapChangeButtonUI mapChangeButtonUI = null!;
    [Bound] private ChapterChangeUI chapterChangeUI = null!;
    [Bound] private ChapterSelectButtonUI chapterSelectButtonUI = null!;
    [Bound] private MapInfoUI mapInfoUI = null!;
    [Bound] private Event.HantPointInfoUI? hantPointInfoUI;
    [Bound] private EventButtonControlUI? eventButton;
    [Bound] private SaleControlUI? saleControlUI;
    [Bound] private CampaignControl? campaignControl;
    [Bound] private AdModalButtonControlUI? adModalButtonControlUI;
    [Bound] private QuestMapControlUI questMapControlUI = null!;
    [Bound] private Event.BonusCardIcon.BonusCardIcon? bonusCardIcon;
    [Bound] private HeaderUI headerUI = null!;
    [Bound] private SceneObject supportItemPurchaseModalParent = null!;
    [Bound] private SceneObject teamEditUI = null!;
    [Bound] private RewardCardMenuUI rewardCardMenu = null!;

    /// <summary>The parts that can be shown and hidden.</summary>
    public enum QuestUINumber
    {
        BACK_APP = 0,
        BACK_SCREEN = 1,
        MAPCHANGE_BUTTON = 2,
        CHAPTER_SELECT_BUTTON = 3,
        MAPINFO = 4,
        HANT_POINT_INFO = 5,
        EVENT_BUTTON_CONTROL = 6,
        QUEST_MAP_CONTROL = 7,
        HEADER_UI = 8,
        SUPPORT_ITEM_PURCHASE_MODAL_PARENT = 9,
        TEAM_EDIT_UI = 10,
        ITEM_BOOST = 11,
        QUEST_MAP_CONTROL_UI = 12,
    }

    /// <summary>
    /// Null before a screen is created and after the current one is destroyed, so callers have to
    /// check it.
    /// </summary>
    public static QuestUI? Instance { get; private set; }

    public HeaderUI Header => headerUI;

    public SceneObject SupportItemPurchaseModalParent => supportItemPurchaseModalParent;

    public SceneObject TeamEditUI => teamEditUI;

    /// <summary>
    /// Resets the support item info and the parameters of the teams; the saved recommended team is
    /// included only if there is one.
    /// </summary>
    public static void InitAllSetCyalumesInfo()
    {
        SupportItemInfo.SupportItemInfo.InitAllInfo();
        TeamDataManager.saveRecommendedTeam?.ResetParameters();
        TeamDataManager.teamList.ForEach(team => team.ResetParameters());
    }

    public void Initialize()
    {
        mapChangeButtonUI.Initialize();
        chapterSelectButtonUI.Initialize();
        headerUI.Initialize();
        PlayerLevelUpdateView();
        eventButton?.Initialize();
        questMapControlUI.Initialize();
        // Only the AP ad button is set up here. Its state is refreshed later through
        // UpdateAdModalButtonUI.
        adModalButtonControlUI?.Initialize(AdModalButtonControlUI.AdRequireType.AP, null, null, -1, -1, null, true, false);
        rewardCardMenu.Initialize();
    }

    /// <summary>Whether the map of this event shows its hunt points: a running hunt with rewards to earn, or a box gacha.</summary>
    public static bool ShowsHuntPoints(EventDataManager.EventData? running) =>
        running is { IsHunt: true, Data.hunt: { } hunt } && (running.IsBoxGacha || hunt.reward is [_, ..]) && running.EventStatus != EventStatus.Close;

    /// <summary>
    /// Sets up the reward card menu again without touching the rest of what Initialize does.
    /// </summary>
    public void InitializeTolbar() => rewardCardMenu.Initialize();

    public void SetActiveUI(QuestUINumber num, bool active)
    {
        switch (num)
        {
            case QuestUINumber.BACK_APP:
                headerUI.SetActiveBack_App = active;
                break;
            case QuestUINumber.BACK_SCREEN:
                headerUI.SetActiveBack_Screen = active;
                break;
            case QuestUINumber.MAPCHANGE_BUTTON:
                mapChangeButtonUI.SetActiveMapChangeButton(active);
                break;
            // The three cases above have to stay apart, because PartOf has no object for them and
            // they go through the setters of their own widgets.
            default:
                SetActive(PartOf(num), active);
                break;
        }
    }

    /// <summary>Shows or hides the way out of the app; the screen's own back button goes either way.</summary>
    public void ShowBackToApp(bool show)
    {
        SetActiveUI(QuestUINumber.BACK_APP, show);
        SetActiveUI(QuestUINumber.BACK_SCREEN, false);
    }

    /// <summary>For the time that another app or scene lies over this one.</summary>
    public void SetActiveScreen(bool active)
    {
        SetActiveUI(QuestUINumber.TEAM_EDIT_UI, active);
        SetActiveUI(QuestUINumber.SUPPORT_ITEM_PURCHASE_MODAL_PARENT, active);
        SetActiveUI(QuestUINumber.QUEST_MAP_CONTROL_UI, active);
        SetActive(this, active);
        // Runs on hiding as well as on showing, and applies the cloud and star loops for the map
        // last asked for.
        SetMap();
    }

    public void PlayerLevelUpdateView() => headerUI.PlayerLevelUpdateView();

    public void UpdateAPInfoByLevelUp() => headerUI.UpdateAPInfoByLevelUp();

    public void UpdateBackAppName() => headerUI.UpdateBackAppName();

    public void SetOnBackButton(int id, Action action) => headerUI.SetOnBackButton(id, action);

    public void RemoveOnBackButton(int id) => headerUI.RemoveOnBackButton(id);

    public void SetActiveLauncher(bool active) => Launcher.Launcher.Enable = active;

    /// <summary>
    /// The phone canvas in the header is shown only while the home scene is not loaded.
    /// </summary>
    public void SetActiveCanvasPhone() => headerUI.SetActiveCanvasPhone = !SceneManager.IsLoaded(SceneId.SceneHomeNew);

    /// <summary>
    /// The button appears only on the main quest, and only once its first normal chapter is
    /// cleared.
    /// </summary>
    public void SetActiveMapChangeButton() => SetActiveUI(
        QuestUINumber.MAPCHANGE_BUTTON,
        ComaDataManager.QuestCode == SceneQuest.MainQuestCode && QuestClearDataManager.GetIsClearMode(SceneQuest.MainQuestCode, 1, (int)MasterQuest.MapType.NORMAL));

    public void SetMapChangeButtonText() => mapChangeButtonUI.ChangeButtonText();

    public void SetMapInfo()
    {
        var (quest, chapter, _) = ComaDataManager.Shown;
        // The main quest takes its title from the chapter and other quests take theirs from the
        // event. If neither is found, the label keeps the title it had.
        var title = quest == SceneQuest.MainQuestCode ? MasterQuestDataManager.GetChapter(quest, chapter)?.chapter_name : EventDataManager.GetByQuestCode(quest)?.EventTitle;
        if (title is not null)
        {
            mapInfoUI.ChapterTitle = title;
        }

        mapInfoUI.SetActiveTitleBase(ComaDataManager.MapTypeInfo);
        mapInfoUI.SetActiveKeyBase(ComaDataManager.MapTypeInfo);
        mapInfoUI.NowGetResultNum = QuestSystem.GetNowGetResultNum();
    }

    public void SetNowModeCanGetResultNum() => mapInfoUI.AllCanGetResultNum = ComaDataManager.ShownMode?.canGetStar ?? UnknownStarCount;

    public void SetNowHaveKeyItemNum()
    {
        // A map without a mode gives -1, and as only ids above 0 count as a key, the key display
        // is then hidden and neither picture nor number is loaded.
        var key = ComaDataManager.ShownMode?.getUnlockItemID() ?? -1;
        mapInfoUI.KeyItem = key > 0;
        if (key > 0)
        {
            GeneralImageManager.Load(ItemDataManager.Get_NoUser(key).MasterData?.ItemIconPath, mapInfoUI.KeyItemImage, bHighPriority: true);
            // A negative total is shown as 0.
            mapInfoUI.KeyItemNum = Math.Max(ItemDataManager.TotalCountByItemId(key), 0);
        }
    }

    public void InitializeHantPointInfo()
    {
        if (hantPointInfoUI is null)
        {
            return;
        }

        var running = EventDataManager.GetByQuestCode(ComaDataManager.QuestCode);
        // A quest without an event gives null, which fails the check and hides everything here.
        // Past this point the event and its hunt data are known to exist, which is what the !
        // marks below rely on. A box gacha passes without a reward list, other hunts need at least
        // one reward, and a closed event does not pass.
        if (!ShowsHuntPoints(running))
        {
            hantPointInfoUI.SetActiveHantLimitBoostEffectUI(false);
            SetActiveUI(QuestUINumber.HANT_POINT_INFO, false);
            SetActive(bonusCardIcon, false);
            return;
        }

        SetActiveUI(QuestUINumber.HANT_POINT_INFO, true);
        // Hands the hunt panel a callback, through which it can refresh the badge on the event
        // button without knowing that button.
        hantPointInfoUI.Initialize(running!, true, null, UpdateBadgeInfoOnEventIcon);
        if (bonusCardIcon is null)
        {
            return;
        }

        // In a revival the hunt points stay visible, but the bonus card icon does not.
        if (running!.Data.status is (int)EventStatus.RevivalRelease or (int)EventStatus.RevivalClose)
        {
            SetActive(bonusCardIcon, false);
        }
        else
        {
            // A missing list of boosted cards is passed on as an empty one.
            bonusCardIcon.Set(running.Data.hunt.card_boost ?? [], running.Data.hunt.card_boost_gacha_id, running.Data.End);
        }
    }

    public void InitSaleControl() => saleControlUI?.Initialize();

    /// <summary>The sale icons stand in sight only while the map answers touches; meanwhile the loading sign stands in their place.</summary>
    public void SetActiveSaleIcons(bool active) => SetActive(saleControlUI, active);

    public void InitCampaignControl() => campaignControl?.Initialize(ComaDataManager.Shown, isDisplayLimitTime: true);

    public void UpdateRewardCardMenu() => rewardCardMenu.UpdateDropCard();

    public void UpdateHantItemNum() => hantPointInfoUI?.UpdateHantItemNum();

    public void UpdateBadgeInfoOnQuestMap() => hantPointInfoUI?.UpdateBadgeInfo();

    public void UpdateBadgeInfoOnEventIcon() => eventButton?.UpdateBadgeInfo();

    /// <summary>The events folder stands in sight only while the map answers touches.</summary>
    public void SetActiveEventFolder(bool active) => eventButton?.SetShown(active);

    public void SetActiveAllAdModalButtonUI(bool isCheckActiveBattlePrepareOrQuickClear)
    {
        // With false the ad buttons are refreshed in any case. With true the refresh is skipped
        // while a battle preparation or quick clear dialog exists.
        if (!isCheckActiveBattlePrepareOrQuickClear || !(BattlePrepareModalSetting.IsExistBattlePrepareModal() || QuickClearModalSetting.IsExistQuickClearModal()))
        {
            UpdateAdModalButtonUI();
        }
    }

    /// <summary>Fades the stamina ads out while a dialog of their own lies over the map.</summary>
    public void SetAlphaAdModalButtonUI(bool visible) => adModalButtonControlUI?.SetAPCanvasGroup(visible);

    public void UpdateAdModalButtonUI() => adModalButtonControlUI?.SetActiveAllObj();

    public IEnumerator LoadQuestMapObjTexture(string questCode, int chapterNo, MasterQuest.MapType mapType) =>
        questMapControlUI.LoadQuestMapObjTexture(questCode, chapterNo, mapType);

    public void SetMap() => questMapControlUI.ResetCloudAndStarAnimations();

    public void StartBattlePrepare(float duration) => questMapControlUI.StartBattlePrepare(duration);

    public void EndBattlePrepare(float duration) => questMapControlUI.EndBattlePrepare(duration);

    public IEnumerator PlayAnim_MapChangeIn() => mapChangeButtonUI.PlayMapChangeIn();

    public IEnumerator PlayAnim_MapChangeOut() => mapChangeButtonUI.PlayMapChangeOut();

    public IEnumerator PlayAnim_ChapterChangeIn() => chapterChangeUI.PlayChapterChangeIn();

    public IEnumerator PlayAnim_ChapterChangeOut() => chapterChangeUI.PlayChapterChangeOut();

    public IEnumerator EventMenuClose()
    {
        // Without an event button this yields null and the coroutine simply ends afterwards.
        yield return eventButton?.CloseAnim_AnimSkip();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points to this screen. If a new screen was created
        // before the old one is destroyed, Instance already holds the new one and must survive.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }

    /// <summary>
    /// Gives null for an optional part that is not bound and for values without an arm, such as
    /// ITEM_BOOST and QUEST_MAP_CONTROL, so SetActiveUI has no object to switch for them. A new
    /// value of the enum needs an arm here or a case there.
    /// </summary>
    private SceneObject? PartOf(QuestUINumber num) => num switch
    {
        QuestUINumber.CHAPTER_SELECT_BUTTON => chapterSelectButtonUI.SceneObject,
        QuestUINumber.MAPINFO => mapInfoUI.SceneObject,
        QuestUINumber.HANT_POINT_INFO => hantPointInfoUI?.SceneObject,
        QuestUINumber.EVENT_BUTTON_CONTROL => eventButton?.SceneObject,
        QuestUINumber.HEADER_UI => headerUI.SceneObject,
        QuestUINumber.SUPPORT_ITEM_PURCHASE_MODAL_PARENT => supportItemPurchaseModalParent,
        QuestUINumber.TEAM_EDIT_UI => teamEditUI,
        QuestUINumber.QUEST_MAP_CONTROL_UI => questMapControlUI.SceneObject,
        _ => null,
    };
}
