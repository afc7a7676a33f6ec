using System.Text.RegularExpressions;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Common;

/// <summary>Picks the player's language out of a text of the form "日本語@English", and fits texts to labels.</summary>
public static partial class MessageUtility
{
    private const string AtMark = "<ATMARK>";
    private const string WrittenLineBreak = @"\n";
    private const char NoBreakSpace = '\u00A0';

    private static LanguageId Language => SaveData.Instance.userData.LanguageId;

    /// <summary>The player's part, or the English one if that is empty.</summary>
    public static string SplitByLanguage(string? text) => SplitByLanguage(text, GetLanguageInText(text));

    /// <summary>The parts come in the order of the language ids, and "@@" stands for an "@".</summary>
    public static string SplitByLanguage(string? text, LanguageId languageId)
    {
        var parts = (text ?? "").Replace("@@", AtMark).Split('@');
        var part = (parts.ElementAtOrDefault((int)languageId - 1) ?? "").Replace(AtMark, "@");
        if (Language == LanguageId.ChineseTraditional)
        {
            part = part.Replace("</i>", "</i>" + NoBreakSpace);
        }

        part = part.StartsWith(WrittenLineBreak, StringComparison.Ordinal) ? part[WrittenLineBreak.Length..] : part;
        return WithoutEnding(part, WrittenLineBreak).Trim();
    }

    public static LanguageId GetLanguageInText(string? text) => SplitByLanguage(text, Language) == "" ? LanguageId.English : Language;

    /// <summary>Keeps Chinese and Korean texts from breaking at spaces.</summary>
    public static string ReplaceSpace(string text) =>
        Language > LanguageId.English && IsKanjiAndHangeul(text) ? text.Replace(' ', NoBreakSpace) : text;

    public static bool IsKanjiAndHangeul(string? text) => KanjiAndHangeul().IsMatch(SplitByLanguage(text));

    private static string WithoutEnding(string text, string ending) => text.EndsWith(ending, StringComparison.Ordinal) ? text[..^ending.Length] : text;

    [GeneratedRegex("[가-힣一-龠]+")]
    private static partial Regex KanjiAndHangeul();
}
