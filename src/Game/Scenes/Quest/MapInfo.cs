/*
 * Remembers, in memory on one singleton, which quest, chapter and map type were last shown or
 * played. The static properties forward to the instance's fields, and the overloads of
 * SaveLastPlayMapInfo all end in the one that writes the three values together, so a save leaves a
 * matching set.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.MapInfo;

/// <summary>The map that was shown or played last since the game was started.</summary>
public sealed class MapInfo : BehaviourSingleton<MapInfo>
{
    private MasterQuest.MapType lastPlayMapType;
    private int lastPlayChapterNum;
    private string lastPlayQuestCode = "";
    private bool isFirstLoadedSceneQuest;

    public static MasterQuest.MapType LastPlayMapType { get => Instance.lastPlayMapType; set => Instance.lastPlayMapType = value; }

    public static int LastPlayChapterNum { get => Instance.lastPlayChapterNum; set => Instance.lastPlayChapterNum = value; }

    public static string LastPlayQuestCode { get => Instance.lastPlayQuestCode; set => Instance.lastPlayQuestCode = value; }

    public static bool IsFirstLoadedSceneQuest { get => Instance.isFirstLoadedSceneQuest; set => Instance.isFirstLoadedSceneQuest = value; }

    public static void SaveLastPlayMapInfo(MapAddress map) => SaveLastPlayMapInfo(map.QuestCode, map.ChapterNo, (MasterQuest.MapType)map.ModeType);

    public static void SaveLastPlayMapInfo(string questCode, int chapterNum, MasterQuest.MapType mapType) =>
        (LastPlayQuestCode, LastPlayChapterNum, LastPlayMapType) = (questCode, chapterNum, mapType);

    /// <summary>Keeps the map on screen, if one was built.</summary>
    public static void SaveLastPlayMapInfo()
    {
        // The existence test comes first, so nothing is saved before the singleton is there. Shown
        // must have a chapter and a mode above 0: chapter 3 with mode 0 fails the pattern and
        // leaves the earlier values as they were.
        if (IsExistInstance && ComaDataManager.Shown is { ChapterNo: > 0, ModeType: > 0 } shown)
        {
            SaveLastPlayMapInfo(shown);
        }
    }
}
