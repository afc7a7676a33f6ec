using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// Builds one mesh of a figure from rounded solids and flat marks, each bound to bones, with named shapes that move chosen corners.
/// Triangles run as the engine draws them: counter-clockwise seen from outside.
/// </summary>
internal sealed class MeshBuilder(string name, int detail, float outline = 0)
{
    private const float FullDetailRadius = 0.05f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private readonly List<(int, int, int, int)> bones = [];
    private readonly List<Vector4> weights = [];
    private readonly Dictionary<string, Vector3[]> shapes = [];
    private readonly List<string> shapeOrder = [];
    private readonly List<(IReadOnlySet<int> Bones, Vector3 About, float Scale)> enlargements = [];

    public string Name => name;

    /// <summary>Segments around a solid: fewer for the low-detail model.</summary>
    public int Detail => detail;

    public int VertexCount => positions.Count;

    public Vector3 PositionOf(int vertex) => positions[vertex];

    /// <summary>An ellipsoid about a centre, turned by a rotation, bound to one bone.</summary>
    public Range Ellipsoid(Vector3 centre, Vector3 radii, Color color, int bone, Quaternion? turn = null, float from = 0, float to = 1)
    {
        var rotation = turn ?? Quaternion.Identity;
        var around = Segments(Math.Max(radii.X, Math.Max(radii.Y, radii.Z)));
        var rings = Math.Max(4, around * 2 / 3);
        return Lathe(rings, around, (v, u) =>
        {
            var polar = MathF.PI * (from + ((to - from) * v));
            var azimuth = MathF.Tau * u;
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
            var normal = Vector3.Normalize(Vector3.Transform(unit / radii, rotation));
            return (centre + Vector3.Transform(unit * radii, rotation), normal, color, Bind(bone));
        });
    }

    /// <summary>
    /// A rounded solid made from a unit sphere bent by <paramref name="shape"/> (a chin, a skull's crown), in more rings than an
    /// ellipsoid, its normals found from the surface itself so that it shades smoothly.
    /// </summary>
    public Range Solid(Vector3 centre, Func<Vector3, Vector3> shape, float size, Color color, int bone, float from = 0, float to = 1)
    {
        var around = Segments(size) + 4;
        var rings = Math.Max(6, around * 3 / 4);
        return Lathe(rings, around, (v, u) =>
        {
            var polar = MathF.PI * (from + ((to - from) * v));
            var azimuth = MathF.Tau * u;
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
            return (centre + shape(unit), Vector3.Zero, color, Bind(bone));
        }, centre);
    }

    /// <summary>
    /// A trunk round the y axis: at each height of <paramref name="profile"/> (bottom to top) an oval of half width and half depth,
    /// whose front may stand forward; closed at both ends, coloured and bound by height, so one smooth body runs from hips to neck.
    /// </summary>
    public Range Trunk(float x, (float Y, float Width, float Depth, float Forward)[] profile, Func<float, Color> color,
        Func<float, ((int, int, int, int), Vector4)> skin, float squareness = 0)
    {
        var around = detail + 6;
        // Rings stand at every height of the profile and evenly between, a few centimetres apart, so that two heights set close
        // together make a sharp edge between colours.
        var heights = new List<float> { profile[0].Y };
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Round((profile[i + 1].Y - profile[i].Y) / (0.5f / detail)));
            for (var step = 1; step <= steps; step++)
            {
                heights.Add(float.Lerp(profile[i].Y, profile[i + 1].Y, step / (float)steps));
            }
        }

        var rings = heights.Count - 1;
        var (bottom, top) = (profile[0].Y, profile[^1].Y);
        return Lathe(rings, around, (v, u) =>
        {
            var y = heights[(int)MathF.Round(v * rings)];
            var (width, depth, forward) = Profile(profile, y);
            var azimuth = MathF.Tau * u;
            var (cos, sin) = (MathF.Cos(azimuth), MathF.Sin(azimuth));
            // A little squareness widens the oval toward its corners, as shoulders and hips are not round.
            var corner = 1 + (squareness * MathF.Abs(cos * sin));
            var point = new Vector3(x + (cos * width * corner), y, forward + (sin * depth * corner));
            return (point, Vector3.Zero, color(y), skin(y));
        }, new Vector3(x, (bottom + top) / 2, 0));
    }

    /// <summary>
    /// A panel laid on a surface that faces +z (a waistcoat's front, a bib, a lapel): from <paramref name="bottom"/> to
    /// <paramref name="top"/>, at each height a flat oval across the span that <paramref name="across"/> gives, standing off the surface
    /// by its thickness; it closes to an edge at both ends, and a span of no width closes it to a point there.
    /// </summary>
    public Range Panel(Func<Vector2, Vector3> onSurface, float bottom, float top, Func<float, (float Middle, float HalfWidth)> across, float thickness,
        Color color, Func<float, ((int, int, int, int), Vector4)> skin)
    {
        var rings = Math.Max(4, (int)MathF.Ceiling((top - bottom) / (0.5f / detail)));
        var around = Math.Max(8, (detail / 2) + 2);
        return Lathe(rings, around, (v, u) =>
        {
            var y = float.Lerp(bottom, top, v);
            var (middle, half) = across(y);
            half = Math.Max(half, 0.0005f);
            // The outermost rings are thinner, so the panel's ends are rounded edges rather than cut.
            var end = MathF.Sin(MathF.PI * Math.Clamp(Math.Min(v, 1 - v) * rings, 0, 1) / 2);
            var azimuth = MathF.Tau * u;
            var (cos, sin) = (MathF.Cos(azimuth), MathF.Sin(azimuth));
            var point = onSurface(new Vector2(middle + (cos * half), y)) + new Vector3(0, 0, sin * thickness * (0.25f + (0.75f * end)));
            var normal = Vector3.Normalize(new Vector3(cos / half, 0, sin / thickness));
            return (point, normal, color, skin(y));
        });
    }

    /// <summary>
    /// A lock of hair: a flattened, tapering blade that bends from a root to a tip by way of a middle point, its face turned toward
    /// <paramref name="facing"/>, on one bone or blending down a chain.
    /// </summary>
    public Range Lock(Vector3 root, Vector3 middle, Vector3 tip, float width, float thickness, Vector3 facing, Color color, int bone, int tipBone = -1)
    {
        const int Rings = 8;
        var around = Math.Max(6, detail / 2 + 2);
        return Lathe(Rings, around, (v, u) =>
        {
            var t = v;
            var along = Bezier(root, middle, tip, t);
            var tangent = Vector3.Normalize(Bezier(root, middle, tip, Math.Min(1, t + 0.01f)) - Bezier(root, middle, tip, Math.Max(0, t - 0.01f)));
            var side = Vector3.Cross(tangent, facing);
            side = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
            var front = Vector3.Normalize(Vector3.Cross(side, tangent));
            // Full at the root, narrowing to a point, as a brush stroke.
            var taper = t < 0.2f ? 0.6f + (2 * t) : MathF.Pow(1 - ((t - 0.2f) / 0.8f), 0.8f);
            var azimuth = MathF.Tau * u;
            var point = along + (side * MathF.Cos(azimuth) * width * taper) + (front * MathF.Sin(azimuth) * thickness * taper);
            var normal = Vector3.Normalize((side * MathF.Cos(azimuth) / width) + (front * MathF.Sin(azimuth) / thickness));
            return (point, normal, color, Blend(bone, tipBone, Math.Clamp(t - 0.2f, 0, 1)));
        });
    }

    /// <summary>
    /// Grows every corner bound first to one of <paramref name="bones"/> about a point, with the shapes that move it: the head of the
    /// kit is larger than a body's proportions give, and its hair and hats grow with it.
    /// </summary>
    public void Enlarge(IReadOnlySet<int> bones, Vector3 about, float scale) => enlargements.Add((bones, about, scale));

    /// <summary>A rounded tube from one point to another, blending from the first bone to the second over its last stretch.</summary>
    public Range Tube(Vector3 start, Vector3 end, float startRadius, float endRadius, Color color, int startBone, int endBone = -1, float flatten = 1)
    {
        var axis = end - start;
        var length = axis.Length();
        var along = axis / length;
        // Flattening squashes the tube front to back when it hangs, as coat tails, capes and long hair are flat.
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) > 0.7f ? Vector3.UnitZ : Vector3.UnitY));
        var front = Vector3.Cross(side, along);
        var around = Segments(Math.Max(startRadius, endRadius));
        var rings = Math.Max(4, around * 2 / 3);

        // A short, wide tube (a hat band, a collar) ends nearly flat; a limb ends in round domes.
        var domes = Math.Min(1, 0.25f * length / Math.Max(startRadius, endRadius));
        return Lathe(rings + 2, around, (v, u) =>
        {
            // The first and last rings close the ends as half domes.
            var t = Math.Clamp((v * (rings + 2) - 1) / rings, 0, 1);
            var cap = v * (rings + 2) < 1 ? v * (rings + 2) : v * (rings + 2) > rings + 1 ? (rings + 2) - (v * (rings + 2)) : 1;
            var radius = float.Lerp(startRadius, endRadius, t) * MathF.Sin(cap * MathF.PI / 2);
            var lift = (1 - MathF.Cos(cap * MathF.PI / 2)) * float.Lerp(startRadius, endRadius, t) * domes * (v < 0.5f ? -1 : 1);
            var azimuth = MathF.Tau * u;
            var ring = (side * MathF.Cos(azimuth)) + (front * MathF.Sin(azimuth) * flatten);
            var centre = start + (axis * t) + (along * lift);
            var normal = Vector3.Normalize((ring * MathF.Sin(cap * MathF.PI / 2)) + (along * (v < 0.5f ? -1 : 1) * MathF.Cos(cap * MathF.PI / 2)));
            var blend = endBone < 0 ? 0 : Math.Clamp((t - 0.7f) / 0.3f, 0, 1) * 0.5f;
            return (centre + (ring * radius), normal, color, Blend(startBone, endBone, blend));
        });
    }

    /// <summary>
    /// A flat mark laid on a surface that faces +z: a fan round a centre, its rim placed by <paramref name="rim"/> (angle in, offset
    /// out), pushed out from the surface by <paramref name="lift"/> along the surface's normal.
    /// </summary>
    public Range Mark(Vector3 centre, Func<float, Vector2> rim, Color color, int bone, Func<Vector2, Vector3> onSurface, int corners = 0)
    {
        corners = corners > 0 ? corners : Math.Max(8, detail);
        var first = positions.Count;
        Vertex(onSurface(Vector2.Zero) + centre, Vector3.UnitZ, color, Bind(bone));
        for (var i = 0; i < corners; i++)
        {
            var point = rim(MathF.Tau * i / corners);
            Vertex(onSurface(point) + centre, Vector3.UnitZ, color, Bind(bone));
        }

        for (var i = 0; i < corners; i++)
        {
            triangles.AddRange([first, first + 1 + ((i + 1) % corners), first + 1 + i]);
        }

        return new Range(first, positions.Count);
    }

    /// <summary>
    /// A strip of quads between an upper and a lower row of points, left to right, facing +z, or along <paramref name="facing"/> at each
    /// column where it lies on a curved surface. Like a mark, it may lie flat at rest and open only in a shape, so its corners are ordered
    /// for its open form.
    /// </summary>
    public Range Strip(Vector3[] top, Vector3[] bottom, Color color, int bone, Vector3[]? facing = null)
    {
        var first = positions.Count;
        for (var i = 0; i < top.Length; i++)
        {
            var normal = facing?[i] ?? Vector3.UnitZ;
            Vertex(top[i], normal, color, Bind(bone));
            Vertex(bottom[i], normal, color, Bind(bone));
        }

        for (var i = 0; i + 1 < top.Length; i++)
        {
            var (a, b, c, d) = (first + (2 * i), first + (2 * i) + 1, first + (2 * i) + 2, first + (2 * i) + 3);
            triangles.AddRange([a, c, b, c, d, b]);
        }

        return new Range(first, positions.Count);
    }

    /// <summary>
    /// A cut stone facing +z: eight flat facets between the points of its radii, the upper four in one colour and the lower four in
    /// another, as light falls on a gem from above.
    /// </summary>
    public Range Gem(Vector3 centre, Vector3 radii, Color upper, Color lower, int bone)
    {
        var first = positions.Count;
        foreach (var y in new[] { radii.Y, -radii.Y })
        {
            foreach (var (x, z) in new[] { (radii.X, radii.Z), (-radii.X, radii.Z), (radii.X, -radii.Z), (-radii.X, -radii.Z) })
            {
                var (a, b, c) = (centre + new Vector3(0, y, 0), centre + new Vector3(x, 0, 0), centre + new Vector3(0, 0, z));
                var outward = new Vector3(1 / x, 1 / y, 1 / z);
                var normal = Vector3.Normalize(outward);
                var start = positions.Count;
                foreach (var corner in new[] { a, b, c })
                {
                    Vertex(corner, normal, y > 0 ? upper : lower, Bind(bone));
                }

                Triangle(start, start + 1, start + 2, outward);
            }
        }

        return new Range(first, positions.Count);
    }

    /// <summary>Moves the corners of a range in a named shape, by an offset worked out from each corner's rest position.</summary>
    public void Shape(string shape, Range corners, Func<Vector3, Vector3> offset)
    {
        if (!shapes.TryGetValue(shape, out var deltas))
        {
            shapeOrder.Add(shape);
            deltas = [];
            shapes[shape] = deltas;
        }

        if (deltas.Length < positions.Count)
        {
            Array.Resize(ref deltas, positions.Count);
            shapes[shape] = deltas;
        }

        for (var i = corners.Start.Value; i < corners.End.Value; i++)
        {
            deltas[i] += offset(positions[i]);
        }
    }

    /// <summary>Names a shape that moves nothing, so that a mesh has every shape that the face expects.</summary>
    public void EmptyShape(string shape) => Shape(shape, new Range(0, 0), _ => Vector3.Zero);

    public Mesh Build(Matrix4x4[] bindPoses)
    {
        var placed = positions.ToArray();
        var grown = new float[placed.Length];
        Array.Fill(grown, 1);
        foreach (var (bones, about, scale) in enlargements)
        {
            for (var i = 0; i < placed.Length; i++)
            {
                if (bones.Contains(this.bones[i].Item1) && weights[i].X >= 0.5f)
                {
                    placed[i] = about + ((placed[i] - about) * scale);
                    grown[i] *= scale;
                }
            }
        }

        var mesh = new Mesh
        {
            Name = name,
            Positions = placed,
            Normals = [.. normals],
            Colors = [.. colors],
            Triangles = [.. triangles],
            BoneIndices = [.. bones.SelectMany(b => new[] { b.Item1, b.Item2, b.Item3, b.Item4 })],
            BoneWeights = [.. weights.SelectMany(w => new[] { w.X, w.Y, w.Z, w.W })],
            BindPoses = bindPoses,
            OutlineWidth = outline,
        };
        foreach (var shape in shapeOrder)
        {
            var deltas = shapes[shape];
            Array.Resize(ref deltas, positions.Count);
            for (var i = 0; i < deltas.Length; i++)
            {
                deltas[i] *= grown[i];
            }

            mesh.BlendShapes.Add(new BlendShape(shape, deltas));
        }

        return mesh;
    }

    /// <summary>Corners round a solid of that radius: the full detail from a hand's size up, fewer for buttons and beads.</summary>
    private int Segments(float radius) => Math.Clamp((int)MathF.Round(detail * radius / FullDetailRadius), 6, detail);

    private static ((int, int, int, int) Bones, Vector4 Weights) Bind(int bone) => ((bone, 0, 0, 0), new Vector4(1, 0, 0, 0));

    public static ((int, int, int, int), Vector4) Blend(int first, int second, float share) =>
        share <= 0 || second < 0 ? Bind(first) : ((first, second, 0, 0), new Vector4(1 - share, share, 0, 0));

    /// <summary>A grid of rings by corners round, closed round; <paramref name="corner"/> places each from its share of each.</summary>
    /// <remarks>A corner given a zero normal takes one from the grid round it, turned away from <paramref name="inside"/>.</remarks>
    private Range Lathe(int rings, int around, Func<float, float, (Vector3, Vector3, Color, ((int, int, int, int), Vector4))> corner,
        Vector3? inside = null, bool computed = false)
    {
        var first = positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            for (var a = 0; a <= around; a++)
            {
                var (position, normal, color, skin) = corner(r / (float)rings, a / (float)around);
                computed |= normal == Vector3.Zero;
                Vertex(position, normal, color, skin);
            }
        }

        if (computed)
        {
            GridNormals(first, rings, around, inside);
        }

        for (var r = 0; r < rings; r++)
        {
            for (var a = 0; a < around; a++)
            {
                var (p, q) = (first + (r * (around + 1)) + a, first + ((r + 1) * (around + 1)) + a);
                Triangle(p, q, p + 1, normals[p] + normals[q] + normals[p + 1]);
                Triangle(p + 1, q, q + 1, normals[p + 1] + normals[q] + normals[q + 1]);
            }
        }

        return new Range(first, positions.Count);
    }

    /// <summary>Normals of a lathe's grid from its neighbours across and along; at a pole, from the ring next to it.</summary>
    private void GridNormals(int first, int rings, int around, Vector3? inside)
    {
        Vector3 At(int r, int a) => positions[first + (Math.Clamp(r, 0, rings) * (around + 1)) + (((a % around) + around) % around)];
        var found = new Vector3[(rings + 1) * (around + 1)];
        for (var r = 0; r <= rings; r++)
        {
            for (var a = 0; a <= around; a++)
            {
                var across = At(r, a + 1) - At(r, a - 1);
                var along = At(r + 1, a) - At(r - 1, a);
                if (across.LengthSquared() < 1e-12f)
                {
                    // A pole: every corner of the ring is one point; lean on the next ring's.
                    var next = r == 0 ? 1 : rings - 1;
                    across = At(next, a + 1) - At(next, a - 1);
                }

                var normal = Vector3.Cross(along, across);
                if (inside is { } middle && Vector3.Dot(normal, At(r, a) - middle) < 0)
                {
                    normal = -normal;
                }

                found[(r * (around + 1)) + a] = normal.LengthSquared() > 1e-16f ? Vector3.Normalize(normal) : Vector3.Normalize(At(r, a) - (inside ?? Vector3.Zero) + new Vector3(0, 0, 1e-4f));
            }
        }

        // A pole's corners share one normal, the mean of the ring next to it, so the cap shades as one point.
        foreach (var (pole, next) in new[] { (0, 1), (rings, rings - 1) })
        {
            if ((At(pole, 1) - At(pole, 0)).LengthSquared() < 1e-12f)
            {
                var mean = Vector3.Zero;
                for (var a = 0; a < around; a++)
                {
                    mean += found[(next * (around + 1)) + a];
                }

                for (var a = 0; a <= around; a++)
                {
                    found[(pole * (around + 1)) + a] = mean.LengthSquared() > 1e-12f ? Vector3.Normalize(mean) : found[(pole * (around + 1)) + a];
                }
            }
        }

        for (var i = 0; i < found.Length; i++)
        {
            normals[first + i] = found[i];
        }
    }

    internal static (float Width, float Depth, float Forward) Profile((float Y, float Width, float Depth, float Forward)[] profile, float y)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            if (y <= profile[i + 1].Y || i + 2 == profile.Length)
            {
                var (a, b) = (profile[i], profile[i + 1]);
                var t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
                t = t * t * (3 - (2 * t));
                // The first and last stretches close the solid as domes.
                var close = i == 0 ? MathF.Sin(MathF.PI / 2 * t) : i + 2 == profile.Length ? MathF.Cos(MathF.PI / 2 * t) : 1;
                var (width, depth) = i == 0 ? (b.Width * close, b.Depth * close) : i + 2 == profile.Length ? (a.Width * close, a.Depth * close) :
                    (float.Lerp(a.Width, b.Width, t), float.Lerp(a.Depth, b.Depth, t));
                return (width, depth, float.Lerp(a.Forward, b.Forward, t));
            }
        }

        return (0, 0, 0);
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) => ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * b) + (t * t * c);

    private void Vertex(Vector3 position, Vector3 normal, Color color, ((int, int, int, int) Bones, Vector4 Weights) skin)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        bones.Add(skin.Bones);
        weights.Add(skin.Weights);
    }

    /// <summary>Adds a triangle, turned to face along <paramref name="outward"/>.</summary>
    private void Triangle(int a, int b, int c, Vector3 outward)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // The engine's corners run so that this cross product points inward.
        if (Vector3.Dot(facing, outward) > 0)
        {
            (b, c) = (c, b);
        }

        triangles.AddRange([a, b, c]);
    }
}
