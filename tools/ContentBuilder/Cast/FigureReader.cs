/*
 * Turns a Figure element into bones, slots and drawings, gathered in three lists that Read copies
 * into the result. Bones have to be read before layers, since a layer finds its bone by name and
 * keeps its index. The lists are never emptied, so each figure needs a reader of its own. Numbers
 * and part names pass through the traits first, and the drawPart delegate supplies the SVG of each
 * part.
 */
using System.Xml.Linq;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder;

/// <summary>Reads a &lt;Figure&gt;: its bones, and its layers with the drawing that each names.</summary>
internal sealed class FigureReader(SourceFile file, Traits traits, Func<string, Location, string> drawPart)
{
    private readonly List<RigBone> bones = [];
    private readonly List<RigSlot> slots = [];
    private readonly List<(RigLayer, string)> drawings = [];

    public Figure Read(XElement figure)
    {
        ReadBones(figure, -1);
        ReadLayers(figure);
        var frame = Numbers(figure, "frame", 4);
        return new Figure(new RigBox { X = frame[0], Y = frame[1], Width = frame[2], Height = frame[3] }, [.. bones], [.. slots], [.. drawings]);
    }

    private static string[] Words(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An absent or empty attribute gives zeros, while any other wrong count is an error: "at" may
    /// be left out, but not hold one number. Words are split before the traits are filled in, so an
    /// expression must not contain spaces.
    /// </summary>
    private float[] Numbers(XElement element, string attribute, int count)
    {
        var at = file.At(element);
        var numbers = Array.ConvertAll(Words(element, attribute), word => (float)Expression.Number(traits.Fill(word, at), at));
        return numbers.Length == 0 ? new float[count] : numbers.Length == count ? numbers : throw at.Error($"'{attribute}' takes {count} numbers.");
    }

    /// <summary>
    /// A bone is added before its children, so a parent's index is always lower than theirs, and -1
    /// marks a bone without a parent. Bone A holding B, followed by C, gives indices 0, 1, 2 with
    /// parents -1, 0, -1.
    /// </summary>
    private void ReadBones(XElement parent, int parentIndex)
    {
        foreach (var element in parent.Elements("Bone"))
        {
            var (place, pivot) = (Numbers(element, "at", 2), Numbers(element, "pivot", 2));
            bones.Add(new RigBone
            {
                Name = (string)element.Attribute("name")!,
                Parent = parentIndex,
                X = place[0],
                Y = place[1],
                PivotX = pivot[0],
                PivotY = pivot[1],
                Mirrored = (bool?)element.Attribute("mirror") ?? false,
            });
            ReadBones(element, bones.Count - 1);
        }
    }

    private void ReadLayers(XElement parent)
    {
        foreach (var element in parent.Elements())
        {
            if (element.Name == "Layer")
            {
                ReadLayer(element);
            }
            else if (element.Name == "Layers")
            {
                // The named group is looked up at the top of the file and read in place, so its
                // layers take their position in the drawing order from this reference. A group may
                // refer to further groups.
                ReadLayers(file.Xml.Elements("Layers").FirstOrDefault(group => (string?)group.Attribute("name") == (string?)element.Attribute("of"))
                    ?? throw file.At(element).Error("There are no layers of that name."));
            }
        }
    }

    private void ReadLayer(XElement element)
    {
        var at = file.At(element);
        var bone = bones.FindIndex(candidate => candidate.Name == (string?)element.Attribute("bone"));
        if (bone < 0)
        {
            throw at.Error("The figure has no such bone.");
        }

        var slot = (string?)element.Attribute("slot") ?? "";
        // Without a slot the single empty option makes the loop below run once. With a slot, at
        // least one option has to be listed, because the first becomes the default.
        var options = slot.Length > 0 ? Words(element, "options") : [""];
        if (slot.Length > 0)
        {
            slots.Add(new RigSlot
            {
                Name = slot,
                Default = options[0],
                Blink = Words(element, "blink"),
                Shut = Words(element, "shut"),
                Speech = Words(element, "speech"),
            });
        }

        foreach (var option in options)
        {
            // The option is added to the traits so that the part's name can contain it: one layer
            // element with two options can yield two drawings on the same bone.
            var part = traits.With([new XAttribute("option", option)]).Fill((string?)element.Attribute("part") ?? "", at);
            // A part with an empty drawing gets no layer, though its option stays listed wherever
            // the slot names it.
            if (drawPart(part, at) is { Length: > 0 } svg)
            {
                drawings.Add((new RigLayer { Bone = bone, Slot = slot, Option = option }, svg));
            }
        }
    }
}
