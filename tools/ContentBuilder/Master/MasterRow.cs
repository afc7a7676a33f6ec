namespace Hexmoor.ContentBuilder;

/// <summary>A row as written, for the table or nested array at <see cref="Path"/>, such as "master_quest.chapter".</summary>
public sealed record MasterRow(string Path, IReadOnlyList<KeyValuePair<string, string>> Cells, Location At)
{
    public string? Find(string column) => Cells.FirstOrDefault(cell => cell.Key == column).Value;
}
