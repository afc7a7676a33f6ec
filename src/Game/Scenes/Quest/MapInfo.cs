using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.MapInfo;

/// <summary>The map that was shown or played last since the game was started.</summary>
public sealed class MapInfo : BehaviourSingleton<MapInfo>
{
    private MapAddress lastPlay = new("", 0, 0);
    private bool isFirstLoadedSceneQuest;

    public static string LastPlayQuestCode => Instance.lastPlay.QuestCode;

    public static int LastPlayChapterNum => Instance.lastPlay.ChapterNo;

    public static MasterQuest.MapType LastPlayMapType => (MasterQuest.MapType)Instance.lastPlay.ModeType;

    public static bool IsFirstLoadedSceneQuest { get => Instance.isFirstLoadedSceneQuest; set => Instance.isFirstLoadedSceneQuest = value; }

    public static void SaveLastPlayMapInfo(MapAddress map) => Instance.lastPlay = map;

    /// <summary>Keeps the map on screen, if one was built.</summary>
    public static void SaveLastPlayMapInfo()
    {
        if (IsExistInstance && ComaDataManager.Shown is { ChapterNo: > 0, ModeType: > 0 } shown)
        {
            SaveLastPlayMapInfo(shown);
        }
    }
}
