namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A line that a character speaks. Its murmur follows the English text, or the Japanese where there is none.</summary>
/// <param name="Character">A character's number; one without a timbre of its own sounds like number 0, the narrator.</param>
/// <param name="Motion">The motion set that goes with the line.</param>
public sealed record VoiceLine(string Cue, int Character, string English, string Japanese, Location At, string Motion = "")
{
    /// <summary>The sheet that the line shares with others, and its id there. Empty for a line with a sheet of its own.</summary>
    public (string Name, int CueId) Sheet { get; init; } = ("", 0);

    /// <summary>Gives way to any other line of the same cue.</summary>
    public bool IsDefault { get; init; }

    /// <summary>Whether the game can look the line up in its voice path table. Lines of stories need not be there.</summary>
    public bool IsListed { get; init; }

    public string Spoken => English == "" ? Japanese : English;
}
