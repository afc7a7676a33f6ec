/*
 * Turns a banner's access type and target id into the action for its tap. GetSelectAction only
 * builds the action, and a null result means the banner leads nowhere. Plain scenes go through
 * OpenApp, which sets the scene's options just before loading it. Events and chapters need server
 * data first, so they run as routines on the host that the caller passes in.
 */
using BirthdayCelebrate;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Popup;
using MIRLAK.SceneHome.App;
using SpecialExchange;
using QuestApp = MIRLAK.SceneQuest.SceneQuest;
using RerunApp = MIRLAK.SceneRerareVeruv.SceneRerareVeruv;

namespace MIRLAK.SceneHome.UI;

// Where a banner leads, here and on the Main page's strip.
public sealed partial class Widget_Canvas
{
    /// <summary>What a tap on a banner does, if anything. A popup with an end date takes the place of any target.</summary>
    public static Action? GetSelectAction(AccessType accessType, int targetId, int popupId, Behaviour host)
    {
        if (PopupDataManager.Get(popupId) is { IsEndLess: false } popup)
        {
            return () =>
            {
                // Only this popup may show again: a start-up popup forgotten too would come back at the next arrival.
                ViewPopupManager.Forget(popup.PopupID);
                // Started across scenes rather than on the host, so the popup does not depend on
                // the banner's page staying alive.
                SceneManager.StartRoutineAcrossScenes(ViewPopupManager.Execute(popup, () => { }, bViewHideBar: !popup.IsOnce));
            };
        }

        // The target id's meaning depends on the type: a shop type for ShopLineup, an event for
        // Event, a chapter for Chapter. Types such as RoomDate ignore it.
        return accessType switch
        {
            AccessType.Gacha => () => SceneGacha.SceneGacha.PlayGachaScene(targetId),
            AccessType.Part => OpenApp(SceneId.SceneQuest, () => QuestApp.Option.isFromHomeOrLauncher = true),
            AccessType.ShopLineup => () => SceneShop.SceneShop.PlayShopScene((ShopType)targetId, bFromAdv: false),
            AccessType.Event => () => host.StartRoutine(OpenEvent(targetId)),
            AccessType.Mission => () => OpenMission(targetId),
            AccessType.Chapter => () => host.StartRoutine(OpenChapter(targetId)),
            AccessType.EventGroup => () => SceneManager.StartRoutineAcrossScenes(ModalManager.OpenAnniversary(targetId, bSetNotice: false)),
            AccessType.WeekQuest => OpenApp(SceneId.SceneDailyQuest),
            AccessType.RoomDate => OpenApp(SceneId.SceneHomeDate),
            AccessType.Rediruv => OpenApp(SceneId.SceneRediruv),
            AccessType.Rerun => OpenApp(SceneId.SceneRerareVeruv, () => RerunApp.option.selectEventId = targetId),
            AccessType.EventTrade => OpenApp(SceneId.SceneSpecialExchange, () => SceneSpecialExchange.InitialShopId = targetId),
            AccessType.Address => OpenApp(SceneId.SceneContacts),
            AccessType.CelebrateBirthday => () => OpenCelebration(targetId),
            AccessType.ReadCategory => OpenApp(SceneId.SceneMainStory),
            _ => null,
        };
    }

    /// <summary>
    /// prepare runs at the tap, not when the action is built; otherwise building several banners
    /// would leave the static options of the last one for all of them.
    /// </summary>
    private static Action OpenApp(SceneId app, Action? prepare = null) => () =>
    {
        prepare?.Invoke();
        AppSceneManager.LoadAppScene(app);
    };

    /// <summary>
    /// Both static ids are set before the page is shown, and the card id is set to 0 so that no
    /// earlier choice remains.
    /// </summary>
    private static void OpenMission(int missionId)
    {
        (SceneHome.openMissionID, SceneHome.openCardId) = (missionId, 0);
        SceneHome.ShowMissionPage();
    }

    private static void OpenCelebration(int eventId)
    {
        // Without data for this event the tap does nothing.
        if (DataManager.Get(eventId) is not null)
        {
            SceneBirthdayCelebrate.EventId = eventId;
            AppSceneManager.LoadAppScene(SceneId.SceneBirthdayCelebrate);
        }
    }

    private static IEnumerator OpenEvent(int eventId)
    {
        // The home data is fetched only when the event is not held yet. The second lookup then
        // uses the reply, and if the event is still missing nothing opens.
        if (EventDataManager.GetByEventID(eventId) is null)
        {
            yield return WithOverlay(Fetch(new InfoGetHomeData()));
        }

        if (EventDataManager.GetByEventID(eventId) is { } held)
        {
            yield return HomeSystem.OpenEventTopModalProc(held, closeAct: null, isFromAnniversary: false);
        }
    }

    private static IEnumerator OpenChapter(int chapterId)
    {
        // Fetched at each tap, because the lookup below reads the chapter list from this reply's
        // cache.
        yield return WithOverlay(Fetch(new QuestGetChapter()));
        // 0 means unknown or locked; the quest scene then opens without a chosen chapter.
        if (GetLastPartIdFromChapterId(chapterId) is not 0 and var chapterNo)
        {
            QuestApp.Option.SetBootInfo(NormalMode, chapterNo);
        }
        else
        {
            QuestApp.Option.SetBootInfo();
        }

        AppSceneManager.LoadAppScene(SceneId.SceneQuest);
    }

    /// <summary>The chapter's number if the player may enter it, otherwise 0.</summary>
    private static int GetLastPartIdFromChapterId(int chapterId)
    {
        foreach (var quest in (ResponseCache.QuestGetChapter?.quest.list).Rows())
        {
            // The chapter's number comes from the reply, but the quest code comes from the master
            // data, so both rows must exist.
            if (quest.chapter.FindRow(row => row.id == chapterId) is { } chapter && ResponseCache.MetaGetData?.GetQuest(quest.id) is { } master)
            {
                // The first match decides: chapter number 4 gives 4 if it can be entered and 0 if
                // not, and no further quests are searched.
                return CanEnterChapter(master.quest_code, chapter.no) ? chapter.no : 0;
            }
        }

        return 0;
    }
}
