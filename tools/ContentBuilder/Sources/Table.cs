using System.Text;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// The readable table that most sources are written as: a line of column names, then a row a line, cells parted by "|".
/// A line "[title]" starts another table in the same file, and a line that starts with "#" is a comment.
/// </summary>
public sealed class Table
{
    private readonly List<TableRow> rows = [];

    private Table(string title, string options, Location at)
    {
        Title = title;
        Options = options;
        At = at;
    }

    /// <summary>What stands in the brackets; empty for a table at the top of a file.</summary>
    public string Title { get; }

    /// <summary>What follows the brackets.</summary>
    public string Options { get; }

    public Location At { get; }

    public IReadOnlyList<string> Columns { get; private set; } = [];

    public IReadOnlyList<TableRow> Rows => rows;

    /// <summary>Reads a file that holds one table.</summary>
    public static Table Read(SourceFile file) => ReadAll(file) is [var table] ? table : throw file.At().Error("Expected exactly one table.");

    /// <summary>Reads every table of a file. With <paramref name="columns"/> given, the tables have no line of column names.</summary>
    public static List<Table> ReadAll(SourceFile file, string[]? columns = null)
    {
        var tables = new List<Table>();
        foreach (var (text, at) in file.Lines)
        {
            var line = text.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (line[0] == '[' && line.IndexOf(']') is > 0 and var end)
            {
                tables.Add(new Table(line[1..end], line[(end + 1)..].Trim(), at) { Columns = columns ?? [] });
                continue;
            }

            if (tables.Count == 0)
            {
                tables.Add(new Table("", "", at) { Columns = columns ?? [] });
            }

            tables[^1].AddLine(Split(line), at);
        }

        return tables;
    }

    /// <summary>Splits at "|" and trims. In a cell, \| is a bar, \n a line break, \s a space that is kept and \\ a backslash.</summary>
    public static List<string> Split(string line)
    {
        var cells = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\')
            {
                i++;
            }
            else if (line[i] == '|')
            {
                cells.Add(Unescape(line[start..i].Trim(' ', '\t')));
                start = i + 1;
            }
        }

        cells.Add(Unescape(line[start..].Trim(' ', '\t')));
        return cells;
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
        {
            return cell;
        }

        var text = new StringBuilder();
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != '\\' || i + 1 == cell.Length)
            {
                text.Append(cell[i]);
                continue;
            }

            text.Append(cell[++i] switch
            {
                'n' => '\n',
                's' => ' ',
                var other => other,
            });
        }

        return text.ToString();
    }

    private void AddLine(List<string> cells, Location at)
    {
        if (Columns.Count == 0)
        {
            Columns = cells;
        }
        else if (cells.Count > Columns.Count)
        {
            throw at.Error($"The row has {cells.Count} cells, but the table has {Columns.Count} columns.");
        }
        else
        {
            rows.Add(new TableRow(Columns, cells, at));
        }
    }
}
