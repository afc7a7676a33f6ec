namespace Hexmoor.Dev;

/// <summary>The verbs that look at rows of things, such as the rewards of a result.</summary>
internal static partial class RowVerbs
{
    // A pixel's rounding, or the rounded corner of a frame over a label's empty end, is no cut; half of a tile is.
    private const float Slack = 1;
    private const float LeastShown = 0.9f;

    [Verb("rows-reach [in=@Name] [within=30]",
        "Fails where a row that shows cuts one of its things short, by the edge of what holds it or of the screen, and no sideways scroll that is working holds the row to bring the rest into sight; "
        + "and where a row of rewards does not come to hold what the answer of its screen's own request carries, each reward in order with its picture and amount; "
        + "a screen shown from a refused request's leftover or from an earlier screen's answer disagrees.")]
    public static void RowsReach(Journey journey, JourneyLine line)
    {
        var under = line.TargetOption("in");
        if (under is not null)
        {
            journey.WaitUntil(under.IsShown, under.ToString(), line.Patience);
        }

        var roots = under?.Candidates().ToList();
        foreach (var row in EngineObject.FindObjectsOfType<RowLayout>())
        {
            if (!row.IsActiveAndEnabled || WidgetQuery.VisibleArea(row.SceneObject) is null
                || (roots is not null && !roots.Exists(root => row.Transform.IsChildOf(root.Transform)))
                || row.Transform.Parent?.GetComponentInParent<ScrollView>() is { Horizontal: true, IsActiveAndEnabled: true })
            {
                continue;
            }

            for (var i = 0; i < row.Transform.ChildCount; i++)
            {
                var thing = row.Transform.GetChild(i);
                // A text is cut where its letters are, not its box, which may run wider than what it writes.
                var ink = thing.GetComponent<Label>() is { } text ? Draws(text) : null;
                var own = ink ?? thing.RectTransform.ScreenRect();
                if (!thing.SceneObject.ActiveSelf || own.Width < Slack || thing.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
                {
                    continue;
                }

                var seen = WidgetQuery.VisibleArea(thing.SceneObject) is { } box ? ink?.Intersect(ClipAbove(thing)) ?? box : (Rect?)null;
                if ((seen?.Width ?? 0) < (own.Width * LeastShown) - Slack)
                {
                    throw new JourneyFailure($"{thing.Path} in the row {row.Transform.Path} shows {seen?.Width ?? 0:0} of its {own.Width:0} pixels across, and nothing scrolls the row.");
                }
            }
        }

        Console.WriteLine($"{line.Place}: held to what the answers carry: {HoldToGains(journey, roots, line.Patience)}");
    }
}
