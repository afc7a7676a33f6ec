using System.Globalization;

namespace MIRLAK.SceneHome.CSV;

/// <summary>One line that the home character may say, and when.</summary>
public class ConditionData(string[] cells)
{
    public const int CellCount = 4;

    public string trigger { get; } = cells[0];

    public string conditionBranch { get; } = cells[1];

    /// <summary>The bond level needed, 0 for none.</summary>
    public int relationJudgeNumber { get; } = int.TryParse(cells[2], CultureInfo.InvariantCulture, out var level) ? level : 0;

    public string voiceID { get; } = cells[3];

    /// <summary>What tells this line from the others, so that it is not said twice running.</summary>
    public virtual string MessageId => voiceID;
}
