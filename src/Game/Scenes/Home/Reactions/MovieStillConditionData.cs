using MIRLAK.Network;

namespace MIRLAK.SceneHome.CSV;

/// <summary>A line of a moving still, which carries its own texts.</summary>
public sealed class MovieStillConditionData(string[] cells, int number) : ConditionData(cells)
{
    private const int LanguageCount = 7;

    public Dictionary<LanguageId, string> texts { get; } =
        Enumerable.Range(1, LanguageCount).ToDictionary(language => (LanguageId)language, language => cells.ElementAtOrDefault(CellCount + language - 1) ?? "");

    public int id { get; } = number;

    public override string MessageId => $"{id}{voiceID}";
}
