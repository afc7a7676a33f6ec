using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>Names and asks for the pictures of the map's panels.</summary>
public sealed class ComaIconImageLoader : BehaviourSingleton<ComaIconImageLoader>
{
    private static readonly string[] texPathNames = ["_Battle", "_Boss", "_Scenario"];

    /// <summary>Only an ordinary battle has a picture for each difficulty, so bosses and stories are asked for as Normal. Null for a kind without pictures.</summary>
    public static string? PathOf(string eventCode, MasterQuest.PartType partType, int imageNo, MusicScoreDifficultyType difficulty)
    {
        if (texPathNames.ElementAtOrDefault((int)partType - 1) is not { } kind)
        {
            return null;
        }

        var name = eventCode + kind + difficulty switch
        {
            MusicScoreDifficultyType.Hard or MusicScoreDifficultyType.VeryHard => "_Hard" + (imageNo > 0 ? $"_{imageNo}" : ""),
            MusicScoreDifficultyType.Tutorial => "_Tutorial" + (imageNo > 0 ? $"_{imageNo}" : ""),
            _ => imageNo != 0 ? $"_{imageNo}" : "",
        };
        return $"PartIcon/{eventCode}/{name}";
    }

    public static void LoadTexture(Action<Texture?, int> onFinish, MasterQuest.PartType partType, string eventCode, int imageNo, MusicScoreDifficultyType difficulty) =>
        Instance.LoadGeneralImg(onFinish, partType, eventCode, imageNo, difficulty);

    /// <summary>Answers every ask, through the picture loader, which answers a missing picture too; a kind without pictures at once, with none.</summary>
    public void LoadGeneralImg(Action<Texture?, int> onFinish, MasterQuest.PartType partType, string eventCode, int imageNo, MusicScoreDifficultyType difficulty)
    {
        if (PathOf(eventCode, partType, imageNo, difficulty) is { } path)
        {
            GeneralImageManager.Load(path, texture => onFinish(texture, imageNo), bHighPriority: true);
        }
        else
        {
            onFinish(null, imageNo);
        }
    }
}
