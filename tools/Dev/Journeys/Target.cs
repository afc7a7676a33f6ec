using System.Globalization;
using System.Text.RegularExpressions;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>Something that a journey names on the screen: a "text", a $KEY, an @Object/Path or a point x,y.</summary>
internal sealed partial class Target(string word, int nth = 1, Target? scope = null)
{
    private const string CentreWord = "centre";

    // Things whose middles lie within this many canvas units of each other are read as one row.
    private const float RowHeight = 24;

    private readonly Vector2? canvasPoint = TryParsePair(word);
    private SceneObject[] named = [];
    private Label[] labels = [];
    private long listedAt = -1;

    public static Target Centre => new(CentreWord);

    private Vector2? FixedPoint => word == CentreWord ? Screen.Size / 2
        : canvasPoint is { } point ? new Vector2(0, Screen.Height) + ToScreenOffset(point)
        : null;

    private bool IsObjectPath => word.StartsWith('@');

    /// <summary>From "dx,dy" in canvas units, y downward, to screen pixels.</summary>
    public static Vector2 ParseOffset(string text) =>
        ToScreenOffset(TryParsePair(text) ?? throw new JourneyFailure($"\"{text}\" is not an offset such as -300,0."));

    /// <summary>Whether the object has the path's last name, and ancestors with the names before it, at any distance.</summary>
    public static bool HasPath(Transform target, string path)
    {
        var slash = path.LastIndexOf('/');
        return Wildcard.Matches(path[(slash + 1)..], target.Name.Replace(EngineObject.CopySuffix, ""))
            && (slash < 0 || Ancestors(target).Any(ancestor => HasPath(ancestor, path[..slash])));
    }

    /// <summary>A text on one line, with plain spaces.</summary>
    public static string Flatten(string text) => Spaces().Replace(text, " ").Trim();

    public static IEnumerable<T> InReadingOrder<T>(IEnumerable<T> things, Func<T, Vector2> screenPoint) => things
        .OrderByDescending(thing => RowOf(screenPoint(thing)))
        .ThenBy(thing => screenPoint(thing).X);

    public bool IsShown() => FindShownPoint() != null;

    public Vector2? FindShownPoint() => FixedPoint ?? Pick(ScreenSurvey.ShownPoint);

    /// <summary>Where a press would reach it now. A bare point is pressed whether widgets listen or not.</summary>
    public Vector2? FindPressPoint() => FixedPoint ?? (EventSystem.IsListening ? Pick(ScreenSurvey.PressPoint) : null);

    /// <summary>
    /// Where a tap presses it now: on a control inside it, where its controls lie inside it. The nth is counted as a press point counts
    /// them, so that a thing whose control takes no presses, as a chosen cell, still counts, and is not pressed.
    /// </summary>
    public Vector2? FindTapPoint() =>
        FixedPoint ?? (EventSystem.IsListening && Pick(ScreenSurvey.PressPoint) is { } point
            && Candidates().FirstOrDefault(candidate => ScreenSurvey.PressPoint(candidate) == point) is { } chosen
            ? ScreenSurvey.TapPoint(chosen) : null);

    /// <summary>Every active object that it could mean, whether it shows or not.</summary>
    public IEnumerable<SceneObject> Candidates() => Matches().SelectMany(tier => tier).Distinct();

    public string WhyNotPressable()
    {
        if (Candidates().Select(candidate => WidgetQuery.VisibleArea(candidate)?.Center)
            .FirstOrDefault(point => point != null) is not { } point)
        {
            return Candidates().Any() ? "it is off the screen or faded out" : "there is no such thing";
        }

        return !EventSystem.IsListening ? "input is switched off"
            : ScreenSurvey.UnarmedHandlerAt(point) is { } unarmed ? $"{unarmed.Transform.Path} has no action yet: nothing listens to its presses"
            : EventSystem.HitAt(point).Target is { } hit ? $"a press there lands on {hit.Transform.Path}"
            : "nothing there takes presses";
    }

    public override string ToString() => word + (nth > 1 ? $" (number {nth})" : "") + (scope != null ? $" in {scope}" : "");

    /// <summary>The canvas of the default window, in which a journey's points are written.</summary>
    public static Vector2 DefaultCanvas => Screen.IsPortrait
        ? new Vector2(Screen.ReferenceShort, Screen.ReferenceLong)
        : new Vector2(Screen.ReferenceLong, Screen.ReferenceShort);

    // A point keeps its share of the screen on another shape, as the scenery and the figures on it do.
    private static Vector2 ToScreenOffset(Vector2 units) => new Vector2(units.X, -units.Y) * Screen.Size / DefaultCanvas;

    private static Vector2? TryParsePair(string text) => text.Split(',') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out var x) && float.TryParse(second, CultureInfo.InvariantCulture, out var y)
        ? new Vector2(x, y)
        : null;

    private static IEnumerable<Transform> Ancestors(Transform target)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();

    private Vector2? Pick(Func<SceneObject, Vector2?> locate)
    {
        foreach (var tier in Matches())
        {
            // An exact text that shows but cannot be pressed yet is waited for, not traded for a sentence that contains it.
            if (IsObjectPath || tier.Any(match => ScreenSurvey.ShownPoint(match) != null))
            {
                return NthInReadingOrder(tier, locate);
            }
        }

        return null;
    }

    /// <summary>
    /// The nth of the places where the matches are, each place once, in reading order as <see cref="InReadingOrder"/> has it. Asked
    /// before most frames of a journey, so it is written out rather than as a query over points.
    /// </summary>
    private Vector2? NthInReadingOrder(SceneObject[] tier, Func<SceneObject, Vector2?> locate)
    {
        var points = new Vector2[tier.Length];
        var count = 0;
        foreach (var match in tier)
        {
            if (locate(match) is { } point && !Contains(points, count, point))
            {
                points[count++] = point;
            }
        }

        // Sorted in place, so that points in the same place in that order stay in the order in which they were found.
        for (var i = 1; i < count; i++)
        {
            var point = points[i];
            var at = i;
            for (; at > 0 && ReadsAfter(points[at - 1], point); at--)
            {
                points[at] = points[at - 1];
            }

            points[at] = point;
        }

        return nth >= 1 && nth <= count ? points[nth - 1] : null;
    }

    private static bool Contains(Vector2[] points, int count, Vector2 point)
    {
        for (var i = 0; i < count; i++)
        {
            if (points[i].Equals(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rows from the top down, and each row from the left.</summary>
    private static bool ReadsAfter(Vector2 point, Vector2 other)
    {
        var byRow = -RowOf(point).CompareTo(RowOf(other));
        return (byRow != 0 ? byRow : point.X.CompareTo(other.X)) > 0;
    }

    private static float RowOf(Vector2 point) => MathF.Round(point.Y / Screen.Height * Screen.CanvasSize.Y / RowHeight);

    /// <summary>The best matches first: whole texts, then texts that contain it.</summary>
    private IEnumerable<SceneObject[]> Matches()
    {
        RefreshLists();
        if (IsObjectPath)
        {
            yield return Array.FindAll(named, IsInScope);
            yield break;
        }

        var pieces = WantedPieces();
        var matches = labels.Select(label => (label.SceneObject, Text: Spaces().Replace(label.PlainText, "")))
            .Where(label => ContainsInOrder(label.Text, pieces) && IsInScope(label.SceneObject))
            .ToLookup(label => IsWhole(label.Text, pieces), label => label.SceneObject);
        yield return [.. matches[true]];
        yield return [.. matches[false]];
    }

    private static bool IsWhole(string text, string[] pieces) => pieces is [var only]
        ? text.Length == only.Length
        : text.StartsWith(pieces[0], StringComparison.OrdinalIgnoreCase) && text.EndsWith(pieces[^1], StringComparison.OrdinalIgnoreCase);

    private static bool ContainsInOrder(string text, string[] pieces)
    {
        var from = 0;
        return Array.TrueForAll(pieces, piece =>
        {
            var found = text.IndexOf(piece, from, StringComparison.OrdinalIgnoreCase);
            from = found + piece.Length;
            return found >= 0;
        });
    }

    /// <summary>The text without its spaces, cut where a key's text has placeholders.</summary>
    private string[] WantedPieces()
    {
        var text = word.StartsWith('$') ? RichText.Strip(UI.EmojiText.ParseText(LocalizeManager.Get(word[1..]), [], [])) : InLanguage(JourneyLine.Unquote(word));

        // A key has no text until the table is loaded, and must not match everything meanwhile.
        return Placeholder().Split(Spaces().Replace(text == "" ? word : text, ""));
    }

    /// <summary>A text written as the stories write theirs, "English // Japanese", means the half in the language being played.</summary>
    private static string InLanguage(string text) => text.Split(" // ") is [var english, var japanese]
        ? SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? japanese : english
        : text;

    private bool IsInScope(SceneObject target) =>
        scope == null || scope.Candidates().Any(parent => target.Transform.IsChildOf(parent.Transform));

    // A waiting verb asks every frame, and in most frames no object has come or gone.
    private void RefreshLists()
    {
        if (listedAt == Hierarchy.StructureVersion)
        {
            return;
        }

        listedAt = Hierarchy.StructureVersion;
        if (IsObjectPath)
        {
            var path = JourneyLine.Unquote(word[1..]);
            named = [.. EngineObject.FindObjectsOfType<Transform>().Where(target => HasPath(target, path))
                .Select(target => target.SceneObject)];
        }
        else
        {
            labels = EngineObject.FindObjectsOfType<Label>();
        }
    }
}
