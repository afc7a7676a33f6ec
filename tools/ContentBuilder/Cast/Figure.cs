using System.Numerics;
using System.Text;
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder;

/// <summary>Bones with a drawing on each layer: it can be posed into an SVG, or cut out into a rig.</summary>
internal sealed record Figure(RigBox Frame, RigBone[] Bones, RigSlot[] Slots, (RigLayer Layer, string Svg)[] Drawings)
{
    /// <inheritdoc cref="RigData.Rest"/>
    public RigCurve[] Rest { get; init; } = [];

    /// <summary>The figure with the motions laid on, each at <paramref name="progress"/> (0 to 1) of its length.</summary>
    public string Draw(IEnumerable<RigTimeline> motions, float progress = 0)
    {
        var pose = new RigPose(new RigData { Bones = Bones, Slots = Slots, Rest = Rest });
        foreach (var motion in motions)
        {
            pose.Add(motion.Curves, progress);
        }

        var bones = pose.PlaceBones();
        var svg = new StringBuilder();
        foreach (var (layer, drawing) in Drawings.Where(entry => pose.Shows(entry.Layer)))
        {
            svg.Append($"<g transform=\"{Transform(bones[layer.Bone])}\">").Append(drawing).Append("</g>");
        }

        return svg.ToString();
    }

    private static string Transform(Matrix3x2 m) =>
        FormattableString.Invariant($"matrix({m.M11:0.####} {m.M12:0.####} {m.M21:0.####} {m.M22:0.####} {m.M31:0.##} {m.M32:0.##})");
}
