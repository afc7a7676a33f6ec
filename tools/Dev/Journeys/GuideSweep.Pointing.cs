using System.Text.RegularExpressions;
using Hexmoor.ContentBuilder;
using MIRLAK.Localize;
using MIRLAK.Tutorial;

namespace Hexmoor.Dev;

/// <summary>
/// Whether what the guide's words point at shows. A line that shows the way to something on the screen is marked so in its table
/// (see <see cref="GuideLines"/>): wherever a window of the guide or of a lesson says it, once it has stood still, the guide must
/// light something that can be seen, or show a hand that can, and nothing that it lights may lie off the screen, hidden, or under
/// another window. A window that says what is no guide's line of the tables cannot be judged, and fails too.
/// </summary>
internal sealed partial class GuideSweep
{
    /// <summary>What each window last said and how many frames it has said it, and the windows already judged for what they say.</summary>
    private readonly Dictionary<Message, (string Words, int Frames)> saying = [];
    private readonly HashSet<(Message, string)> judged = [];

    /// <summary>The smallest text that the game shows, in units of the screen's canvas.</summary>
    private const float SmallestText = 16;

    // From how many frames after the words came, and how many frames apart, the window is looked at for what lies over it.
    private const int CoverFrom = 12;
    private const int CoverEvery = 6;

    private static Lines? lines;
    private static (long Tree, Message[] Windows) windows = (-1, []);

    /// <summary>How many of the lines that the windows said were marked as pointing, and how many were not.</summary>
    public (int Marked, int Plain) Spoken { get; private set; }

    /// <summary>Judges each window of the guide or of a lesson once its words have stood still.</summary>
    private void JudgeWords()
    {
        if (windows.Tree != Hierarchy.StructureVersion)
        {
            windows = (Hierarchy.StructureVersion, EngineObject.FindObjectsOfType<Message>());
        }

        foreach (var window in windows.Windows)
        {
            if (window == null || !window.SceneObject.ActiveInHierarchy || !window.bOpen || Words(window) is not { Length: > 0 } words
                || CanvasGroup.AlphaOf(window.Transform) < 0.5f)
            {
                saying.Remove(window!);
                continue;
            }

            var frames = saying.TryGetValue(window, out var was) && was.Words == words ? was.Frames + 1 : 0;
            saying[window] = (words, frames);

            // What comes over the words for a while, as a toast, is looked for as long as they stand, a few times a second.
            if (frames >= CoverFrom && frames % CoverEvery == 0 && Covered(window) is { } over)
            {
                throw new JourneyFailure($"The guide says \"{words}\" with {over} drawn over its window: a newcomer cannot read it whole. Keep it off the guide's window, or let it go first.");
            }

            if (frames < FramesToStandStill || !judged.Add((window, words)))
            {
                continue;
            }

            if (Small(window) is { } size)
            {
                throw new JourneyFailure($"The guide says \"{words}\" in words {size:0.#} units high as the window shows them, under the smallest text of {SmallestText}: say less, or give the words more room.");
            }

            var line = (lines ??= new Lines()).Find(words)
                ?? throw new JourneyFailure($"The guide's window says \"{words}\", which is no guide's line of the content's tables, so whether it points at the screen cannot be known: say it from a line of the tables.");
            if (!line.Points)
            {
                Spoken = Spoken with { Plain = Spoken.Plain + 1 };
                continue;
            }

            Spoken = Spoken with { Marked = Spoken.Marked + 1 };
            if (PointedAt() is { } why)
            {
                throw new JourneyFailure($"The guide says \"{words}\" ({line.Key}), which points at the screen, while {why}: light what it speaks of while it stands, or say it without pointing.");
            }
        }
    }

    /// <summary>Why nothing that the guide lights or points at now can be seen, or null where something can and all it lights can.</summary>
    private static string? PointedAt()
    {
        var lit = GuideVerbs.Lit().ToList();
        foreach (var (area, target) in lit)
        {
            var inside = area.Intersect(Screen.SafeArea);
            if (inside.Width <= 0 || inside.Height <= 0 || inside.Width * inside.Height < area.Width * area.Height / 2)
            {
                return $"it lights {Name(target, area)}, which lies off the screen";
            }

            if (target != null && Unseen(target, area) is { } why)
            {
                return $"it lights {target.Path}, which {why}";
            }
        }

        var hands = GuideVerbs.Hands().Where(hand => ScreenSurvey.ShownPoint(hand.SceneObject) != null).ToList();
        return lit.Count > 0 || hands.Count > 0 ? null
            : GuideVerbs.Hands().FirstOrDefault() is { } hidden ? $"its hand at {hidden.Target?.Path ?? "nothing"} cannot be seen"
            : "it lights nothing and no hand shows";
    }

    /// <summary>
    /// What is drawn over a window, but the guide's own: over its words, at points along each of their lines, or over its paper, at
    /// points across it up to its edges, as a toast over its foot. Null where nothing is.
    /// </summary>
    private static string? Covered(Message window)
    {
        if (Sentence(window) is not { } sentence)
        {
            return null;
        }

        bool Hides(Graphic other) => other.IsActiveAndEnabled && !IsGuides(other.Transform) && !other.Transform.IsChildOf(window.Transform)
            && other.Color.A * other.Tint.A * CanvasGroup.AlphaOf(other.Transform) >= 0.4f;
        var words = LineAreas(sentence).SelectMany(line => new[] { 0.1f, 0.5f, 0.9f }
            .Select(share => (Under: (Graphic)sentence, At: new Vector2(line.X + (line.Width * share), line.Y + (line.Height / 2)))));
        var paper = window.RectMessageWindow.GetComponentsInChildren<Graphic>().FirstOrDefault(graphic => graphic.IsActiveAndEnabled && graphic is not Label);
        const float In = 6;
        var area = window.RectMessageWindow.ScreenRect();
        var across = paper == null || area.Width <= 2 * In || area.Height <= 2 * In ? []
            : from x in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }
              from y in new[] { 0f, 0.5f, 1f }
              select (Under: paper, At: new Vector2(area.X + In + ((area.Width - (2 * In)) * x), area.Y + In + ((area.Height - (2 * In)) * y)));
        foreach (var (under, point) in words.Concat(across))
        {
            if (WidgetQuery.PaintedOver(under, point, Hides) is { } over)
            {
                return $"{over.Transform.Path} at {point.X:0},{point.Y:0}";
            }
        }

        return null;
    }

    /// <summary>
    /// The height of a window's words in units of the screen's canvas, where that is under the smallest text; null where it is not. An
    /// upright screen stands in a window as high as the desktop, which is most often no higher than the landscape window is: the
    /// words are measured as they show there, shrunk by the upright screen's short side over its long one.
    /// </summary>
    private static float? Small(Message window)
    {
        if (Sentence(window) is not { Layout: { FontSize: > 0 } layout } sentence || LineAreas(sentence).FirstOrDefault() is not { Height: > 0 } first
            || layout.Lines.FirstOrDefault() is not { Height: > 0 } laid)
        {
            return null;
        }

        var upright = MathF.Min(1, MathF.Min(Screen.CanvasSize.X, Screen.CanvasSize.Y) / Screen.CanvasSize.Y);
        var units = layout.FontSize * (first.Height / laid.Height) * (Screen.CanvasSize.Y / Screen.Height) * upright;
        return units < SmallestText - 0.5f ? units : null;
    }

    /// <summary>Each line of a label's words, as the screen shows it.</summary>
    private static IEnumerable<Rect> LineAreas(Label label)
    {
        var (rect, shown) = (label.RectTransform.Rect, label.RectTransform.ScreenRect());
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return [];
        }

        var (across, up) = (shown.Width / rect.Width, shown.Height / rect.Height);
        return label.Layout.Lines.Take(label.Layout.VisibleLineCount)
            .Select(line => new Rect(shown.X + (line.Left * across), shown.Y + ((rect.Height - line.Top - line.Height) * up), line.Width * across, line.Height * up))
            .Where(area => area.Width > 0 && area.Height > 0);
    }

    private static Label? Sentence(Message window) =>
        window.GetComponentsInChildren<Label>().FirstOrDefault(label => label.SceneObject.Name == "Sentence");

    /// <summary>
    /// Why what the guide lights over the area cannot be seen: nothing but the guide is drawn there, or a window that the lit thing
    /// is no part of lies over it; null where it can. A target switched off may only mark the place, as a copy over a name whose
    /// letters overflow their box, or the rings of a song's lanes, drawn by others.
    /// </summary>
    private static string? Unseen(RectTransform target, Rect area)
    {
        var middle = area.Intersect(Screen.SafeArea).Center;
        bool Drawn(Graphic graphic) => graphic.IsActiveAndEnabled && !IsGuides(graphic.Transform)
            && graphic.Color.A * graphic.Tint.A * CanvasGroup.AlphaOf(graphic.Transform) >= 0.4f;
        if (WidgetQuery.PaintedAt(middle, Drawn) is not { } top)
        {
            return $"is hidden: nothing is drawn at {middle.X:0},{middle.Y:0}";
        }

        var window = OpenDialogs().FirstOrDefault(dialog => top.Transform.IsChildOf(dialog.Transform));
        return target.SceneObject.ActiveInHierarchy && window != null && !target.IsChildOf(window.Transform) ? $"lies under {window.Transform.Path}" : null;
    }

    private static string Name(RectTransform? target, Rect area) => target?.Path ?? $"{area}";

    /// <summary>What a window says, as one line of words.</summary>
    private static string? Words(Message window) => Sentence(window) is { } sentence ? Lines.Plain(sentence.PlainText) : null;

    /// <summary>The guide's lines of the tables, in the language being played, found by their words.</summary>
    private sealed class Lines
    {
        private readonly Dictionary<string, GuideLines.Line> exact = [];
        private readonly List<(Regex Words, GuideLines.Line Line)> formatted = [];

        public Lines()
        {
            foreach (var line in GuideLines.Read(BuildOptions.ForThisCheckout().SourceFolder).Where(line => !line.Page))
            {
                var words = Plain(LocalizeManager.Get(line.Key));
                if (words.Contains('{'))
                {
                    var pattern = Regex.Replace(Regex.Escape(words), @"\\\{[0-9][^}]*}", ".+?");
                    formatted.Add((new Regex($"^{pattern}$", RegexOptions.Singleline), line));
                }
                else
                {
                    exact.TryAdd(words, line);
                }
            }
        }

        public GuideLines.Line? Find(string words) =>
            exact.GetValueOrDefault(words) ?? formatted.FirstOrDefault(entry => entry.Words.IsMatch(words)).Line;

        public static string Plain(string text) => Regex.Replace(text.Replace("\\n", "\n"), @"\s+", " ").Trim();
    }
}
