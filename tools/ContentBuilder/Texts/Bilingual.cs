namespace Hexmoor.ContentBuilder;

/// <summary>A cell that holds both languages: "Lantern // ランタン". A cell without the slashes serves both.</summary>
public static class Bilingual
{
    private const string Separator = " // ";

    public static string Pick(string cell, Language language)
    {
        var split = cell.IndexOf(Separator, StringComparison.Ordinal);
        if (split < 0)
        {
            return cell;
        }

        return language == Language.English ? cell[..split].TrimEnd(' ') : cell[(split + Separator.Length)..].TrimStart(' ');
    }
}
