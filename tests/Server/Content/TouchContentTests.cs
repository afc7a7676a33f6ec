/*
 * Builds the content, opens the touch bundle and checks its tables against each other. The
 * characters come from the names of the preference tables and the suggestions from a table of
 * their own; together they give the names of the other tables to read. Rows turns each table into
 * cells that are then picked by column number, so a moved column breaks the checks. Gaps gather in
 * one list that is asserted empty at the end, so a single run names them all.
 */
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>A visit throws the player back to the title when a table lacks an answer, so every table must answer everything.</summary>
public sealed class TouchContentTests
{
    private static readonly string[] Moods = ["BAD", "NORMAL", "GOOD", "VERYGOOD"];
    private static readonly string[] Parts = ["HEAD", "FACE", "BODY", "ARM", "NONE"];

    [Fact]
    public void EveryCharacterAnswersEveryActionInEveryMoodAndHasATasteForEveryItem()
    {
        var options = BuildOptions.ForThisCheckout();
        ContentBuild.Run(options);
        var bundle = Bundle.FromFile(Path.Combine(options.OutputFolder, "served", "bundles", "csv", "touch.bundle"))!;
        var suggestions = Rows(bundle, "m_enumsuggestion").Select(row => row[1]).ToList();
        // Cuts the leading "m_" and the ending off each preference table's name, which leaves the
        // character's part for building the other table names.
        var characters = bundle.Files.Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name.EndsWith("_item_preference", StringComparison.Ordinal)).Select(name => name[2..^"_item_preference".Length]).ToList();
        // The first character's items are the measure that the others' preference tables are held
        // to.
        var items = Rows(bundle, $"m_{characters[0]}_item_preference").Select(row => row[0]).ToHashSet();

        // Characters are found by their tables, so one whose preference table is lost would just
        // drop out of the loop; the fixed count catches that and must change when the cast does.
        Assert.Equal(12, characters.Count);
        Assert.True(suggestions.Count >= 2);
        List<string> missing = [];
        foreach (var character in characters)
        {
            // The keys in the first column; the openings, reactions and thanks below may name only
            // words found here.
            var words = Rows(bundle, $"m_{character}_words_and_motions").Select(row => row[0]).ToHashSet();
            missing.AddRange(items.Except(Rows(bundle, $"m_{character}_item_preference").Select(row => row[0])).Select(item => $"{character}: taste for {item}"));
            missing.AddRange(new[] { "end_good", "end_normal", "end_bad", "present", "present_last" }.Except(words).Select(word => $"{character}: words {word}"));
            var openings = Rows(bundle, $"m_{character}_suggestion").Select(row => row[4]).ToList();
            missing.AddRange(openings.Except(words).Select(word => $"{character}: opening words {word}"));
            if (openings.Distinct().Count() != openings.Count)
            {
                missing.Add($"{character}: two ways to open a visit with the same words");
            }

            // A key may have several rows, so whole sequences are compared. A lookup gives an
            // empty sequence for an absent key, so if both are absent this is reported as well.
            var said = Rows(bundle, $"m_{character}_words_and_motions").ToLookup(row => row[0], row => row[3]);
            if (said["present"].SequenceEqual(said["present_last"]))
            {
                missing.Add($"{character}: the same words for the thanks' present and the parting one");
            }

            foreach (var suggestion in suggestions)
            {
                var input = Rows(bundle, $"m_{character}_{suggestion}_input_reaction");
                // Four moods by five parts by TAP and SWIPE make 40 keys, and a SHAKE and an
                // IGNORE for each mood bring them to 48. Only absent keys are reported, not extra
                // ones.
                var wanted = Moods.SelectMany(mood => Parts.SelectMany(part => new[] { $"{mood} {part} TAP", $"{mood} {part} SWIPE" })
                    .Concat([$"{mood} NONE SHAKE", $"{mood} NONE IGNORE"]));
                missing.AddRange(wanted.Except(input.Select(row => $"{row[0]} {row[1]} {row[2]}")).Select(key => $"{character} {suggestion}: {key}"));
                missing.AddRange(input.Select(row => row[4]).Except(words).Select(word => $"{character} {suggestion}: words {word}"));
                missing.AddRange(Rows(bundle, $"m_{character}_{suggestion}_hightouch_reaction").Select(row => row[3]).Except(words)
                    .Select(word => $"{character} {suggestion}: words {word}"));

                // A liked food, cure and gift are each thanked for in words of their own.
                var liked = Rows(bundle, $"m_{character}_{suggestion}_item_reaction").Where(row => row[1] == "LIKE").Select(row => row[3]).ToList();
                missing.AddRange(liked.Except(words).Select(word => $"{character} {suggestion}: words {word}"));
                // Exactly three likes with three different word keys pass: keys a, b, a fail
                // although there are three.
                if (liked.Count != 3 || liked.Distinct().Count() != liked.Count)
                {
                    missing.Add($"{character} {suggestion}: liked treats thanked as {string.Join(", ", liked)}");
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>The rows of a table under its header line.</summary>
    private static List<string[]> Rows(Bundle bundle, string name)
    {
        // An absent table stops the test at once instead of joining the list of gaps.
        var text = bundle.Load<TextAsset>(name)?.Text ?? throw new InvalidOperationException($"No table {name}.");
        // Only the carriage return is trimmed from a line's end, so empty last cells stay and the
        // column numbers hold.
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(line => line.TrimEnd('\r').Split('\t'))];
    }
}
