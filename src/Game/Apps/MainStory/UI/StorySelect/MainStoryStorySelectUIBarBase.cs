/*
 * Fills one story bar from its scenario and decides what a press on it does. Init sets the texts
 * and marks, then binds a single click handler: stories owned or on sale go back to the caller
 * through act, while locked ones jump by category to the quest, event or birthday scene. Those
 * jumps run later, on the click, and use eventId and chapterNum, which Init sets, so Init has to
 * come first. Subclasses supply the animations by overriding the empty PlayAnim and StandbyAnim.
 */
using BirthdayCelebrate;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest;
using MIRLAK.SceneRerareVeruv;
using MIRLAK.SplashScreen;
using MIRLAK.Util.Sound;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace MIRLAK.SceneMainStory;

/// <summary>
/// One story of the list: its title, the part it is played in, and marks for locked, for sale, new and hard. A story that is the
/// player's, or for sale, goes back to the library; a locked one leads to where it is earned.
/// </summary>
public class MainStoryStorySelectUIBarBase : UIBase
{
    internal const string Unknown = "?";

    [Bound] protected PushButton? btn;
    [Bound] protected Label? title;
    [Bound] protected Label? num;
    [Bound] protected Label? buyText;
    [Bound] protected SceneObject? disabledFilter;
    [Bound] protected PushButton? disabledFilterBtn;
    [Bound] protected SceneObject? markRoot;
    [Bound] protected SceneObject? lockMark;
    [Bound] protected SceneObject? saleMark;
    [Bound] protected SceneObject? NewBadge;
    [Bound] protected RectTransform? rect;
    [Bound] protected Label? textHard;
    [Bound] protected ClipPlayer? anim;

    private int eventId;
    private int chapterNum;
    private int category;

    public virtual Vector2 sizeDelta => rect != null ? rect.SizeDelta : Vector2.Zero;

    public virtual Scenario? data { get; private set; }

    /// <summary>
    /// preType and isNextSide are not read here; they are in the signature for overrides that
    /// choose an animation by the neighbouring stories.
    /// </summary>
    public virtual void Init(
        Scenario scenario, int category, int eventId, bool preGet, int preType, bool isNextSide, bool isSale, Action<Scenario, bool>? act,
        DateTime BuyRelease, bool canGetBuyRelease)
    {
        (data, this.category, this.eventId) = (scenario, category, eventId);
        // preGet reveals the title of a story not yet owned, but it lifts neither the lock mark
        // nor the filter, which go by is_get alone.
        SetText(title, preGet || scenario.is_get == 1 ? scenario.Title : Unknown);
        SetText(num, MasterQuestDataManager.GetPartName(scenario.part_id));
        SetText(buyText, LocalizeManager.Get("MAIN_STORY_CAN_BUY"));
        SetActive(disabledFilter, scenario.is_get == 0 || isSale);
        SetActive(markRoot, scenario.is_get == 0 || isSale);
        SetEnable(disabledFilterBtn, false);
        SetActive(lockMark, scenario.is_get == 0);
        SetActive(saleMark, isSale);
        SetActive(NewBadge, scenario.is_new == 1 && category == 1);
        SetText(textHard, LocalizeManager.Get("MAIN_STORY_HARD"));
        SetActive(textHard, MasterQuestDataManager.GetMode(scenario.part_id) is { mode_type: 2 });
        var partCode = MasterQuestDataManager.GetPartCode(scenario.part_id);
        chapterNum = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode(partCode, SceneQuest.SceneQuest.SceneOption.GetQuestType.CHAPTER_NUM);
        btn ??= GetComponent<PushButton>() ?? SceneObject.AddComponent<PushButton>();
        // Init can run again on the same bar, so earlier handlers go first; otherwise one press
        // would also act for the previous scenario.
        btn.Clicked.RemoveAllListeners();
        // Being owned or on sale wins over the category, so a locked event story that is for sale
        // calls act and does not jump.
        Action? handler = scenario.is_get != 0 || isSale
            ? () => act?.Invoke(scenario, isSale)
            : category switch
            {
                2 => () => QuestJump(scenario),
                3 => () => EventJump(scenario),
                4 => () => BirthdayJump(BuyRelease, canGetBuyRelease),
                _ => null,
            };
        // A locked main-line story leads nowhere: its marker does not answer a pointer at all.
        btn.Interactable = handler is not null;
        if (handler is not null)
        {
            btn.Clicked.AddListener(() =>
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                handler();
            });
        }
    }

    public virtual void AnimAutoOff() => anim?.PlayAutomatically = false;

    /// <summary>
    /// Clears what is seen and the click handler only; data, eventId and chapterNum keep their last
    /// values until the next Init.
    /// </summary>
    public virtual void ResetData()
    {
        SetText(title, "");
        SetText(num, "");
        SetActive(disabledFilter, false);
        SetActive(markRoot, false);
        SetActive(NewBadge, false);
        btn?.Clicked.RemoveAllListeners();
    }

    public virtual void PlayAnim()
    {
    }

    public virtual void StandbyAnim()
    {
    }

    /// <summary>The part to start from: back along the map while the parts before are played but not cleared.</summary>
    internal static int WalkBack(int partId)
    {
        var boot = partId;
        var at = MasterQuestDataManager.GetPart(partId)?.prev_id_1 ?? -1;
        // The walk also ends at a part with no clear record, and partId itself is not checked.
        // With 30 preceded by 20 (recorded, not cleared) and 20 by 10 (cleared), it steps to 20,
        // stops at 10 and returns 20.
        while (MasterQuestDataManager.GetPart(at) is { } part && QuestClearDataManager.GetPartClearInfo(at) is { is_clear: not 1 })
        {
            boot = at;
            at = part.prev_id_1;
        }

        return boot;
    }

    private static void QuestJump(Scenario scenario)
    {
        var option = SceneQuest.SceneQuest.Option;
        var partCode = MasterQuestDataManager.GetPartCode(scenario.part_id);
        if (partCode == "")
        {
            option.SetBootInfo(1, 1);
        }
        else
        {
            var chapter = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode(partCode, SceneQuest.SceneQuest.SceneOption.GetQuestType.CHAPTER_NUM);
            var questCode = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode_QuestCode(partCode);
            var mode = MasterQuestDataManager._GetMode(scenario.part_id)?.mode_type ?? 1;
            // Mode 2 opens only when this chapter is cleared in mode 1 and the one before it in
            // mode 2. For chapter 3 that means 3 in mode 1 and 2 in mode 2; failing either, the
            // boot info falls back to 1 and the chapter.
            if (mode == 2 && !(QuestClearDataManager.GetIsClearMode(questCode, chapter, 1) && QuestClearDataManager.GetIsClearMode(questCode, chapter - 1, 2)))
            {
                option.SetBootInfo(1, chapter);
            }
            else
            {
                option.SetBootInfo(WalkBack(scenario.part_id));
            }
        }

        AppSceneManager.LoadAppScene(SceneId.SceneQuest);
    }

    private void EventJump(Scenario scenario)
    {
        if (ResponseCache.MetaGetData?.GetMasterEventFromId(eventId) is not { } master)
        {
            return;
        }

        var boot = scenario.part_id;
        var partCode = MasterQuestDataManager.GetPartCode(boot);
        var questCode = SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode_QuestCode(partCode);
        // The first chapter has none before it to check, and a later one needs its predecessor
        // cleared in mode 1 before the story's own part can be the goal.
        if (chapterNum < 2 || QuestClearDataManager.GetIsClearMode(questCode, chapterNum - 1, 1))
        {
            boot = WalkBack(boot);
        }
        else
        {
            // Steps down to the nearest chapter whose predecessor is cleared. From 4 with only
            // chapter 1 cleared, it passes 3 and stops at 2; boot becomes -1 because the story's
            // part belongs to a chapter not reached yet.
            while (chapterNum > 1 && !QuestClearDataManager.GetIsClearMode(questCode, chapterNum - 1, 1))
            {
                chapterNum--;
                boot = -1;
            }
        }

        var now = GameTimer.Now;
        // The start is inclusive and the end exclusive. A running event opens directly, without a
        // look at the revival list.
        if (master.End > now && master.Start <= now)
        {
            OpenEvent(boot);
            return;
        }

        // Only a revival whose time has come counts; with no such row, or no cached list, the
        // player just gets the toast.
        var revival = ResponseCache.EventGetRevivalList?.revival_event.list.FindRow(row => row.event_id == eventId && row.RevivalDatetime <= now);
        if (revival is not null)
        {
            // A revival that is open now is entered like a running event; any other matching row
            // leads to the SceneRerareVeruv scene with this event preselected.
            if (revival.is_revival == 1 && revival.close_datetime != "" && revival.CloseDatetime > now)
            {
                OpenEvent(boot);
                return;
            }

            MIRLAK.SceneRerareVeruv.SceneRerareVeruv.option.selectEventId = eventId;
            AppSceneManager.LoadAppScene(SceneId.SceneRerareVeruv, SplashScreenManager.TextureType.RERAREVERUV);
            return;
        }

        ToastCommonManager.SetToastCommon(LocalizeManager.Get("MAIN_STORY_NO_EVENT"));
    }

    private void OpenEvent(int boot)
    {
        SceneQuest.SceneQuest.Option.LoadEventFromStory(eventId, chapterNum, boot);
        AppSceneManager.LoadAppScene(SceneId.SceneQuest);
    }

    private void BirthdayJump(DateTime buyRelease, bool canGetBuyRelease)
    {
        // The caller's release date replaces the event's own end when canGetBuyRelease is set. If
        // neither gives a date, deadline is null and the jump ends in the toast, as it does when
        // the end equals the current time.
        DateTime? deadline = canGetBuyRelease ? buyRelease : ResponseCache.MetaGetData?.GetMasterEventFromId(eventId)?.End;
        if (deadline is not { } end || end <= GameTimer.Now)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("MAIN_STORY_NO_BUY"));
            return;
        }

        SceneBirthdayCelebrate.EventId = eventId;
        AppSceneManager.LoadAppScene(SceneId.SceneBirthdayCelebrate, SplashScreenManager.TextureType.NONE, () => { });
    }
}
