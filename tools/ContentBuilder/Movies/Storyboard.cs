/*
 * Reads a movie element, under one scope of variables, into the sizes, music, subtitles and shots
 * that the encoder and projector use. The constructor does all the work and its order counts: the
 * scope comes first, and Canvas and Subtitles are set before the shots, whose layers and lines use
 * them. Text fills an attribute from the scope and Numbers evaluates the result. Key sums up what
 * was read, so that the plan can tell one movie from another.
 */
using System.Numerics;
using System.Xml.Linq;
using Hexmoor.ContentBuilder.Sound;

namespace Hexmoor.ContentBuilder.Movies;

/// <summary>One variant of a &lt;movie&gt; element, with its drawings composed. docs/sound.md describes the notation.</summary>
internal sealed class Storyboard
{
    public const int FrameRate = 24;

    /// <summary>
    /// Any other attribute of a movie becomes a variable, so a new setting must be listed here.
    /// </summary>
    private static readonly string[] MovieAttributes = ["to", "each", "if", "size", "canvas", "tune", "start", "subtitles"];
    /// <summary>
    /// Any other attribute of a layer with a src is handed on to its include.
    /// </summary>
    private static readonly string[] LayerAttributes = ["from", "to", "in", "settle"];

    private readonly BuildPlan plan;
    private readonly SourceFile file;

    public Storyboard(BuildPlan plan, SourceFile file, XElement movie, Scope scope)
    {
        this.plan = plan;
        this.file = file;
        // Attributes are filled in the order written, each with the scope so far, so a later one
        // may use those before it.
        scope = movie.Attributes().Where(attribute => !MovieAttributes.Contains(attribute.Name.LocalName))
            .Aggregate(scope, (inner, attribute) => inner.With(attribute.Name.LocalName, inner.Fill(attribute.Value, file.At(movie))));
        // Both sides must be even because yuv420p, the encoder's pixel format, stores colour at
        // half the width and height.
        Size = Numbers(movie, "size", scope, "1024x576") is [var width, var height] && width % 2 == 0 && height % 2 == 0
            ? new Vector2(width, height)
            : throw file.At(movie).Error("A size is two even numbers.");
        Canvas = Numbers(movie, "canvas", scope, "1334x750") is [var across, var down]
            ? new Vector2(across, down)
            : throw file.At(movie).Error("A canvas is two numbers.");
        Music = Text(movie, "tune", scope, "") is { Length: > 0 } cue ? plan.Shared<MusicLibrary>().Get(cue, file.At(movie)) : null;
        MusicStart = Numbers(movie, "start", scope, "0")[0];
        Subtitles = [.. Text(movie, "subtitles", scope, "").Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)];
        Targets = [.. Text(movie, "to", scope, "").Split(';').Select(target => Target.Parse(target, ".mp4", file.At(movie)))];
        // A repeated shot puts its copies in its own place, in the order of its variants.
        Shots = [.. movie.Elements("shot").SelectMany(shot => Repeats(plan, file, shot, scope).Select(inner => ReadShot(shot, inner)))];
        // Also catches shots whose lengths add up to nothing.
        if (Seconds <= 0)
        {
            throw file.At(movie).Error("The movie has no shots.");
        }
    }

    public Target[] Targets { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The units that layers are drawn and moved in.</summary>
    public Vector2 Canvas { get; }

    public Score? Music { get; }

    /// <summary>Seconds into the tune at which the movie begins.</summary>
    public float MusicStart { get; }

    public Shot[] Shots { get; }

    /// <summary>The languages of the movie's text tracks, in the order the file holds them; each shot's &lt;line&gt; gives their words.</summary>
    public string[] Subtitles { get; }

    /// <summary>
    /// Fades add no time, as they overlap the shot before.
    /// </summary>
    public float Seconds => Shots.Sum(shot => shot.Seconds);

    /// <summary>
    /// Whatever alters the finished file has to enter the key. Lines count only with subtitles, as
    /// ReadLines collects none without them.
    /// </summary>
    public CacheKey Key => Subtitles.Length == 0 ? Pictures : CacheKey.Of(Pictures, Subtitles, Shots.Select(shot => shot.Lines.Select(line => $"{line.Key}={line.Value}")));

    /// <summary>
    /// A record's ToString lists all its properties, so the layer's whole SVG text and its poses
    /// are part of the key.
    /// </summary>
    private CacheKey Pictures => CacheKey.Of(
        Size.X, Size.Y, Music?.Key, MusicStart,
        Shots.Select(shot => CacheKey.Of(shot.Seconds, shot.Fade, shot.Layers.Select(layer => layer.ToString()))));

    /// <summary>
    /// Serves movies and shots alike. The condition is tested in each variant's own scope, so it
    /// can leave out single variants; without one, all are kept.
    /// </summary>
    public static IEnumerable<Scope> Repeats(BuildPlan plan, SourceFile file, XElement element, Scope scope) =>
        plan.Shared<Variants>().Expand((string?)element.Attribute("each"), scope, file, file.At(element))
            .Where(inner => inner.IsTrue((string?)element.Attribute("if") ?? "1", file.At(element)));

    private Shot ReadShot(XElement shot, Scope scope) => new(
        Numbers(shot, "seconds", scope, "3")[0],
        Numbers(shot, "fade", scope, "0.6")[0],
        [.. shot.Elements("layer").Select(layer => ReadLayer(layer, scope))],
        ReadLines(shot, scope));

    /// <summary>A shot's &lt;line en="..." ja="..."/&gt;: one text for each language of the movie's tracks.</summary>
    private Dictionary<string, string> ReadLines(XElement shot, Scope scope)
    {
        // A shot without a line stays empty and gets no subtitle. With several lines, the last one
        // wins.
        var lines = new Dictionary<string, string>();
        foreach (XElement line in shot.Elements("line"))
        {
            foreach (string language in Subtitles)
            {
                lines[language] = Text(line, language, scope, "") is { Length: > 0 } text
                    ? text
                    : throw file.At(line).Error($"The line has no '{language}' text, which the movie's subtitles ask for.");
            }
        }

        return lines;
    }

    private Layer ReadLayer(XElement layer, Scope scope)
    {
        Vector3 Pose(string name) => Numbers(layer, name, scope, "0 0 1") is [var x, var y, var zoom]
            ? new Vector3(x, y, zoom)
            : throw file.At(layer).Error($"'{name}' is three numbers: x, y and zoom.");

        // A layer with a src is an include that fills the canvas.
        XElement[] part = layer.Attribute("src") == null ? [] :
        [
            new XElement(
                "include",
                new XAttribute("width", Canvas.X),
                new XAttribute("height", Canvas.Y),
                new XAttribute("fit", "cover"),
                layer.Attributes().Where(attribute => !LayerAttributes.Contains(attribute.Name.LocalName))),
        ];
        string viewBox = FormattableString.Invariant($"0 0 {Canvas.X} {Canvas.Y}");
        // The include goes before the layer's own nodes, so they are painted over it.
        string svg = plan.Shared<SvgComposer>().Compose([.. part, .. layer.Nodes()], file, scope, viewBox, (int)Canvas.X, (int)Canvas.Y);
        // The mere presence of settle counts, whatever its value.
        return new Layer(svg, Pose("from"), Pose("to"), Numbers(layer, "in", scope, "0")[0], layer.Attribute("settle") != null);
    }

    /// <summary>
    /// The fallback stands in for a missing attribute, not for an empty one.
    /// </summary>
    private string Text(XElement element, string name, Scope scope, string fallback) =>
        scope.Fill((string?)element.Attribute(name) ?? fallback, file.At(element));

    /// <summary>
    /// Spaces and x both separate, so "1024x576" and "0 0 1" read the same way. A sum must
    /// therefore be written without spaces, as 1+2.
    /// </summary>
    private float[] Numbers(XElement element, string name, Scope scope, string fallback) =>
        [.. Text(element, name, scope, fallback).Split([' ', 'x']).Select(number => (float)Expression.Number(number, file.At(element)))];
}
