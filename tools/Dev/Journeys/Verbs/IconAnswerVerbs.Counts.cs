using EngineUtil;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Dev;

/// <summary>What an icon's count is held to: the number of things that what it opens marks or offers, among those it counts.</summary>
internal static partial class IconAnswerVerbs
{
    /// <summary>
    /// The marks that an app's screens show beside what its icon counts, by the icon and the part of the path that names them: a lit
    /// badge is not borne out by them, nor a dark one belied.
    /// </summary>
    private static readonly Dictionary<string, string[]> MarksNotCounted = new()
    {
        // The clips' icon counts the clips unlocked and not yet watched; the shop's marks say that a time-limited good is on sale.
        ["App_Tiktok"] = ["/TabShop/", "/ShopPage/"],
        // The draws' icon counts free draws, the tabs' dots; the tabs' chips take turns at what is on (a rate up, a sale, a count-free
        // or daily draw), which the icon's sale balloon and free tag show: a dark count with them lit belies nothing.
        ["App_Gacha"] = ["/Badge"],
    };

    /// <summary>
    /// The apps that open on a page without the marks of what their icon counts, and the tab that shows them: it is pressed, as a
    /// player looking for what the badge promised would, before the badge is judged.
    /// </summary>
    private static readonly Dictionary<string, Target> MarksBehindTab = new()
    {
        // The clips open on the feed; the clips not yet watched are marked in the search's rows.
        ["App_Tiktok"] = new("@TabSearch"),
    };

    /// <summary>Presses the tab that shows what the icon counts, where the app opens on another, and waits for it to settle.</summary>
    private static void OpenCountedTab(Journey journey, MenuIconBase icon)
    {
        if (MarksBehindTab.TryGetValue(icon.SceneObject.Name, out var tab) && journey.TryReach(tab, AnswerPatience) is { } point)
        {
            journey.Tap(point);
            journey.TryWaitUntil(() => EventSystemInstance.Enabled, SettlePatience);
        }
    }

    /// <summary>
    /// The marks that an app's screens show for what a badge of its own beside the count stands for, or what its icon shows a mark
    /// for only while it counts nothing: they do not enter its count.
    /// </summary>
    private static readonly Dictionary<string, string[]> MarksBesideCount = new()
    {
        // The messenger's icon counts what waits in its rooms; the friends' points and requests are the chip's beside it.
        ["App_Sns"] = ["/Tabs/Friends/", "/Tabs/AddFriends/"],
        // The post's icon counts the presents; unread notices and new links make its "!" only while no present waits.
        ["App_Mail"] = ["/Tabs/Notices/", "/Tabs/Links/"],
    };

    /// <summary>Whether a mark at that path is one of what the icon counts, by a table of paths' parts: a part that ends in "/" is a folder of marks, else a mark's own name.</summary>
    private static bool CountedBy(MenuIconBase icon, string path, Dictionary<string, string[]> table) =>
        !table.TryGetValue(icon.SceneObject.Name, out var parts)
        || !parts.Any(part => part.EndsWith('/') ? path.Contains(part, StringComparison.Ordinal) : path.EndsWith(part, StringComparison.Ordinal));

    /// <summary>
    /// Whether a counting icon's number agrees with what its screen marks or offers: the counts that the screen's own badges show,
    /// added up, those of a list out of sight too; or else the things marked; or else the words that say a thing is ready; or else
    /// the lit claims. An app that by its rule counts less is held only to count no more (<see cref="CountsLess"/>).
    /// </summary>
    private static string? CountDisagreement(MenuIconBase icon, Sight sight)
    {
        if (!Counts(icon) || icon.BadgeCount <= 0)
        {
            return null;
        }

        var (numbered, plain) = MarksByKind(sight with { Counted = path => sight.Counted(path) && CountedBy(icon, path, MarksBesideCount) });
        var claims = ClaimVerbs.LitClaims().Count;
        var ready = ReadyWords().Count();
        var offered = numbered.Count > 0 ? numbered.Sum(mark => mark.Count) : plain.Count > 0 ? plain.Count : ready > 0 ? ready : claims;
        var counted = icon.BadgeCount;
        if (counted == offered || (counted < offered && CountsLess.ContainsKey(icon.SceneObject.Name)))
        {
            return null;
        }

        IEnumerable<string> seen = [.. numbered.Select(mark => $"{mark.Path} ({mark.Count})").Concat(plain).Take(6)];
        if (ready > 0)
        {
            seen = seen.Append($"{ready} said to be ready");
        }

        if (claims > 0)
        {
            seen = seen.Append($"{claims} lit claims");
        }

        return $"counts {counted}, while what it opens marks or offers {offered} ({string.Join("; ", seen)})";
    }

    /// <summary>The marks that came into sight, among those of what the icon counts: those that show a number, with it, and those that only mark.</summary>
    private static (List<(string Path, int Count)> Numbered, List<string> Plain) MarksByKind(Sight sight)
    {
        List<(string, int)> numbered = [];
        List<string> plain = [];
        foreach (var owner in NewMarks(sight, outOfSight: true))
        {
            if (NumberOn(owner) is { } number)
            {
                numbered.Add((owner.Transform.Path, number));
            }
            else
            {
                plain.Add(owner.Transform.Path);
            }
        }

        return (numbered, plain);
    }

    /// <summary>The part that a mark's shape draws: the shape itself where its name marks it, else its parent.</summary>
    private static SceneObject MarkOwner(Shape shape) =>
        MarkName().IsMatch(shape.SceneObject.Name) || shape.Transform.Parent is not { } parent ? shape.SceneObject : parent.SceneObject;

    /// <summary>The count that a mark shows: its badge's number, or the number written on it.</summary>
    private static int? NumberOn(SceneObject mark)
    {
        if (mark.GetComponentInParent<BadgeNumIcon>() is { IsDrawNumber: true, BadgeNum: > 0 } badge)
        {
            return badge.BadgeNum;
        }

        var text = mark.GetComponentsInChildren<Label>().Where(label => label.SceneObject.ActiveInHierarchy)
            .Select(label => Target.Flatten(label.PlainText).TrimEnd('+')).FirstOrDefault(text => text.Length > 0);
        return int.TryParse(text, out var number) && number > 0 ? number : null;
    }
}
