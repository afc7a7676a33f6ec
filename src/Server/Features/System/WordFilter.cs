using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hexmoor.Server;

/// <summary>Judges the texts that players write for others to read.</summary>
public static partial class WordFilter
{
    /// <param name="world">Holds the banned words.</param>
    /// <param name="text">What the player wrote.</param>
    /// <param name="refuseAddresses">Whether web and mail addresses and telephone numbers are refused too.</param>
    public static bool Accepts(World world, string? text, bool refuseAddresses = false)
    {
        var plain = (text ?? "").Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        var words = Separators().Split(plain);

        // Latin words must stand alone, or harmless names that contain one would be refused. Japanese has no spaces to go by.
        var hasBannedWord = world.Table<BannedWord>().Any(row => Ascii.IsValid(row.word) ? words.Contains(row.word) : plain.Contains(row.word));
        return !hasBannedWord && !(refuseAddresses && Address().IsMatch(plain));
    }

    /// <summary>Returns the text if a player may use it, and refuses the request otherwise.</summary>
    public static string Require(World world, string? text, int maxLength, bool refuseAddresses = false)
    {
        text ??= "";
        Refusal.Unless(text.Length <= maxLength, $"The text is longer than {maxLength} characters.");
        Refusal.Unless(Accepts(world, text, refuseAddresses), "The text does not pass the word check.");
        return text;
    }

    /// <summary>
    /// Whether every character of a name shows as itself: no control character, and no format character, such as a zero-width space,
    /// which shows as nothing, or a mark that turns the direction of the text after it wherever the name is shown.
    /// </summary>
    public static bool ShowsAsWritten(string text) =>
        !text.EnumerateRunes().Any(rune => Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format);

    [GeneratedRegex("[^a-z]+")]
    private static partial Regex Separators();

    [GeneratedRegex(@"https?:|www\.|\w@\w|\w\.(com|net|org|jp)\b|(\d[ -]?){9}")]
    private static partial Regex Address();

    /// <summary>A word that no name may hold, in lower case.</summary>
    [ServerTable("banned_word")]
    public sealed class BannedWord
    {
        public string word = "";
    }
}
