/*
 * Turns a banner's target type and id into a button label and an action that goes there. SetEvent
 * asks JumpOf for the pair and shows the event button only if there is one. A tap goes through
 * Leave, which runs the jump, closes the banner in a routine that outlives the scene, and then
 * calls onMoveScene. Chapter targets are first checked against the player's cleared maps, so that
 * the quest scene is aimed only at a part that is open.
 */
using BirthdayCelebrate;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SplashScreen;
using SpecialExchange;
using Home = MIRLAK.SceneHome.SceneHome;
using PopupData = MIRLAK.Data.PopupDataManager.PopupData;
using QuestScene = MIRLAK.SceneQuest.SceneQuest;

namespace MIRLAK.Modal;

// Where a banner can lead.
public sealed partial class ModalBanner
{
    /// <summary>The part at which a chapter's map opens, or 0 while the player cannot go there.</summary>
    public static int GetLastPartIdFromChapterId(int chapterNo, int modeType)
    {
        // Each lookup feeds the next, and a failure in any of them, or a closed mode, gives 0.
        if (ResponseCache.QuestGetChapter?.quest is not { } quests || quests.GetChapterByChapterNo(chapterNo) is not { } chapter
            || ResponseCache.MetaGetData?.GetQuest(quests.GetQuestIdFromChapterNo(chapterNo)) is not { } master
            || !IsModeOpen(master.quest_code, chapterNo, (MapType)modeType))
        {
            return 0;
        }

        // Takes the first matching mode that yields a part. A last_part_id of 0 falls back to the
        // first part, so parts 31 and 32 give 31; a mode without parts gives 0 and is passed over.
        return chapter.mode.Rows()
            .Where(mode => mode.mode_type == modeType)
            .Select(mode => mode.last_part_id != 0 ? mode.last_part_id : mode.part?.FirstOrDefault()?.id ?? 0)
            .FirstOrDefault(partId => partId != 0);
    }

    public void SetEvent(PopupData popupData)
    {
        // A null result fails the pattern, and the event button stays hidden as Init left it.
        if (JumpOf(popupData) is not var (label, jump))
        {
            return;
        }

        // SetButtons may have shown the lone close button for this popup type; now that a second
        // button appears, the paired one replaces it.
        ShowClose(isAlone: false);
        Offer(buttonEvent, label, () =>
        {
            // Checked at the tap, not when the banner is filled. A birthday target without data
            // does nothing, and the banner stays open.
            if (popupData.EventTargetType != (int)AccessType.CelebrateBirthday || DataManager.Get(popupData.EventTargetId) is not null)
            {
                Leave(jump);
            }
        });
    }

    public void ToShopScene(int lineupId) => Leave(() => SceneShop.SceneShop.PlayShopScene(lineupId));

    public void ToGachaScene(int gachaId) => Leave(() => SceneGacha.SceneGacha.PlayGachaScene(gachaId));

    /// <summary>
    /// Only builds the actions. Nothing is loaded or set until the returned jump is invoked, and a
    /// type not listed gives null.
    /// </summary>
    private static (string Label, Action Jump)? JumpOf(PopupData popup)
    {
        var id = popup.EventTargetId;
        return (AccessType)popup.EventTargetType switch
        {
            AccessType.Gacha => ("MODAL_BANNER_BUTTON_GACHA", () => SceneGacha.SceneGacha.PlayGachaScene(id)),
            AccessType.Part => ("MODAL_BANNER_BUTTON_QUEST", App(SceneId.SceneQuest)),
            AccessType.ShopLineup => ("MODAL_BANNER_BUTTON_SHOP", () => SceneShop.SceneShop.PlayShopScene(id)),
            AccessType.Event => ("MODAL_BANNER_BUTTON_EVENT", () => ToEvent(id)),
            AccessType.Mission => ("MODAL_BANNER_BUTTON_MISSION", () => ToMission(id)),
            AccessType.Chapter => ("MODAL_BANNER_BUTTON_QUEST", App(SceneId.SceneQuest, () => AimAtChapter(popup.ChapterNo, popup.ModeType))),
            AccessType.EventGroup => ("MODAL_BANNER_BUTTON_ANNIVERSARY", () => SceneManager.StartRoutineAcrossScenes(ModalManager.OpenAnniversary(id, false))),
            AccessType.WeekQuest => ("MODAL_BANNER_BUTTON_WEEKQUEST", App(SceneId.SceneDailyQuest)),
            AccessType.RoomDate => ("MODAL_BANNER_BUTTON_ROOMDATE", RoomDate.RoomDateMain.GoToRandomRoomDate),
            AccessType.Rediruv => ("MODAL_BANNER_BUTTON_REDIRUV", App(SceneId.SceneRediruv)),
            AccessType.EventTrade => ("MODAL_BANNER_BUTTON_EXCHANGE", App(SceneId.SceneSpecialExchange, () => SceneSpecialExchange.InitialShopId = id)),
            AccessType.Address => ("MODAL_BANNER_BUTTON_ADDRESS", App(SceneId.SceneContacts)),
            AccessType.CelebrateBirthday =>
                ("MODAL_BANNER_BUTTON_BIRTHDAYCELEBRATE", App(SceneId.SceneBirthdayCelebrate, () => SceneBirthdayCelebrate.EventId = id)),
            AccessType.ReadCategory => ("MODAL_BANNER_BUTTON_CHRONICLE", App(SceneId.SceneMainStory)),
            _ => null,
        };
    }

    /// <summary>
    /// The preparation runs first, so that values such as InitialShopId are in place before the
    /// scene starts to load.
    /// </summary>
    private static Action App(SceneId scene, Action? prepare = null) => () =>
    {
        prepare?.Invoke();
        AppSceneManager.LoadAppScene(scene);
    };

    /// <summary>An event opens behind the splash's plain fade rather than a still of the home.</summary>
    private static void ToEvent(int eventId)
    {
        QuestScene.Option.LoadSceneQuestFromLauncher_Hant(eventId);
        AppSceneManager.LoadAppScene(SceneId.SceneQuest, SplashScreenManager.TextureType.NONE);
    }

    /// <summary>
    /// The card id is set to 0 along with the mission, so that one chosen earlier is not left
    /// standing when the page opens.
    /// </summary>
    private static void ToMission(int missionId)
    {
        (Home.openMissionID, Home.openCardId) = (missionId, 0);
        Home.ShowMissionPage();
    }

    /// <summary>
    /// A chapter that is not open still leads to the quest scene, since App loads it afterwards;
    /// only the boot part is left unset, and the home flag is raised instead.
    /// </summary>
    private static void AimAtChapter(int chapterNo, int modeType)
    {
        if (GetLastPartIdFromChapterId(chapterNo, modeType) is not 0 and var partId)
        {
            QuestScene.Option.SetBootInfo(partId);
        }
        else
        {
            QuestScene.Option.isFromHomeOrLauncher = true;
        }
    }

    /// <summary>
    /// For chapter 3, Normal needs chapter 2 cleared on Normal plus the master's requirement, and
    /// Secret needs chapter 3 cleared on Normal and chapter 2 on Secret. In chapter 1, Normal is
    /// open from the start and Secret needs only its Normal. Other modes have no condition here.
    /// </summary>
    private static bool IsModeOpen(string questCode, int chapterNo, MapType mode)
    {
        return mode switch
        {
            MapType.Secret => IsCleared(chapterNo, MapType.Normal) && (chapterNo <= 1 || IsCleared(chapterNo - 1, MapType.Secret)),
            MapType.Normal => chapterNo <= 1
                || (IsCleared(chapterNo - 1, MapType.Normal) && MasterQuestDataManager.IsClearRequirement_OpenChapter(questCode, chapterNo)),
            _ => true,
        };

        bool IsCleared(int chapter, MapType map) => QuestClearDataManager.GetIsClearMode(questCode, chapter, (int)map);
    }

    private void Leave(Action jump)
    {
        jump();
        // Runs across scenes because the jump may replace the scene that holds the banner, and the
        // closing has to finish regardless.
        SceneManager.StartRoutineAcrossScenes(Finish());
        onMoveScene?.Invoke();
    }
}
