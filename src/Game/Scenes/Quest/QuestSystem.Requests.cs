/*
 * Holds the requests by which buttons and dialogs steer the quest scene's states. The static
 * properties read and write one Requests object that belongs to the current QuestSystem, so
 * callers need no reference to it. A request is a flag plus, for a change of map, the target
 * quest, chapter and type, which the entering state reads; RequestMap sets them together.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest;

// What buttons and dialogs ask of the scene. The state that is waiting for the player reads the requests, and the one that serves them clears them.
public sealed partial class QuestSystem
{
    /// <summary>
    /// The requests live and die with this QuestSystem, so a new one starts with none raised and
    /// the main quest as its target.
    /// </summary>
    private readonly Requests requests = new();

    /// <summary>The chapter list or the drop list has been closed.</summary>
    public static bool IsPermitLoadMainSequence { get => Instance.requests.isPermitLoadMainSequence; set => Instance.requests.isPermitLoadMainSequence = value; }

    /// <summary>
    /// Stays up while the chapter list is open, and is lowered by QuestChapterSelectSequenceExit.
    /// </summary>
    public static bool IsPushChapterSelectButton { get => Instance.requests.isPushChapterSelectButton; set => Instance.requests.isPushChapterSelectButton = value; }

    public static bool IsPushChapterChangeButton { get => Instance.requests.isPushChapterChangeButton; set => Instance.requests.isPushChapterChangeButton = value; }

    public static bool IsChangeChapterNumAndMapType { get => Instance.requests.isChangeChapterNumAndMapType; set => Instance.requests.isChangeChapterNumAndMapType = value; }

    public static bool IsExeMapChange { get => Instance.requests.isExeMapChange; set => Instance.requests.isExeMapChange = value; }

    /// <summary>
    /// Lowered together with IsPushDropCardButtonFromMap when the drop list's state is left, so
    /// either way of opening the list ends alike.
    /// </summary>
    public static bool IsPushDropCardButton { get => Instance.requests.isPushDropCardButton; set => Instance.requests.isPushDropCardButton = value; }

    public static bool IsPushDropCardButtonFromMap { get => Instance.requests.isPushDropCardButtonFromMap; set => Instance.requests.isPushDropCardButtonFromMap = value; }

    public static bool IsPushDropCardPartButton { get => Instance.requests.isPushDropCardPartButton; set => Instance.requests.isPushDropCardPartButton = value; }

    public static int SelectPartId { get => Instance.requests.selectPartId; set => Instance.requests.selectPartId = value; }

    public static MasterQuest.MapType SelectChangeChapterMapTypeFromDropCard { get => Instance.requests.selectChangeChapterMapTypeFromDropCard; set => Instance.requests.selectChangeChapterMapTypeFromDropCard = value; }

    /// <summary>
    /// Has to be set before the chapter change state is entered, which starts its check of the
    /// event's dates with this code.
    /// </summary>
    public static string ChangeQuestCode { get => Instance.requests.changeQuestCode; set => Instance.requests.changeQuestCode = value; }

    public static int ChangeChapterNum { get => Instance.requests.changeChapterNum; set => Instance.requests.changeChapterNum = value; }

    /// <summary>
    /// The map change state turns the chapter on screen to this type without looking at the quest
    /// code or chapter number.
    /// </summary>
    public static MasterQuest.MapType ChangeChapterMapType { get => Instance.requests.changeChapterMapType; set => Instance.requests.changeChapterMapType = value; }

    /// <summary>The change of chapter was asked for in the chapter list.</summary>
    public static bool IsChapterChangeFromChapterSelect { get => Instance.requests.isChapterChangeFromChapterSelect; set => Instance.requests.isChapterChangeFromChapterSelect = value; }

    /// <summary>Asks for a map by the shortest way: none for the one on screen, a turn of the page for its other side, else a change of chapter.</summary>
    public static void RequestMap(string questCode, int chapterNum, MasterQuest.MapType mapType)
    {
        var requests = Instance.requests;
        var (isSameChapter, isSameType) = (questCode == ComaDataManager.QuestCode && chapterNum == ComaDataManager.ChapterNum, mapType == ComaDataManager.MapTypeInfo);
        (requests.changeQuestCode, requests.changeChapterNum, requests.changeChapterMapType) = (questCode, chapterNum, mapType);
        // All four flags are assigned, not just raised, so a new request replaces an older one of
        // these kinds. From chapter 3 normal of the main quest, asking for the same map raises
        // only the permit, and its other type only the map change. Chapter 4 normal raises only
        // the chapter change, and chapter 4 in another type raises the combined flag as well. For
        // a quest other than the main one the combined flag stays down.
        requests.isPermitLoadMainSequence = isSameChapter && isSameType;
        requests.isExeMapChange = isSameChapter && !isSameType;
        requests.isPushChapterChangeButton = !isSameChapter;
        requests.isChangeChapterNumAndMapType = !isSameChapter && !isSameType && questCode == SceneQuest.MainQuestCode;
    }

    private sealed class Requests
    {
        public bool isPermitLoadMainSequence;
        public bool isPushChapterSelectButton;
        public bool isPushChapterChangeButton;
        public bool isChangeChapterNumAndMapType;
        public bool isExeMapChange;
        public bool isPushDropCardButton;
        public bool isPushDropCardButtonFromMap;
        public bool isPushDropCardPartButton;
        public bool isChapterChangeFromChapterSelect;
        public int selectPartId;
        /// <summary>
        /// Starts as the main quest's code, so a reader never meets null before the first request.
        /// </summary>
        public string changeQuestCode = SceneQuest.MainQuestCode;
        public int changeChapterNum;
        public MasterQuest.MapType changeChapterMapType;
        public MasterQuest.MapType selectChangeChapterMapTypeFromDropCard;
    }
}
