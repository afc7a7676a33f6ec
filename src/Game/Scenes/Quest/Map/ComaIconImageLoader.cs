using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The pictures of a chapter's panels. One that does not arrive leaves its panel with the template's.</summary>
public sealed class ComaIconImageLoader
{
    private static readonly string[] texPathNames = ["_Battle", "_Boss", "_Scenario"];

    private readonly Dictionary<string, Texture?> arrived = [];

    private string? eventCode;

    /// <summary>Only an ordinary battle has a picture for each difficulty. Null for a kind without pictures.</summary>
    public static string? PathOf(string eventCode, MasterQuest.PartType partType, int imageNo, MusicScoreDifficultyType difficulty)
    {
        var variant = (partType, difficulty) switch
        {
            (MasterQuest.PartType.BATTLE_NORMAL, MusicScoreDifficultyType.Hard or MusicScoreDifficultyType.VeryHard) => "_Hard",
            (MasterQuest.PartType.BATTLE_NORMAL, MusicScoreDifficultyType.Tutorial) => "_Tutorial",
            _ => "",
        };
        return texPathNames.ElementAtOrDefault((int)partType - 1) is { } kind ? $"PartIcon/{eventCode}/{eventCode}{kind}{variant}{(imageNo > 0 ? $"_{imageNo}" : "")}" : null;
    }

    public IEnumerator LoadPartTexture(MapAddress map)
    {
        eventCode = map.QuestCode == SceneQuest.MainQuestCode ? map.QuestCode : EventDataManager.GetByQuestCode(map.QuestCode)?.MasterData?.code;
        var paths = (MasterQuestDataManager.GetChapter(map.QuestCode, map.ChapterNo)?.mode).Rows().SelectMany(mode => mode.part.Rows()).Select(PathOf).OfType<string>().ToHashSet();
        foreach (var path in paths)
        {
            GeneralImageManager.Load(path, texture => arrived[path] = texture, bHighPriority: true);
        }

        yield return new WaitWhile(() => arrived.Count < paths.Count);
    }

    public Texture? GetPartTexture(MasterQuest.List.Chapter.Mode.Part part) => arrived.GetValueOrDefault(PathOf(part) ?? "");

    private string? PathOf(MasterQuest.List.Chapter.Mode.Part part) =>
        eventCode is null ? null : PathOf(eventCode, (MasterQuest.PartType)part.part_type, part.image_no, (MusicScoreDifficultyType)part.GetMusicScoreDifficulty());
}
