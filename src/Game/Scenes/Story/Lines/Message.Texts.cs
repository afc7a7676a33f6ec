/*
 * Prepares the text of a message: cuts it into pages, fills in names, turns size tags into font
 * sizes and marks thoughts. The steps are static and mostly turn one string into another, so the
 * caller sets their order. The size step also depends on messageFontSize, which the boxes share.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Adv;

public partial class Message
{
    public const string EscapedLineBreak = "\\n";

    private const string NamePlaceholder = "オナマエ";
    private const string PageSeparator = "\u001F";
    private const float BigScale = 1.2f;
    private const float SmallScale = 0.8f;

    /// <summary>What the size tags start from: the font size of the last box.</summary>
    private static int messageFontSize = 32;

    /// <summary>
    /// An escaped line break right after a page separator is dropped, so that the next page does
    /// not open with an empty line. Null or empty text gives no pages.
    /// </summary>
    public static string[] SplitMessage(string? text) =>
        string.IsNullOrEmpty(text) ? [] : text.Replace(PageSeparator + EscapedLineBreak, PageSeparator).Split(PageSeparator);

    /// <summary>A call name may itself hold the placeholder, so <see cref="ReplaceName"/> comes after this.</summary>
    public static string ReplaceCallName(int charaNo, string text) =>
        CallName.GetByNo(charaNo) is { Length: > 0 } callName ? text.Replace(NamePlaceholder, MessageUtility.SplitByLanguage(callName)) : text;

    /// <summary>
    /// Without a current user the placeholder simply vanishes.
    /// </summary>
    public static string ReplaceName(string text) => text.Replace(NamePlaceholder, UserManager.GetCurrentUser()?.name ?? "");

    /// <summary>
    /// Sizes are cut to whole numbers: from 32, big becomes 38 (38.4) and small 25 (25.6).
    /// </summary>
    public static string ReplaceSizeTag(string text) => text
        .Replace("<big>", $"<size={(int)(messageFontSize * BigScale)}>")
        .Replace("<small>", $"<size={(int)(messageFontSize * SmallScale)}>")
        .Replace("</big>", "</size>")
        .Replace("</small>", "</size>");

    /// <summary>A line wholly in parentheses is a thought.</summary>
    public static string ChangePsychological(string text, ref FrameType frameType)
    {
        // Languages that come after ChineseTraditional in the enum are left alone, as is text with
        // anything outside the parentheses; frameType then keeps the caller's value.
        if (SaveData.Instance.userData.LanguageId > LanguageId.ChineseTraditional || text is not ['(', .. var thought, ')'])
        {
            return text;
        }

        frameType = FrameType.Psychological;
        return $"(<i>{thought}</i>)";
    }

    /// <summary>
    /// Takes off one break at most, so a text ending in two keeps one.
    /// </summary>
    internal static string WithoutLastBreak(string text) => text is [.. var kept, '\n'] ? kept : text;
}
