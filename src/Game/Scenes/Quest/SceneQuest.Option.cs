/*
 * Carries what other scenes ask of the quest scene, and state that has to outlast a stay
 * elsewhere. Callers record a map, an event top or a wished item here before the scene loads, and
 * RequestedMap then settles the map by the first rule that applies. The Init methods each clear
 * their own group of options. A boot request or event top marked isInitialize is passed over by
 * its clearing method, so it lives until it is replaced.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest;

public sealed partial class SceneQuest
{
    /// <summary>Where other scenes want the map opened, and what it remembers of the part that is being played elsewhere.</summary>
    public partial class SceneOption
    {
        // Requests to the app shell, and the handshake with it.
        public bool isBackHome;
        public bool isBackPrevScene;
        public bool isPrepare;
        public bool isAfterPrepare_Start;
        /// <summary>
        /// True at rest, unlike the flags around it; InitUseQuestAppParam puts it back to true as
        /// well.
        /// </summary>
        public bool isAfterPrepare = true;
        public bool isCloseSplashScreen;

        // What to open.
        public QuestBootInfo questBootInfo = new();
        public EventTopModalBootInfo eventTopModalBootInfo;
        public FromEventTopInfo fromEventTopInfo;
        public bool isOpenBattlePrepareModal;
        public bool isOpenBattlePrepareModalForFirstPage;
        public bool isFromHomeOrLauncher;
        public bool isItemWish;
        /// <summary>
        /// -1 means that no item is wished for.
        /// </summary>
        public int wishItemID = -1;
        public int requireWishItemNum;

        public bool isEditedRecommendTeam;
        public DateTime adViewStartTime;
        public DateTime partPlayStartTime;

        /// <summary>
        /// A fixed nine hours ahead of UTC, used to find where one day ends and the next begins.
        /// </summary>
        private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

        /// <summary>What the scene was left for.</summary>
        public enum ToLoadScene
        {
            NONE = -1,
            Adv = 0,
            Battle = 1,
            Adv_Battle = 2,
            Promo = 3,
        }

        /// <summary>The wished item is for a card's level limit.</summary>
        public bool IsLevelLimitExceed { get; set; }

        /// <summary>Earned by the last battle, and still to be shown.</summary>
        public List<GuerillaSale.List> guerillaSales { get; private set; } = [];

        /// <summary>
        /// False only when the quest scene is the current one and already shows the main quest.
        /// </summary>
        public bool IsCanLoadMainQuest => SceneManager.CurrentSceneId != SceneId.SceneQuest || ComaDataManager.QuestCode != MainQuestCode;

        /// <summary>The map that the options ask for, by the first rule that applies. It may belong to an event that has closed.
        /// A part save that names no part counts as none.</summary>
        public MapAddress RequestedMap =>
            questBootInfo.isBootInfo ? BootMap(questBootInfo.bootQuestCode, questBootInfo.bootChapterNum, questBootInfo.bootModeType)
            : isFromHomeOrLauncher ? LastMainMap(QuestClearDataManager.LastPlayChapterNum_Main, QuestClearDataManager.LastPlayModeType_Main)
            : MapInfo.MapInfo.IsFirstLoadedSceneQuest ? new(MapInfo.MapInfo.LastPlayQuestCode, MapInfo.MapInfo.LastPlayChapterNum, (int)MapInfo.MapInfo.LastPlayMapType)
            : PartSaveDataManager.Get() is { lastPlayQuestCode: not (NoQuestCode or "") } save ? SavedMap(save.lastPlayQuestCode, save.lastPlayChapterNum, save.lastPlayModeType)
            : FirstMap;

        /// <summary>
        /// Where the map opens when no request, no last play and no save names another one.
        /// </summary>
        public static MapAddress FirstMap => new(MainQuestCode, 1, (int)MasterQuest.MapType.NORMAL);

        /// <summary>
        /// The main quest is open without a look at the events. Another quest needs a known event,
        /// and each status but Close counts as open.
        /// </summary>
        public static bool IsOpenQuest(string questCode) =>
            questCode == MainQuestCode || EventDataManager.GetByQuestCode(questCode) is { EventStatus: not EventStatus.Close };

        /// <summary>
        /// -1 when the part's quest belongs to no known event, as with no event at all.
        /// </summary>
        public int GetNowBattleEventID(int partID) => EventDataManager.GetByQuestCode(MapAddress.OfPart(partID).QuestCode)?.EventId ?? -1;

        /// <summary>
        /// Compares calendar days in Japan, not spans of 24 hours. 14:59 and 15:00 UTC on one date
        /// are 23:59 and 0:00 there, so the second is already the next day. The same day, or a date
        /// still to come, gives false.
        /// </summary>
        public bool IsNextDayFromDate(DateTime date) => (date.ToUniversalTime() + JapanOffset).Date < (GameTimer.Now.ToUniversalTime() + JapanOffset).Date;

        /// <summary>
        /// Builds a new list, so later changes to the caller's collection don't show here; null
        /// gives an empty list.
        /// </summary>
        public void SetGuerillaSales(IEnumerable<GuerillaSale.List>? sales) => guerillaSales = [.. sales ?? []];

        public void ResetGuerillaSales() => guerillaSales = [];

        /// <summary>
        /// The other overloads end here. It replaces the whole request, so nothing of an earlier
        /// one is left unless the caller passes it in.
        /// </summary>
        public void SetBootInfo(string bootQuestCode, int bootChapterNum, int bootModeType, int bootPartID, bool isInitialize) =>
            questBootInfo = new()
            {
                isBootInfo = true,
                bootQuestCode = bootQuestCode,
                bootChapterNum = bootChapterNum,
                bootModeType = bootModeType,
                bootPartID = bootPartID,
                isInitialize = isInitialize,
            };

        public void SetBootInfo(int bootPartID)
        {
            // A part that the master data doesn't know has an empty code. The request then falls
            // back to the first map and names no part. The isInitialize of the earlier request is
            // kept.
            var isKnown = MasterQuestDataManager.GetPartCode(bootPartID) != "";
            SetBootInfo(isKnown ? MapAddress.OfPart(bootPartID) : FirstMap, isKnown ? bootPartID : -1, questBootInfo.isInitialize);
        }

        /// <summary>
        /// The mode comes before the chapter here, the reverse of the longer overload, and as both
        /// are int the compiler won't catch a swap. Chapter -1 means chapter 1.
        /// </summary>
        public void SetBootInfo(int bootModeType, int bootChapterNum) =>
            SetBootInfo(MainQuestCode, bootChapterNum == -1 ? 1 : bootChapterNum, bootModeType, -1, questBootInfo.isInitialize);

        /// <summary>
        /// Opens the main quest where it was last played. The floor of 1 turns a missing value such
        /// as 0 or -1 into the first chapter or mode.
        /// </summary>
        public void SetBootInfo() => SetBootInfo(Math.Max(QuestClearDataManager.LastPlayModeType_Main, 1), Math.Max(QuestClearDataManager.LastPlayChapterNum_Main, 1));

        /// <summary>
        /// Sets the map, the part and the prepare dialog through the method below, then adds the
        /// item and the number still needed.
        /// </summary>
        public void SetWishItemInfo(int itemID, int requireItemNum, int bootPartID, bool isInitialize)
        {
            SetWishItemInfo_AlreadyHave(bootPartID, isInitialize);
            (isItemWish, wishItemID, requireWishItemNum) = (true, itemID, requireItemNum);
        }

        /// <summary>
        /// Opens the prepare dialog at the part without a wish. Wish values set earlier stay as
        /// they are.
        /// </summary>
        public void SetWishItemInfo_AlreadyHave(int bootPartID, bool isInitialize)
        {
            SetBootInfo(MapAddress.OfPart(bootPartID), bootPartID, isInitialize);
            isOpenBattlePrepareModal = isOpenBattlePrepareModalForFirstPage = true;
        }

        public void LoadSceneQuestFromLauncher_Hant(int eventID) => RequestEventTop(eventID, fromLauncher: true);

        public void LoadEventTopFromHowToGetCard(int eventID) => RequestEventTop(eventID, fromLauncher: false);

        /// <summary>
        /// An unknown event leaves the current request untouched. A part below 1 is stored as -1,
        /// which names none, and the request is marked to outlive InitBootInfo.
        /// </summary>
        public void LoadEventFromStory(int eventID, int chapterNum, int partID)
        {
            if (EventDataManager.GetByEventID(eventID) is { } running)
            {
                SetBootInfo(MasterQuestDataManager.GetQuestCode(running.Data.quest_id), chapterNum, (int)MasterQuest.MapType.NORMAL, partID < 1 ? -1 : partID, true);
            }
        }

        /// <summary>
        /// Leaves for the promotion and asks for the map now shown, so that the player comes back
        /// to it with the event top open. Without an event the id is -1.
        /// </summary>
        public void OnPromoButtonEvent(EventDataManager.EventData? eventData)
        {
            toLoadScene = ToLoadScene.Promo;
            eventTopModalBootInfo = eventTopModalBootInfo with { isOpenEventTopModal = true, eventID = eventData?.EventId ?? -1 };
            SetBootInfo(ComaDataManager.Shown, -1, true);
        }

        /// <summary>
        /// Marked as set through its first value; isInitialize decides whether InitFromEventTopInfo
        /// may drop it.
        /// </summary>
        public void SaveIsFromEventTopInfo(int eventID, SceneId sceneID, string questCode, int chapterNo, int mode_type, bool isInitialize) =>
            fromEventTopInfo = new(true, eventID, sceneID, questCode, chapterNo, mode_type, isInitialize);

        public IEnumerator LoadSceneQuest()
        {
            // The home data has to be in before the scene is loaded, so the routine waits for the
            // call.
            yield return SceneHome.SceneHome.CallGetHomeDataApi();
            AppSceneManager.LoadAppScene(SceneId.SceneQuest, null, AppSceneManager.LoadOption.RemoveAppScene);
        }

        public IEnumerator LoadSceneQuestFromPromo(string eventCode)
        {
            if (EventDataManager.GetByEventCode(eventCode) is { } promoted)
            {
                // Set before the reload, as the fresh scene reads it from these options. An
                // unknown code neither sets it nor reloads.
                eventTopModalBootInfo = eventTopModalBootInfo with { isOpenEventTopModal = true, eventID = promoted.EventId, fromPromo = true };
                yield return Reload();
            }
        }

        /// <summary>Loads the scene afresh, behind a still of the screen.</summary>
        public IEnumerator Reload()
        {
            yield return LoadingManager.SetScreenCaptureLoading();
            SceneManager.LoadAsync(SceneId.SceneQuest);
        }

        /// <summary>Asks for the top of an event whose map can no longer be shown.</summary>
        public void RequestClosedEventTop(int eventID)
        {
            eventTopModalBootInfo.isOpenEventTopModal = true;
            eventTopModalBootInfo.eventID = eventID;
            // Once true it stays true: a second request from another scene doesn't take it back.
            eventTopModalBootInfo.isFromCloseEventByStory |= AppSceneManager.PrevSceneID(SceneId.SceneQuest) == SceneId.SceneMainStory;
        }

        /// <summary>
        /// Clears the play state, the prepare dialog and the sales. The map request, the event top
        /// and the wished item have their own methods and stay.
        /// </summary>
        public void Init()
        {
            InitPlayScenaroInfo();
            (oldStar, oldGetStar, partBootStatus) = (0, 0, PartSave.PartBootStatus.NONE);
            isOpenBattlePrepareModal = isOpenBattlePrepareModalForFirstPage = false;
            ResetGuerillaSales();
        }

        public void InitBootInfo()
        {
            // A request marked isInitialize is kept, together with the part's boot status.
            if (!questBootInfo.isInitialize)
            {
                (questBootInfo, partBootStatus) = (new(), PartSave.PartBootStatus.NONE);
            }
        }

        public void InitFromEventTopInfo()
        {
            // Kept when it is marked, and also when the player is coming back from a quest, so the
            // back button can still find the event top.
            if (!fromEventTopInfo.isInitialize && !IsFromQuest())
            {
                fromEventTopInfo = new(false, 0, SceneId.Max, NoQuestCode, 0, 0, false);
            }
        }

        public void InitInfo()
        {
            // On the way back from a quest all of this is still needed, so it is cleared only on
            // entry from elsewhere.
            if (!IsFromQuest())
            {
                InitPlayScenaroInfo();
                (oldStar, oldGetStar) = (0, 0);
                InitWishItemInfo();
                QuestUI.InitAllSetCyalumesInfo();
            }
        }

        public void InitUseQuestAppParam()
        {
            isBackHome = isBackPrevScene = isPrepare = isAfterPrepare_Start = isCloseSplashScreen = false;
            isAfterPrepare = true;
        }

        public void InitWishItemInfo()
        {
            // A visit to the promotion returns to the quest, so the wish has to last through it.
            if (!IsToPromo())
            {
                (isItemWish, wishItemID, requireWishItemNum) = (false, -1, 0);
            }
        }

        // An event whose quest the master data lacks asks for a quest code of "", which names no map either.
        private static MapAddress BootMap(string questCode, int chapter, int mode) =>
            questCode is NoQuestCode or "" ? FirstMap
            : chapter < 1 ? new(questCode, 1, (int)MasterQuest.MapType.NORMAL)
            : new(questCode, chapter, mode < 1 ? (int)MasterQuest.MapType.NORMAL : mode);

        /// <summary>
        /// Two kinds of bad value differ here: a chapter or mode below 1 gives the first map, while
        /// a mode above SECRET is lowered to SECRET. What lies below SECRET becomes NORMAL.
        /// </summary>
        private static MapAddress LastMainMap(int chapter, int mode) =>
            chapter < 1 || mode < 1 ? FirstMap
            : new(MainQuestCode, chapter, (int)(mode >= (int)MasterQuest.MapType.SECRET ? MasterQuest.MapType.SECRET : MasterQuest.MapType.NORMAL));

        /// <summary>
        /// Unlike the last main map, bad values are pulled into range and the quest is kept:
        /// chapter 0 becomes 1, and a mode outside NORMAL to SECRET moves to the nearer end.
        /// </summary>
        private static MapAddress SavedMap(string questCode, int chapter, int mode) =>
            new(questCode, Math.Max(chapter, 1), Math.Clamp(mode, (int)MasterQuest.MapType.NORMAL, (int)MasterQuest.MapType.SECRET));

        private void SetBootInfo(MapAddress map, int partId, bool isInitialize) => SetBootInfo(map.QuestCode, map.ChapterNo, map.ModeType, partId, isInitialize);

        private void RequestEventTop(int eventID, bool fromLauncher)
        {
            // Tested before the flags are set, so that an unknown event doesn't leave an event top
            // request without a map.
            if (EventDataManager.GetByEventID(eventID) is not null)
            {
                // The launcher and the how-to-get-card flags exclude each other; the fields not
                // named here keep their earlier values.
                eventTopModalBootInfo = eventTopModalBootInfo with
                {
                    eventID = eventID,
                    isOpenEventTopModal = true,
                    isFromLauncher = fromLauncher,
                    isFromHowToGetCard = !fromLauncher,
                };
                LoadEventFromStory(eventID, 1, -1);
            }
        }

        /// <summary>A map and a part to open at. With <c>isInitialize</c> the request outlives the scene that made it.</summary>
        public record struct QuestBootInfo()
        {
            public bool isBootInfo;
            /// <summary>
            /// These starting values hold for new(), not for default, which would give null and 0.
            /// Resets therefore go through new().
            /// </summary>
            public string bootQuestCode = NoQuestCode;
            public int bootChapterNum = -1;
            public int bootModeType = -1;
            public int bootPartID = -1;
            public bool isInitialize;
        }

        /// <summary>A request for an event's top dialog over the map.</summary>
        public record struct EventTopModalBootInfo(
            int eventID, bool isOpenEventTopModal, bool isFromLauncher, bool isFromHowToGetCard, bool isFromCloseEventByStory, bool fromPromo);

        /// <summary>The event top that the back button returns to.</summary>
        public record struct FromEventTopInfo(bool isFromEventTop, int eventID, SceneId sceneID, string questCode, int chapterNo, int mode_type, bool isInitialize);
    }
}
