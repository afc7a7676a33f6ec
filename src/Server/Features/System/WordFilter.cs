using System.Text;
using System.Text.RegularExpressions;
using Hexmoor.Engine;

namespace Hexmoor.Server;

/// <summary>
/// Judges the texts that players write for others to read: names, team names and introductions, each through <see cref="Require"/>,
/// and the word check that the client asks before it sends one, so that the two agree.
/// </summary>
public static partial class WordFilter
{
    /// <summary>
    /// The longest text that any field takes: an introduction. A longer one is refused before it is read, since the check's work grows
    /// with the text and a turn is shared by everyone.
    /// </summary>
    public const int LongestText = 24;

    /// <param name="world">Holds the banned words.</param>
    /// <param name="text">What the player wrote.</param>
    /// <param name="refuseAddresses">Whether web and mail addresses and telephone numbers are refused too.</param>
    public static bool Accepts(World world, string? text, bool refuseAddresses = false)
    {
        if (text?.Length > LongestText)
        {
            return false;
        }

        var plain = (text ?? "").Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        var words = Separators().Split(plain);

        // Latin words must stand alone, or harmless names that contain one would be refused. Japanese has no spaces to go by.
        var hasBannedWord = world.Table<BannedWord>().Any(row => Ascii.IsValid(row.word) ? words.Contains(row.word) : plain.Contains(row.word));
        return ShowsAsWritten(text ?? "") && !hasBannedWord && !(refuseAddresses && Address().IsMatch(plain));
    }

    /// <summary>Returns the text if a player may use it, and refuses the request otherwise.</summary>
    /// <param name="maxLength">At most <see cref="LongestText"/>.</param>
    public static string Require(World world, string? text, int maxLength, bool refuseAddresses = false)
    {
        text ??= "";
        Refusal.Unless(text.Length <= Math.Min(maxLength, LongestText), $"The text is longer than {maxLength} characters.");
        Refusal.Unless(Accepts(world, text, refuseAddresses), "The text does not pass the word check.");
        return text;
    }

    /// <summary>Whether the text is empty or shows as it is written: see <see cref="ShownText"/>, which the client's fields share.</summary>
    public static bool ShowsAsWritten(string text) => text.Length == 0 || ShownText.ShowsAsWritten(text);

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
