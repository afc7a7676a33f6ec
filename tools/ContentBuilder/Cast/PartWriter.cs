/*
 * Expands a named part of the kit into SVG text by walking its elements recursively. Part, mirror,
 * clip and repeat are instructions that are carried out; any other element is copied with its
 * placeholders filled. Gradients and clip paths are gathered apart from the drawing and put in
 * front of it at the end. Both buffers belong to the instance and are not cleared, so each piece
 * needs a writer of its own.
 */
using System.Text;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>Writes one part of the kit as plain SVG. Ids come from what they define, so any pieces may share a document.</summary>
internal sealed class PartWriter(IReadOnlyDictionary<string, (XElement Part, SourceFile File)> parts)
{
    private const int IdLength = 10;

    private readonly StringBuilder svg = new();
    private readonly Dictionary<string, string> definitions = [];

    public string Write(string name, Traits traits, Location at)
    {
        WritePart(name, [], traits, at);
        return svg.Length == 0
            ? ""
            : $"<g stroke-linecap=\"round\" stroke-linejoin=\"round\"><defs>{string.Concat(definitions.Values)}</defs>{svg}</g>";
    }

    private void WritePart(string name, IEnumerable<XAttribute> arguments, Traits traits, Location at)
    {
        if (!parts.TryGetValue(name, out var found))
        {
            throw at.Error($"The kit has no part '{name}'.");
        }

        // A part's own attributes are defaults, used only for names that the traits do not know,
        // and arguments beat both. With width 4 on the part, 6 in the traits and 8 as an argument,
        // the part sees 8; without the argument it sees 6.
        var defaults = found.Part.Attributes().Where(attribute => traits.Find(attribute.Name.LocalName) is null);
        WriteChildren(found.Part, traits.With(defaults).With(arguments), found.File);
    }

    private void WriteChildren(XElement parent, Traits traits, SourceFile file)
    {
        foreach (var element in parent.Elements())
        {
            WriteElement(element, traits, file);
        }
    }

    private void WriteElement(XElement element, Traits traits, SourceFile file)
    {
        var at = file.At(element);
        // Filled before the switch, so the arguments of a nested part are worked out with the
        // caller's values, not with the nested part's.
        var values = element.Attributes().ToDictionary(a => a.Name.LocalName, a => traits.Fill(a.Value, at));
        // Writes the children anew at each call, which is how mirror and repeat draw them more
        // than once. The attributes must bring their own leading space.
        void Inside(string tag, string attributes)
        {
            svg.Append($"<{tag}{attributes}>");
            WriteChildren(element, traits, file);
            svg.Append($"</{tag}>");
        }

        switch (element.Name.LocalName)
        {
            case "part":
                WritePart(values["name"], values.Select(value => new XAttribute(value.Key, value.Value)), traits, at);
                break;
            case "mirror":
                Inside("g", "");
                Inside("g", " transform=\"scale(-1 1)\"");
                break;
            case "clip":
                Inside("g", $" clip-path=\"{Define("clipPath", "", $"<path{Attributes(values)}/>")}\"");
                break;
            case "repeat":
                // The count and the steps are read from the element itself, not from the filled
                // values, so they must be plain numbers and not placeholders.
                for (var i = 0; i < (int)element.Attribute("count")!; i++)
                {
                    Inside("g", $" transform=\"{RepeatStep(element, i)}\"");
                }

                break;
            default:
                Inside(element.Name.LocalName, Attributes(values));
                break;
        }
    }

    /// <summary>
    /// Offsets and turn grow by addition, scale by multiplication. With x 10, turn 15 and scale
    /// 0.5, copy 2 gets translate(20 0) rotate(30) scale(0.25), and copy 0 stays as drawn. SVG
    /// applies the scale first, so it does not shrink the offset.
    /// </summary>
    private static string RepeatStep(XElement repeat, int index)
    {
        float Step(string name) => index * ((float?)repeat.Attribute(name) ?? 0);

        var scale = MathF.Pow((float?)repeat.Attribute("scale") ?? 1, index);
        return FormattableString.Invariant($"translate({Step("x")} {Step("y")}) rotate({Step("turn")}) scale({scale})");
    }

    private string Attributes(Dictionary<string, string> values) => string.Concat(values.Select(value => $" {value.Key}=\"{Paint(value.Value)}\""));

    /// <summary>"fade(a,b,...)" runs from top to bottom; "glow(a)" dies away from the middle.</summary>
    private string Paint(string value)
    {
        if (value.Split(['(', ',', ')'], StringSplitOptions.RemoveEmptyEntries) is not [("fade" or "glow") and var kind, .. var colours])
        {
            return value;
        }

        if (kind == "glow")
        {
            var stop = $"<stop stop-color=\"{colours[0]}\"";
            return Define("radialGradient", "", $"{stop} offset=\"0\"/>{stop} offset=\"1\" stop-opacity=\"0\"/>");
        }

        // Spreads the stops evenly in whole percents: three colours stand at 0, 50 and 100, four
        // at 0, 33, 66 and 100. A fade needs at least two colours, as one would divide by zero.
        var stops = colours.Select((colour, i) => $"<stop stop-color=\"{colour}\" offset=\"{100 * i / (colours.Length - 1)}%\"/>");
        return Define("linearGradient", " x2=\"0\" y2=\"1\"", string.Concat(stops));
    }

    private string Define(string tag, string attributes, string content)
    {
        // The hash leaves out the attributes, so these must stay the same for all uses of a tag.
        // Equal content gets the same id and is stored once. The "k" is there because an XML id
        // may not start with a digit, as a hash can.
        var id = "k" + CacheKey.Of(tag, content).Hex[..IdLength];
        definitions[id] = $"<{tag} id=\"{id}\"{attributes}>{content}</{tag}>";
        return $"url(#{id})";
    }
}
