using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.MapInfo;

/// <summary>The map that was shown or played last since the game was started.</summary>
public sealed class MapInfo : BehaviourSingleton<MapInfo>
{
    private MapAddress lastPlay = new("", 0, 0);
    private bool isFirstLoadedSceneQuest;

    public static string LastPlayQuestCode { get => Instance.lastPlay.QuestCode; set => Instance.lastPlay = Instance.lastPlay with { QuestCode = value }; }

    public static int LastPlayChapterNum { get => Instance.lastPlay.ChapterNo; set => Instance.lastPlay = Instance.lastPlay with { ChapterNo = value }; }

    public static MasterQuest.MapType LastPlayMapType
    {
        get => (MasterQuest.MapType)Instance.lastPlay.ModeType;
        set => Instance.lastPlay = Instance.lastPlay with { ModeType = (int)value };
    }

    public static bool IsFirstLoadedSceneQuest { get => Instance.isFirstLoadedSceneQuest; set => Instance.isFirstLoadedSceneQuest = value; }

    public static void SaveLastPlayMapInfo(MapAddress map) => Instance.lastPlay = map;

    public static void SaveLastPlayMapInfo(string questCode, int chapterNum, MasterQuest.MapType mapType) => SaveLastPlayMapInfo(new(questCode, chapterNum, (int)mapType));

    /// <summary>Keeps the map on screen, if one was built.</summary>
    public static void SaveLastPlayMapInfo()
    {
        if (IsExistInstance && ComaDataManager.Shown is { ChapterNo: > 0, ModeType: > 0 } shown)
        {
            SaveLastPlayMapInfo(shown);
        }
    }
}
