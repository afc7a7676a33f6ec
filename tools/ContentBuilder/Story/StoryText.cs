using System.Text.RegularExpressions;
using MIRLAK.Adv;

namespace Hexmoor.ContentBuilder.Story;

/// <summary>Words in both languages.</summary>
internal sealed partial record StoryText(string English, string Japanese)
{
    private const string NameMark = "{name}";
    private const string NamePlaceholder = "オナマエ";

    public static StoryText None { get; } = new("", "");

    public static StoryText PlayerName { get; } = new(NameMark, NameMark);

    /// <summary>As the player reads it: Japanese, "@", English.</summary>
    public string Packed => this == None ? "" : $"{Pack(Japanese)}@{Pack(English)}";

    /// <summary>The English without its marks, for a voice to follow.</summary>
    public string Spoken => Marks().Replace(English.Replace(NameMark, "Robin"), " ").Trim();

    public bool IsThought => English is ['(', .., ')'];

    /// <summary>Reads "English // Japanese". Signs and numbers need be written only once.</summary>
    public static StoryText Parse(string text, Location at) => text.Split("//", StringSplitOptions.TrimEntries) switch
    {
        [var both] when both != "" && !both.Replace(NameMark, "").Any(char.IsLetter) => new(both, both),
        [not "" and var english, not "" and var japanese] => new(english, japanese),
        _ => throw at.Error("Write both languages: English // Japanese."),
    };

    private static string Pack(string text) =>
        PageBreak().Replace(text, Command.PageSeparator).Replace("@", "@@").Replace(NameMark, NamePlaceholder);

    [GeneratedRegex(@"\s*\|\s*")]
    private static partial Regex PageBreak();

    [GeneratedRegex(@"<[^>]*>|\\n|\|")]
    private static partial Regex Marks();
}
