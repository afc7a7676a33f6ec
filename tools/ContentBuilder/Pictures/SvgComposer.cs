/*
 * Writes SVG text by walking XML trees and expanding its own elements on the way. Both Compose
 * methods end in Document, which wraps what Fragment writes; a named part goes through an include
 * made for it. WriteNodes hands elements to WriteElement, which comes back to WriteNodes for
 * children and, through WriteInclude and WritePart, for parts of other files. A Context travels
 * down with the file, scope, id prefix and depth, while the output grows in one StringBuilder,
 * apart from parts whose text is kept for reuse. The two dictionaries are shared by all calls,
 * which may come from several threads.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Security;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>Turns SVG with includes, parameters, conditions and repeats into plain SVG.</summary>
public sealed partial class SvgComposer
{
    /// <summary>
    /// Nodes start at depth 0, so 24 nested includes pass and the 25th throws.
    /// </summary>
    private const int MaxIncludeDepth = 24;

    /// <summary>
    /// On an include these go to the frame that OpenFrame writes, and those in Wrapping to the
    /// group round it. The rest become parameters of the part, src and fit among them.
    /// </summary>
    private static readonly string[] Placement = ["x", "y", "width", "height"];
    private static readonly string[] Wrapping = ["transform", "opacity", "filter", "clip-path", "mask", "style"];
    private static readonly string[] Steering = ["each", "if"];

    private const string FitWidth = "fit-width";
    /// <summary>
    /// Dropped when an svg or symbol is written as a plain group. Placement must stay above this
    /// line, because static fields are set in the order they are written.
    /// </summary>
    private static readonly string[] RootOnly = [.. Placement, "viewBox", "preserveAspectRatio", "version"];

    private readonly BuildPlan plan;
    private readonly ConcurrentDictionary<SourceFile, PartInfo> parts = new();
    /// <summary>
    /// Keyed by element, so two parts of the same file are kept apart. Two threads may both write a
    /// part out, but the text is the same and one copy is kept.
    /// </summary>
    private readonly ConcurrentDictionary<XElement, string> fixedParts = new();

    internal SvgComposer(BuildPlan plan) => this.plan = plan;

    /// <summary>A whole document that shows the nodes, which lie in <paramref name="file"/>, within the view box.</summary>
    public string Compose(IEnumerable<XNode> nodes, SourceFile file, Scope scope, string viewBox, int width, int height) =>
        Document(Fragment(nodes, file, scope), viewBox, width, height);

    /// <summary>The nodes as plain SVG, without a document round them.</summary>
    public string Fragment(IEnumerable<XNode> nodes, SourceFile file, Scope scope)
    {
        var svg = new StringBuilder();
        WriteNodes(svg, nodes, new Context(file, scope, "", 0));
        return svg.ToString();
    }

    /// <summary>
    /// The fragment and the view box go in as they are, so they must be escaped already. With slice
    /// the drawing covers the whole picture, and what sticks out is cut off where the proportions
    /// differ.
    /// </summary>
    public static string Document(string fragment, string viewBox, int width, int height) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\""
        + $" width=\"{width}\" height=\"{height}\" viewBox=\"{viewBox}\" preserveAspectRatio=\"xMidYMid slice\">{fragment}</svg>";

    /// <summary>A whole document that shows one part, "file.svg" or "file.svg#id", as <paramref name="from"/> names it.</summary>
    public string Compose(string part, SourceFile from, Location at, Scope scope, string viewBox, int width, int height)
    {
        var include = new XElement("include", new XAttribute("src", part));
        // The result is not needed; the call makes a wrong name fail at the caller's location, as
        // the include made here stands in no file.
        Locate(part, from, at);
        return Compose([include], from, scope, viewBox, width, height);
    }

    /// <summary>The area that a part draws in: its viewBox, or else its width and height.</summary>
    public string ViewBoxOf(string part, SourceFile from, Location at)
    {
        var (file, element) = Locate(part, from, at);
        // Goes outward from the part, so a shape without a size of its own takes that of the
        // nearest svg or symbol round it.
        var sized = element.AncestorsAndSelf().FirstOrDefault(e => e.Name.LocalName is "svg" or "symbol" && ViewBox(e) is not null);
        return sized is null ? throw file.At(element).Error("The part needs a viewBox, or a width and a height.") : ViewBox(sized)!;
    }

    private static string? ViewBox(XElement svg) =>
        (string?)svg.Attribute("viewBox")
        ?? (svg.Attribute("width") is { } width && svg.Attribute("height") is { } height ? $"0 0 {width.Value} {height.Value}" : null);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex IdReference();

    private (SourceFile File, XElement Element) Locate(string part, SourceFile from, Location at)
    {
        // icons.svg names the root, icons.svg#star an element in it, and #star an element of the
        // file that asks.
        var names = part.Split('#');
        var file = names[0].Length == 0 ? from : plan.Sources.Resolve(names[0], from, at);
        if (names.Length == 1)
        {
            return (file, file.Xml);
        }

        return (file, Info(file).Ids.GetValueOrDefault(names[1]) ?? throw at.Error($"{file.Path} has no element with the id '{names[1]}'."));
    }

    private PartInfo Info(SourceFile file) => parts.GetOrAdd(file, _ => new PartInfo(file));

    private void WriteNodes(StringBuilder svg, IEnumerable<XNode> nodes, Context context)
    {
        foreach (var node in nodes)
        {
            if (node is XText text)
            {
                // The braces of a style sheet would be taken for places to fill in.
                var isStyleSheet = text.Parent?.Name.LocalName == "style";
                svg.Append(SecurityElement.Escape(isStyleSheet ? text.Value : Fill(text.Value, text, context)));
            }
            else if (node is XElement { Name.LocalName: "param" or "let" } definition)
            {
                // Replacing the local context lets a definition act on the siblings after it and
                // all they hold. It ends with this call, so it does not reach the parent.
                context = Define(definition, context);
            }
            else if (node is XElement element)
            {
                foreach (var scope in Repeats(element, context))
                {
                    WriteElement(svg, element, context with { Scope = scope });
                }
            }
        }
    }

    private IEnumerable<Scope> Repeats(XElement element, Context context)
    {
        var at = context.File.At(element);
        var scopes = plan.Shared<Variants>().Expand((string?)element.Attribute("each"), context.Scope, context.File, at);
        return element.Attribute("if") is { } condition ? scopes.Where(scope => scope.IsTrue(condition.Value, at)) : scopes;
    }

    // <param> gives values to names that have none yet; <let> gives them regardless.
    private Context Define(XElement definition, Context context)
    {
        foreach (var attribute in definition.Attributes())
        {
            // If an include gives color as red, a param with color blue and size 4 keeps red and
            // sets only size. An empty value counts as none. Attributes are taken in turn, so a
            // later one can use an earlier one.
            if (definition.Name.LocalName == "let" || string.IsNullOrEmpty(context.Scope.Find(attribute.Name.LocalName)))
            {
                context = context with { Scope = context.Scope.With(attribute.Name.LocalName, Fill(attribute.Value, attribute, context)) };
            }
        }

        return context;
    }

    private void WriteElement(StringBuilder svg, XElement element, Context context)
    {
        switch (element.Name.LocalName)
        {
            case "include":
                WriteInclude(svg, element, context);
                break;
            case "performer":
                var values = element.Attributes().ToDictionary(a => a.Name.LocalName, a => Fill(a.Value, a, context));
                svg.Append(plan.Shared<Troupe>().Draw(values, context.File.At(element)));
                break;
            case "text" when element.Attribute(FitWidth) is not null:
                WriteFittedText(svg, element, context);
                break;
            case "localized":
                var key = Fill((string?)element.Attribute("key") ?? "", element, context);
                var text = plan.Shared<TextCatalog>().Find(key, context.Scope.Language);
                svg.Append(SecurityElement.Escape(text ?? throw context.File.At(element).Error($"There is no text '{key}'.")));
                break;
            default:
                WriteTag(svg, element.Name.LocalName, element.Attributes(), element.Nodes(), context);
                break;
        }
    }

    /// <summary>
    /// A line of text that may take no more than its fit-width, such as a title beside a performer: where its words are wider at
    /// its font-size, they are set smaller until they fit.
    /// </summary>
    private void WriteFittedText(StringBuilder svg, XElement element, Context context)
    {
        var at = context.File.At(element);
        if (element.Elements().Any())
        {
            throw at.Error("A text with a fit-width holds words only.");
        }

        string Value(string name, string otherwise) => element.Attribute(name) is { } found ? Fill(found.Value, found, context) : otherwise;
        // A value with a unit, such as 24px, does not parse and is refused, because the sum below
        // needs plain numbers in the same measure.
        if (!float.TryParse(Value(FitWidth, ""), CultureInfo.InvariantCulture, out var room) || !float.TryParse(Value("font-size", ""), CultureInfo.InvariantCulture, out var size))
        {
            throw at.Error("A text with a fit-width needs a fit-width and a font-size in units.");
        }

        var words = string.Concat(element.Nodes().OfType<XText>().Select(text => Fill(text.Value, text, context)));
        var width = TextMeasure.Width(words, Value("font-family", "Inter"), Value("font-weight", "normal"), size);
        // Rounds down to half units so that the words do not grow past the room: size 20, room 100
        // and width 130 give 15.38, which becomes 15.
        var fitted = width <= room ? size : MathF.Floor(size * room / width * 2) / 2;
        var attributes = element.Attributes().Where(attribute => attribute.Name.LocalName is not (FitWidth or "font-size"))
            .Append(new XAttribute("font-size", fitted.ToString(CultureInfo.InvariantCulture)));
        WriteTag(svg, "text", attributes, element.Nodes(), context);
    }

    private void WriteTag(StringBuilder svg, string name, IEnumerable<XAttribute> attributes, IEnumerable<XNode> nodes, Context context)
    {
        svg.Append('<').Append(name);
        WriteAttributes(svg, attributes, context);
        svg.Append('>');
        WriteNodes(svg, nodes, context);
        svg.Append("</").Append(name).Append('>');
    }

    private void WriteAttributes(StringBuilder svg, IEnumerable<XAttribute> attributes, Context context)
    {
        foreach (var attribute in attributes.Where(a => !a.IsNamespaceDeclaration && !Steering.Contains(a.Name.LocalName)))
        {
            var name = attribute.Name.LocalName;
            var value = WithOwnIds(name, Fill(attribute.Value, attribute, context), context);
            // Both href and xlink:href have the local name href and come out as the second, whose
            // prefix Document declares.
            svg.Append(' ').Append(name == "href" ? "xlink:href" : name).Append("=\"").Append(SecurityElement.Escape(value)).Append('"');
        }
    }

    // Every use of a part has ids of its own, so that two parts, or one in two colours, do not share a gradient.
    private string WithOwnIds(string attribute, string value, Context context)
    {
        // Only ids that the file itself has are changed. With the prefix p120-, url(#glow) becomes
        // url(#p120-glow).
        string Own(string id) => Info(context.File).Ids.ContainsKey(id) ? context.IdPrefix + id : id;

        return attribute switch
        {
            "id" => Own(value),
            "href" when value.StartsWith('#') => "#" + Own(value[1..]),
            _ when value.Contains("url(#") => IdReference().Replace(value, match => $"url(#{Own(match.Groups[1].Value)})"),
            _ => value,
        };
    }

    private void WriteInclude(StringBuilder svg, XElement include, Context context)
    {
        var at = context.File.At(include);
        if (context.Depth == MaxIncludeDepth)
        {
            throw at.Error("The part includes itself.");
        }

        var values = include.Attributes().ToDictionary(a => a.Name.LocalName, a => Fill(a.Value, a, context));
        var part = values.GetValueOrDefault("src") ?? throw at.Error("An include needs a src.");
        var (file, element) = Locate(part, context.File, at);
        var parameters = values.Where(value => !Placement.Contains(value.Key) && !Wrapping.Contains(value.Key));
        // The prefix holds the length of the output so far, which differs for each include because
        // the text only grows. An include at 340 within one at 120 gives p120-p340-.
        var inner = new Context(file, context.Scope.With(parameters), $"{context.IdPrefix}p{svg.Length}-", context.Depth + 1);

        svg.Append("<g");
        // Written in the outer context, because a filter or mask named here belongs to the
        // including file.
        WriteAttributes(svg, include.Attributes().Where(attribute => Wrapping.Contains(attribute.Name.LocalName)), context);
        svg.Append('>');
        // The view box is looked up only if the frame needs it, since ViewBoxOf throws for a part
        // without a size.
        var frame = OpenFrame(svg, values, () => ViewBoxOf(part, context.File, at), at);
        // The kept text serves every place, so its ids take their prefix from the file and not
        // from this include. The test looks at the file's whole text: one brace, even in a style
        // sheet, means that its parts are written out at every use.
        if (Info(file).IsFixed)
        {
            svg.Append(fixedParts.GetOrAdd(element, _ =>
                WritePart(new StringBuilder(), element, inner with { IdPrefix = Info(file).IdPrefix }).ToString()));
        }
        else
        {
            WritePart(svg, element, inner);
        }

        svg.Append(frame).Append("</g>");
    }

    /// <summary>Opens the element that places a part and returns its closing tag.</summary>
    private static string OpenFrame(StringBuilder svg, Dictionary<string, string> values, Func<string> viewBox, Location at)
    {
        var (x, y) = (values.GetValueOrDefault("x", "0"), values.GetValueOrDefault("y", "0"));
        // Without a width the part keeps its own units and is only moved; height and fit then have
        // no effect.
        if (!values.TryGetValue("width", out var width))
        {
            svg.Append($"<g transform=\"translate({x} {y})\">");
            return "</g>";
        }

        var fit = values.GetValueOrDefault("fit", "contain") switch
        {
            "contain" => "xMidYMid meet",
            "cover" => "xMidYMid slice",
            "stretch" => "none",
            var other => throw at.Error($"'{other}' is no fit. Write contain, cover or stretch."),
        };
        svg.Append($"<svg x=\"{x}\" y=\"{y}\" width=\"{width}\" height=\"{values.GetValueOrDefault("height", width)}\"");
        svg.Append($" viewBox=\"{values.GetValueOrDefault("viewBox") ?? viewBox()}\" preserveAspectRatio=\"{fit}\">");
        return "</svg>";
    }

    private StringBuilder WritePart(StringBuilder svg, XElement part, Context context)
    {
        // A root has its definitions among its children, where WriteNodes meets them; an inner
        // element has to fetch them.
        if (part.Parent is not null)
        {
            context = WriteSurroundings(svg, part, context);
        }

        if (part.Name.LocalName is "svg" or "symbol")
        {
            // A symbol would not show by itself, and the frame already does the placing, so a
            // group takes its place.
            WriteTag(svg, "g", part.Attributes().Where(attribute => !RootOnly.Contains(attribute.Name.LocalName)), part.Nodes(), context);
        }
        else
        {
            WriteNodes(svg, [part], context);
        }

        return svg;
    }

    /// <summary>One element of a file brings the file's definitions along.</summary>
    private Context WriteSurroundings(StringBuilder svg, XElement part, Context context)
    {
        foreach (var element in context.File.Xml.Elements())
        {
            if (element.Name.LocalName is "param" or "let")
            {
                context = Define(element, context);
            }
            else if (element.Name.LocalName == "defs")
            {
                // The part is left out because it is written afterwards, and its id would occur
                // twice.
                var definitions = element.Elements().Where(child => child != part && child.Name.LocalName != "symbol");
                WriteTag(svg, "defs", [], definitions, context);
            }
        }

        return context;
    }

    private static string Fill(string text, XObject node, Context context) => context.Scope.Fill(text, context.File.At(node));

    private readonly record struct Context(SourceFile File, Scope Scope, string IdPrefix, int Depth);

    private sealed class PartInfo(SourceFile file)
    {
        /// <summary>
        /// Where an id occurs twice the first one counts; without DistinctBy the dictionary would
        /// throw.
        /// </summary>
        public Dictionary<string, XElement> Ids { get; } = file.Xml.DescendantsAndSelf()
            .Where(element => element.Attribute("id") is not null)
            .DistinctBy(element => element.Attribute("id")!.Value)
            .ToDictionary(element => element.Attribute("id")!.Value);

        /// <summary>A part without parameters reads the same everywhere, so it is written out once a build.</summary>
        public bool IsFixed { get; } = !new[] { "{", "<include", "<performer", "<localized", " if=", " each=" }.Any(file.Text.Contains);

        /// <summary>
        /// The leading letter keeps the ids valid, since an XML name may not start with a digit;
        /// six hex digits of the path's key tell the files apart.
        /// </summary>
        public string IdPrefix { get; } = $"f{CacheKey.Of(file.Path).Hex[..6]}-";
    }
}
