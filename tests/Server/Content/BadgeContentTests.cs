using System.Text.RegularExpressions;
using System.Xml.Linq;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>
/// Every badge, dot and NEW mark that a template draws is listed in the table of docs/badges.md, with what it counts and what checks
/// it: a new one fails here until it is written down, and a row whose badge has gone, or whose check is not there, fails too.
/// </summary>
public sealed partial class BadgeContentTests
{
    private static readonly string Root = Application.InstallPath;

    /// <summary>The theme's components that draw a badge, and the views that count one.</summary>
    private static readonly string[] BadgeElements = ["Badge", "CountBadge", "Dot", "CardNewMark"];
    private static readonly string[] BadgeViews = ["BadgeNumIcon", "BadgeNumFriendIcon", "EventBadge"];

    /// <summary>The theme's own gallery shows each component once, with made-up values.</summary>
    private static readonly string[] Samples = ["Theme/Gallery", "<GalleryControls>"];

    /// <summary>
    /// The badges that no test walks yet, from something waiting to nothing waiting. The list only shrinks: a row that gains a check
    /// must leave it, and a new badge is walked before it lands.
    /// </summary>
    private static readonly HashSet<string> Unwalked =
    [
    ];

    /// <summary>A row that counts nothing, and so has nothing to walk, says so first.</summary>
    private static bool IsNoCount(string counts) => counts.StartsWith("Not a count:", StringComparison.Ordinal);

    [Fact]
    public void EveryBadgeOfTheTemplatesIsInTheTableWithWhatItCountsAndItsChecksAreThere()
    {
        var drawn = DrawnBadges();
        var rows = TableRows();
        var unlisted = drawn.Except(rows.Keys).Order().ToList();
        var gone = rows.Keys.Except(drawn).Order().ToList();
        var missing = rows
            .SelectMany(row => Checks().Matches(row.Value.Checks).Select(check => (row.Key, Path: check.Groups[1].Value)))
            .Where(check => !File.Exists(Path.Combine(Root, check.Path)))
            .Select(check => $"{check.Key}: {check.Path}")
            .ToList();
        var blank = rows.Where(row => row.Value.Counts.Length == 0).Select(row => row.Key).ToList();
        var unchecked_ = rows
            .Where(row => Checks().Matches(row.Value.Checks).Count == 0 && !IsNoCount(row.Value.Counts) && !Unwalked.Contains(row.Key))
            .Select(row => row.Key)
            .ToList();
        var walked = Unwalked.Where(badge => !rows.TryGetValue(badge, out var row) || Checks().Matches(row.Checks).Count > 0).ToList();

        Assert.True(
            unlisted.Count + gone.Count + missing.Count + blank.Count + unchecked_.Count + walked.Count == 0,
            string.Join(
                Environment.NewLine,
                [
                    .. unlisted.Select(badge => $"not in docs/badges.md: {badge}"), .. gone.Select(badge => $"no such badge: {badge}"),
                    .. missing.Select(check => $"no such check: {check}"), .. blank.Select(badge => $"says nothing of what it counts: {badge}"),
                    .. unchecked_.Select(badge => $"no check walks it: {badge}"),
                    .. walked.Select(badge => $"walked now, or gone: take it off the list of badges not yet walked: {badge}"),
                ]));
        Assert.True(drawn.Count >= 60, $"only {drawn.Count} badges found: the search has lost its way");
    }

    /// <summary>Each badge as "owner part": the template's path, or the component that holds it, and its field or name.</summary>
    private static HashSet<string> DrawnBadges()
    {
        HashSet<string> found = [];
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content"), "*.xml", SearchOption.AllDirectories))
        {
            Walk(XDocument.Load(file).Root!, null);
        }

        return found;

        void Walk(XElement element, string? owner)
        {
            owner = element.Name.LocalName switch
            {
                "Template" => (string?)element.Attribute("path") ?? owner,
                "Scene" => $"Scenes/{(string?)element.Attribute("name")}",
                "Component" => $"<{(string?)element.Attribute("name")}>",
                _ => owner,
            };
            if (owner is not null && IsBadge(element) && !Samples.Contains(owner) && !BadgeElements.Contains(owner.Trim('<', '>')))
            {
                found.Add($"{owner} {PartName(element)}");
                return;
            }

            foreach (var child in element.Elements())
            {
                Walk(child, owner);
            }
        }
    }

    /// <summary>A badge drawn by the theme's parts, counted by a badge's view, a chip that says NEW, or a part named as a badge or mark.</summary>
    private static bool IsBadge(XElement element) =>
        BadgeElements.Contains(element.Name.LocalName)
        || ((string?)element.Attribute("view") is { } view && BadgeViews.Any(view.EndsWith))
        || (element.Name.LocalName == "Chip" && (string?)element.Attribute("key") is { } key && NewMark().IsMatch(key))
        || LooksLikeTheDot(element)
        || (!Words.Contains(element.Name.LocalName) && MarkName().IsMatch($"{(string?)element.Attribute("field")} {(string?)element.Attribute("name")}"));

    /// <summary>
    /// A small disc in the badges' rose, as the theme's dot is drawn: a player reads it as something waiting, whatever its name, so it
    /// is a badge here too and says in the table what it marks.
    /// </summary>
    private static bool LooksLikeTheDot(XElement element) =>
        element.Name.LocalName == "Shape" && (string?)element.Attribute("form") == "ellipse" && (string?)element.Attribute("fill") == "$rose"
        && (string?)element.Attribute("size") is { } size && size.Split(',').All(side => int.TryParse(side, out var length) && length <= 32);

    /// <summary>Parts that only write a badge's text, or change one that is found where it is made.</summary>
    private static readonly string[] Words = ["Label", "Text", "EmojiText", "Edit", "Set"];

    /// <summary>Its first field, else its name or its label's field, else the field or name of the part that holds it.</summary>
    private static string PartName(XElement element)
    {
        static string? Own(XElement? part) =>
            part is null ? null : ((string?)part.Attribute("field"))?.Split(' ')[0] is { Length: > 0 } field ? field : (string?)part.Attribute("name");

        return Own(element) ?? (string?)element.Attribute("labelField") ?? Own(element.Parent) ?? element.Name.LocalName;
    }

    private static Dictionary<string, (string Counts, string Checks)> TableRows()
    {
        Dictionary<string, (string, string)> rows = [];
        foreach (var line in File.ReadLines(Path.Combine(Root, "docs/badges.md")).Where(line => line.StartsWith("| ", StringComparison.Ordinal)))
        {
            var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
            if (cells is [var badge, var counts, var checks] && badge != "Badge" && !badge.StartsWith("---", StringComparison.Ordinal))
            {
                Assert.True(rows.TryAdd(badge.Replace("`", ""), (counts, checks)), $"written twice in docs/badges.md: {badge}");
            }
        }

        return rows;
    }

    [GeneratedRegex("_NEW(_|$)")]
    private static partial Regex NewMark();

    [GeneratedRegex(@"[Bb]adge|[Nn]ewMark|[Mm]arkNew|iconNew|[Nn]otice(Obj|Mark|Badge)?\b|[a-z]Unread\b")]
    private static partial Regex MarkName();

    [GeneratedRegex("`(tests/[^`]+)`")]
    private static partial Regex Checks();
}
