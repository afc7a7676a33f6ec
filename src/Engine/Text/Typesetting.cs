using System.Text;

namespace Hexmoor.Engine;

/// <summary>
/// Which language a text is set as. Japanese sets some marks that it shares with Latin faces otherwise, such as the ellipsis: a mark,
/// figure or space is set in the language of the nearest letter before it, or of the nearest after it where none comes before.
/// </summary>
public static class Typesetting
{
    /// <summary>
    /// The language of the reader, as a two-letter code: a text of marks and figures alone ("……", "1/3") is set as the reader's language
    /// sets it. The system's language unless the game says which one it shows.
    /// </summary>
    public static Func<string> ReaderLanguage { get; set; } = () => Application.SystemLanguage;

    internal static bool ReaderReadsJapanese => ReaderLanguage() == "ja";

    /// <summary>1 for a character of Japanese writing, -1 for a letter of another script, 0 for marks, figures and spaces.</summary>
    internal static int ScriptOf(Rune rune) => IsJapanese(rune.Value) ? 1 : Rune.IsLetter(rune) ? -1 : 0;

    private static bool IsJapanese(int codePoint) => codePoint is
        >= 0x3000 and <= 0x30FF // the marks of Chinese and Japanese, hiragana, katakana
        or >= 0x31F0 and <= 0x31FF // small katakana
        or >= 0x3400 and <= 0x4DBF // kanji
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFF00 and <= 0xFFEF // full-width forms and half-width katakana
        or >= 0x20000 and <= 0x3FFFF;
}
