/*
 * Reads the motions of an XML document into timelines and looks them up by name. The constructor
 * reads each Motion element once, its curves included, and keeps it with the name of its parent
 * element as its group. Later calls only select from that dictionary or, for the arm changes of a
 * performer, build new timelines out of its entries.
 */
using System.Globalization;
using System.Xml.Linq;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder;

/// <summary>The motions of a file, by name and by the group that they stand in.</summary>
internal sealed class Motions
{
    private const string Gestures = "Gestures";
    private const string ArmChange = "腕切替_";
    /// <summary>
    /// Every ordered pair of different patterns gets a change, so five letters make 5 × 4 = 20.
    /// Each letter must also be the name of a motion, or the lookup throws.
    /// </summary>
    private const string ArmPatterns = "ABCDE";
    private const float ArmChangeLength = 0.45f;

    /// <summary>
    /// Keyed by name alone, so a name must be unique across all groups, not just within its own.
    /// </summary>
    private readonly Dictionary<string, (RigTimeline Timeline, string Group)> all = [];

    public Motions(XElement root, SourceFile file)
    {
        foreach (var element in root.Descendants("Motion"))
        {
            var timeline = Read(element, file.At(element));
            if (!all.TryAdd(timeline.Name, (timeline, element.Parent!.Name.LocalName)))
            {
                throw file.At(element).Error($"There is already a motion '{timeline.Name}'.");
            }
        }
    }

    public IEnumerable<RigTimeline> All => all.Values.Select(entry => entry.Timeline);

    /// <summary>What a performer's rig carries: faces, postures, gestures and a change between every two arm patterns.</summary>
    public IEnumerable<RigTimeline> OfPerformers =>
    [
        .. all.Values.Where(entry => entry.Group is "Faces" or "Postures" or Gestures).Select(entry => entry.Timeline),
        new RigTimeline { Name = ArmChange + "default", Curves = all["A"].Timeline.Curves },
        .. ArmPatterns.SelectMany(from => ArmPatterns.Where(to => to != from).Select(to => Change(from, to))),
    ];

    /// <summary>The motions that a list of names parted by spaces stands for.</summary>
    public RigTimeline[] Find(string names, Location at) => Array.ConvertAll(
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        name => all.TryGetValue(name, out var entry) ? entry.Timeline : throw at.Error($"There is no motion '{name}'."));

    /// <summary>
    /// Only the name is required: a missing length is 0, a missing loop is false and a missing set
    /// gives no curves.
    /// </summary>
    private static RigTimeline Read(XElement motion, Location at) => new()
    {
        Name = (string?)motion.Attribute("name") ?? throw at.Error("A motion needs a name."),
        Length = (float?)motion.Attribute("length") ?? 0,
        Loops = (bool?)motion.Attribute("loop") ?? false,
        IsDifference = motion.Parent!.Name == Gestures,
        Curves = [.. ((string?)motion.Attribute("set") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => ReadCurve(text, at))],
    };

    private static RigCurve ReadCurve(string text, Location at)
    {
        if (text.Split('=', ',') is not [var channel, _, ..])
        {
            throw at.Error($"'{text}' is not channel=value.");
        }

        float Number(string key) =>
            float.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : throw at.Error($"'{key}' is no number.");

        var keys = text[(channel.Length + 1)..].Split(',');
        // A dot in the channel decides how its keys are read. "arm.turn=10,20" gives the numbers
        // 10 and 20, while "hand=open" keeps "open" as an option.
        return channel.Contains('.')
            ? new RigCurve { Channel = channel, Values = Array.ConvertAll(keys, Number) }
            : new RigCurve { Channel = channel, Options = keys };
    }

    /// <summary>
    /// Makes a two-key curve for each channel from the first key of both patterns. A numeric
    /// channel that one side lacks counts as 0 there, so 30 in A and nothing in B gives 30, 0. An
    /// option has no such neutral value, so both patterns must set it or the lookup throws.
    /// </summary>
    private RigTimeline Change(char from, char to)
    {
        var ends = new[] { from, to }.Select(pattern => all[pattern.ToString()].Timeline.Curves.ToDictionary(curve => curve.Channel)).ToArray();
        var curves = ends.SelectMany(end => end.Keys).Distinct().Select(channel => channel.Contains('.')
            ? new RigCurve { Channel = channel, Values = [.. ends.Select(end => end.GetValueOrDefault(channel)?.Values[0] ?? 0)] }
            : new RigCurve { Channel = channel, Options = [.. ends.Select(end => end[channel].Options[0])] });
        return new RigTimeline { Name = $"{ArmChange}{from}to{to}", Length = ArmChangeLength, Curves = [.. curves] };
    }
}
