namespace MIRLAK.Common;

/// <summary>Measures that several screens share.</summary>
public static class SettingValue
{
    public const int UserNameCharacterLimit = 10;
    public const int UserIntroductionCharacterLimit = 24;

    private const float SwipeShare = 0.0625f;

    private static readonly string[] forbiddenTexts = ["<", ">", @"\n"];

    /// <summary>How many pixels make a sideways swipe. Worked out on first use, and kept.</summary>
    public static float swipeJudgmentDistance => field != 0 ? field : field = Screen.Width * SwipeShare;

    /// <summary>How many pixels make a swipe up or down. Worked out on first use, and kept.</summary>
    public static float swipeVerticalJudgmentDistanceVertical => field != 0 ? field : field = Screen.Height * SwipeShare;

    /// <summary>
    /// Whether the language is offered: a switch of the build, off in settings.json. The title offers a choice of language only while one
    /// of the two is on.
    /// </summary>
    public static bool IsLanguage_ChineseTraditional { get; set; } = IsSwitchedOn(nameof(IsLanguage_ChineseTraditional));

    /// <inheritdoc cref="IsLanguage_ChineseTraditional"/>
    public static bool IsLanguage_Korean { get; set; } = IsSwitchedOn(nameof(IsLanguage_Korean));

    private static bool IsSwitchedOn(string key) => string.Equals(BuildSettings.Find(key), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a name holds something that a label or a script would read as a marker.</summary>
    public static bool IsNgWord(string text) => forbiddenTexts.Any(text.Contains);

    /// <summary>
    /// What a name's field keeps of a typed character: nothing of half a pair, nor of one that never shows as itself wherever it stands,
    /// such as a zero-width space, a filler or a mark that turns the text after it, which the server refuses (<see cref="ShownText"/>).
    /// </summary>
    public static char NameCharacter(char typed) => char.IsSurrogate(typed) || !ShownText.CanShow(typed) ? '\0' : typed;

    /// <summary>What no name may hold, since labels would take it for markup.</summary>
    public static IReadOnlyList<string> ngStrings { get; } = ["<", ">", "\\n"];
}
