namespace MIRLAK.SceneTouch.Suggestion;

/// <summary>When a suggestion may be offered. Each star in its date or battle cell raises its priority.</summary>
public readonly record struct SuggestionStartRequirement(
    int suggestion, int transitionSource, int charaID, int relationPoint, StartDateInfo startDateInfo, string startTime, string battleRequirement, int priorityNum)
{
    /// <param name="cells">Transition source, character, relation point, date kind, date, start time and battle requirement.</param>
    public static SuggestionStartRequirement Parse(int suggestion, string[] cells, int sceneCharaId) => new(
        suggestion, Number(cells[0], -1), Number(cells[1], sceneCharaId), Number(cells[2], 0), StartDateInfo.Parse(cells[3], cells[4]), cells[5], cells[6],
        new[] { cells[3], cells[6] }.Count(cell => cell.Contains('★')));

    private static int Number(string cell, int otherwise) => cell == "" ? otherwise : int.Parse(cell);
}
