using MIRLAK.SceneTouch.Loader;

namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>When a suggestion may be offered. Each star in its date or battle cell raises its priority.</summary>
public readonly record struct SuggestionStartRequirement(
    int suggestion, int transitionSource, int charaID, int relationPoint, StartDateInfo startDateInfo, string startTime, string battleRequirement, int priorityNum)
{
    public static SuggestionStartRequirement Parse(string[] row, int sceneCharaId) => new(
        TouchTable.Code(row[0]), Number(row[5], -1), Number(row[6], sceneCharaId), Number(row[7], 0), StartDateInfo.Parse(row[8], row[9]), row[10], row[11],
        new[] { row[8], row[11] }.Count(cell => cell.Contains('★')));

    private static int Number(string cell, int otherwise) => cell == "" ? otherwise : int.Parse(cell);
}
