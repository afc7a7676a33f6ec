/*
 * Keeps one saved row per story. Set merges by row id, replacing a known row whole, while readers
 * find it by scenario code and then ask it for a check point. Rows missing from an answer, or a
 * null answer, change nothing; only Clear removes them. The check-point getters return null when
 * the story has no saved row.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The choices, bonds, photos and movies that the server has saved for each story.</summary>
public static class ScenarioSaveDataManager
{
    private static readonly List<ScenarioSave.List> datas = [];

    public static void Set(ScenarioSave? save) => datas.UpsertAll(save?.list, row => row.id);

    public static ScenarioSave.List? GetByScenarioCode(string? code) => datas.Find(row => row.code == code);

    public static ScenarioSave.List.Select? GetSelect(string? scenarioCode, string checkPoint) =>
        GetByScenarioCode(scenarioCode)?.GetSelect(checkPoint);

    public static ScenarioSave.List.LpPoint? GetLpPoint(string? scenarioCode, string checkPoint) =>
        GetByScenarioCode(scenarioCode)?.GetLpPoint(checkPoint);

    public static ScenarioSave.List.Photo? GetPhoto(string? scenarioCode, string checkPoint) =>
        GetByScenarioCode(scenarioCode)?.GetPhoto(checkPoint);

    public static ScenarioSave.List.Movie? GetMovie(string? scenarioCode, string checkPoint) =>
        GetByScenarioCode(scenarioCode)?.GetMovie(checkPoint);

    public static void Clear() => datas.Clear();
}
