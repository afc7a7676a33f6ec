/*
 * Loads the performers, figures, motions and kit once, in the constructor, and after that only
 * reads them. Dress finds the performer, costume and skeleton, then takes the assembled figure
 * from a cache that threads share, or has Assemble build it. Draw fills in an element's missing
 * attributes, calls Dress, poses the figure and wraps its drawing in a transform. TraitsOf alone
 * decides how traits are layered, for Dress and Describe alike, so a picture and its description
 * start from the same values.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>The performers of content/cast, put together from the kit. Safe to use from several threads.</summary>
internal sealed class Troupe
{
    public const string PerformersPath = "cast/performers.xml";
    public const string Tall = "tall";

    private const string KitFolder = "cast/kit/";

    private readonly SourceFile performers;
    private readonly SourceFile figures;
    private readonly List<XElement> kit = [];
    /// <summary>
    /// Holds the top-level parts of the whole kit folder by name, so a name may occur once across
    /// all its files, not once in each.
    /// </summary>
    private readonly Dictionary<string, (XElement Part, SourceFile File)> parts = [];
    /// <summary>
    /// The costume element itself is in the key and is compared by reference, so the first costumes
    /// of two performers do not collide. The dress is kept as written: the same colours in another
    /// order make another entry.
    /// </summary>
    private readonly ConcurrentDictionary<(XElement Costume, string Figure, string Dress), Lazy<Figure>> dressed = new();

    internal Troupe(BuildPlan plan)
    {
        SourceFile Source(string path) => plan.Sources.Find(path) ?? throw new Location("content/" + path).Error("The file is missing.");

        performers = Source(PerformersPath);
        figures = Source("cast/figures.xml");
        var motions = Source("cast/motions.xml");
        Motions = new Motions(motions.Xml, motions);
        // The kit keeps the order of the files and of the elements in them, and TraitsOf layers
        // values in that order.
        foreach (var file in plan.Sources.Ending(".xml").Where(file => file.Path.StartsWith(KitFolder, StringComparison.Ordinal)))
        {
            kit.AddRange(file.Xml.Elements());
            // TryAdd does its work inside the filter: parts are registered as the loop draws them,
            // and only one whose name is taken reaches the body.
            foreach (var part in file.Xml.Elements("Part").Where(part => !parts.TryAdd((string)part.Attribute("name")!, (part, file))))
            {
                throw file.At(part).Error("The kit already has a part of this name.");
            }
        }
    }

    public Motions Motions { get; }

    /// <summary>Every performer in every costume; both count from 1.</summary>
    public IEnumerable<(int Performer, int Costume, Location At)> Costumes => performers.Xml.Elements("Performer").SelectMany(
        performer => performer.Elements("Costume").Select((costume, i) => ((int)performer.Attribute("no")!, i + 1, performers.At(costume))));

    /// <param name="who">A performer's number or name.</param>
    /// <param name="costume">Counted from 1.</param>
    /// <param name="figure">The name of a figure in figures.xml.</param>
    /// <param name="at">The line that asks.</param>
    /// <param name="dress">Colours that the costume takes in this picture alone, such as "coat=#8E1F3A trim=#F5C04A".</param>
    public Figure Dress(string who, int costume, string figure, Location at, string dress = "")
    {
        // Numbers are compared as text, so "01" does not find performer 1. A name is lowered
        // before it is compared, so it must stand in lower case in performers.xml.
        var performer = performers.Xml.Elements("Performer").FirstOrDefault(p => Is(p, "no", who) || Is(p, "name", who.ToLowerInvariant()))
            ?? throw at.Error($"There is no performer '{who}'.");
        // ElementAtOrDefault gives null below zero as well as past the end, so costume 0 ends in
        // this error too.
        var clothes = performer.Elements("Costume").ElementAtOrDefault(costume - 1) ?? throw at.Error($"Performer {who} has no costume {costume}.");
        var skeleton = figures.Xml.Elements("Figure").FirstOrDefault(f => Is(f, "name", figure)) ?? throw at.Error($"There is no figure '{figure}'.");
        // Read before the cache is asked, so a malformed colour is reported at the line that asks
        // and leaves no entry behind.
        var redressed = Redress(dress, at);
        // GetOrAdd may call its factory in several threads at once for one key, but only the Lazy
        // that was stored is evaluated, so a figure is assembled once. An exception from Assemble
        // is kept as well and thrown again for the same key.
        return dressed.GetOrAdd(
            (clothes, figure, dress), _ => new Lazy<Figure>(() => Assemble(skeleton, TraitsOf(performer, clothes).With(redressed)))).Value;
    }

    /// <summary>Everything that a performer's traits are read from, for cache keys.</summary>
    public string SourcesKey => performers.Text + string.Concat(kit.Where(element => element.Name is { LocalName: "Values" or "Trait" }).Select(element => element.ToString()));

    /// <summary>The traits of a performer in a costume, counted from 1, as their pictures read them.</summary>
    public Traits Describe(int performer, int costume, Location at)
    {
        var who = performers.Xml.Elements("Performer").FirstOrDefault(p => Is(p, "no", $"{performer}")) ?? throw at.Error($"There is no performer {performer}.");
        var clothes = who.Elements("Costume").ElementAtOrDefault(costume - 1) ?? throw at.Error($"Performer {performer} has no costume {costume}.");
        return TraitsOf(who, clothes);
    }

    /// <summary>The SVG of a &lt;performer&gt; element, given its filled attributes.</summary>
    public string Draw(IReadOnlyDictionary<string, string> values, Location at)
    {
        // An attribute that is present but empty counts as missing and takes the default.
        string Read(string name, string otherwise) => values.GetValueOrDefault(name) is { Length: > 0 } value ? value : otherwise;

        var figure = Dress(Read("who", ""), (int)Expression.Number(Read("costume", "1"), at), Read("figure", Tall), at, Read("dress", ""));
        var drawing = figure.Draw(Motions.Find(Read("pose", ""), at), (float)Expression.Number(Read("progress", "0"), at));
        var scale = Read("scale", "1");
        var flip = Read("flip", "0") == "1" ? "-" : "";
        // SVG applies the last transform first: the figure is scaled and mirrored about its own
        // origin, then turned, then moved, so x and y are not scaled. With flip 1 and scale 0.5
        // the scale is written as (-0.5 0.5).
        return $"<g transform=\"translate({Read("x", "0")} {Read("y", "0")}) rotate({Read("turn", "0")}) scale({flip}{scale} {scale})\">"
            + drawing + "</g>";
    }

    /// <summary>
    /// Each pair must split at "=" into exactly two texts that are not empty: "coat=#8E1F3A"
    /// becomes one attribute, while "coat=" and "a=b=c" are refused. An empty dress gives an empty
    /// array.
    /// </summary>
    private static XAttribute[] Redress(string dress, Location at) =>
        Array.ConvertAll(dress.Split(' ', StringSplitOptions.RemoveEmptyEntries), pair => pair.Split('=') is [{ Length: > 0 } name, { Length: > 0 } value]
            ? new XAttribute(name, value)
            : throw at.Error($"'{pair}' is no colour of a costume: write it as name=#RRGGBB."));

    private static bool Is(XElement element, string attribute, string value) => (string?)element.Attribute(attribute) == value;

    private Figure Assemble(XElement skeleton, Traits traits) =>
        new FigureReader(figures, traits, (part, at) => new PartWriter(parts).Write(part, traits, at)).Read(skeleton);

    private Traits TraitsOf(XElement performer, XElement costume)
    {
        // A trait is chosen by the performer's own attributes, not by the costume's: one with
        // name="hair" and is="curly" applies to a performer with hair="curly".
        var chosen = kit.Where(trait => trait.Name == "Trait" && Is(performer, (string)trait.Attribute("name")!, (string)trait.Attribute("is")!));
        // The order runs from the general to the particular: shared values of the kit, those of
        // performers.xml, chosen traits, performer, costume. Dress adds its colours after all of
        // these.
        XElement[] sources = [.. kit.Concat(performers.Xml.Elements()).Where(element => element.Name == "Values"), .. chosen, performer, costume];
        return sources.Aggregate(Traits.None, (traits, source) => traits.With(source.Attributes()));
    }
}
