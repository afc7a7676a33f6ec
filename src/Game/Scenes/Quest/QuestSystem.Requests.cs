using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest;

// What buttons and dialogs ask of the scene. The state that is waiting for the player reads the requests, and the one that serves them clears them.
public sealed partial class QuestSystem
{
    private readonly Requests requests = new();

    /// <summary>The chapter list or the drop list has been closed.</summary>
    public static bool IsPermitLoadMainSequence { get => Instance.requests.BackToMap; set => Instance.requests.BackToMap = value; }

    public static bool IsPushChapterSelectButton { get => Instance.requests.ChapterSelect; set => Instance.requests.ChapterSelect = value; }

    public static bool IsPushChapterChangeButton { get => Instance.requests.ChapterChange; set => Instance.requests.ChapterChange = value; }

    public static bool IsChangeChapterNumAndMapType { get => Instance.requests.AlsoMapType; set => Instance.requests.AlsoMapType = value; }

    public static bool IsExeMapChange { get => Instance.requests.MapChange; set => Instance.requests.MapChange = value; }

    public static bool IsPushDropCardButton { get => Instance.requests.DropList; set => Instance.requests.DropList = value; }

    public static bool IsPushDropCardButtonFromMap { get => Instance.requests.DropListFromMap; set => Instance.requests.DropListFromMap = value; }

    public static bool IsPushDropCardPartButton { get => Instance.requests.DropPart; set => Instance.requests.DropPart = value; }

    public static int SelectPartId { get => Instance.requests.PartId; set => Instance.requests.PartId = value; }

    public static MasterQuest.MapType SelectChangeChapterMapTypeFromDropCard { get => Instance.requests.ListedMapType; set => Instance.requests.ListedMapType = value; }

    public static string ChangeQuestCode { get => Instance.requests.QuestCode; set => Instance.requests.QuestCode = value; }

    public static int ChangeChapterNum { get => Instance.requests.ChapterNum; set => Instance.requests.ChapterNum = value; }

    public static MasterQuest.MapType ChangeChapterMapType { get => Instance.requests.MapType; set => Instance.requests.MapType = value; }

    /// <summary>The change of chapter was asked for in the chapter list.</summary>
    public static bool IsChapterChangeFromChapterSelect { get => Instance.requests.FromChapterSelect; set => Instance.requests.FromChapterSelect = value; }

    /// <summary>Asks for a map by the shortest way: none for the one on screen, a turn of the page for its other side, else a change of chapter.</summary>
    public static void RequestMap(string questCode, int chapterNum, MasterQuest.MapType mapType)
    {
        var requests = Instance.requests;
        var (isSameChapter, isSameType) = (questCode == ComaDataManager.QuestCode && chapterNum == ComaDataManager.ChapterNum, mapType == ComaDataManager.MapTypeInfo);
        (requests.QuestCode, requests.ChapterNum, requests.MapType) = (questCode, chapterNum, mapType);
        requests.BackToMap = isSameChapter && isSameType;
        requests.MapChange = isSameChapter && !isSameType;
        requests.ChapterChange = !isSameChapter;
        requests.AlsoMapType = !isSameChapter && !isSameType && questCode == SceneQuest.MainQuestCode;
    }

    private sealed class Requests
    {
        public bool BackToMap;
        public bool ChapterSelect;
        public bool ChapterChange;
        public bool AlsoMapType;
        public bool MapChange;
        public bool DropList;
        public bool DropListFromMap;
        public bool DropPart;
        public bool FromChapterSelect;
        public int PartId;
        public string QuestCode = SceneQuest.MainQuestCode;
        public int ChapterNum;
        public MasterQuest.MapType MapType;
        public MasterQuest.MapType ListedMapType;
    }
}
