namespace Hexmoor.Engine;

/// <summary>
/// Triangles with a colour at each corner, bound to up to four bones a corner, and named shapes that move corners by offsets.
/// Positions are in the space of the bind pose.
/// </summary>
public sealed class Mesh
{
    public const int WeightsPerVertex = 4;

    public string Name { get; set; } = "Mesh";

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Where each vertex lies on a texture, from its bottom left (0, 0) to its top right (1, 1); empty for a mesh that shows none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Straight, not premultiplied; an alpha below 1 draws the corner see-through.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three corners a triangle, counter-clockwise seen from outside.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>Four a vertex, into the renderer's bones; empty for a mesh that follows its own object alone.</summary>
    public int[] BoneIndices { get; set; } = [];

    /// <summary>Four a vertex, adding up to 1.</summary>
    public float[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's space in the bind pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public List<BlendShape> BlendShapes { get; } = [];

    /// <summary>How far the dark edge of a figure drawn from this mesh stands out, in the mesh's units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public int VertexCount => Positions.Length;

    public bool IsSkinned => BoneWeights.Length == Positions.Length * WeightsPerVertex && BindPoses.Length > 0;

    /// <summary>
    /// A flat sheet centred on its origin, cut into a grid of quads and bowed upward by <paramref name="bow"/> at its middle (downward
    /// when negative), the texture following the bow.
    /// </summary>
    public static Mesh Sheet(Vector2 size, int columns, int rows, float bow = 0)
    {
        (columns, rows) = (Math.Max(1, columns), Math.Max(1, rows));
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);
                var across = uv.X * 2 - 1;
                positions.Add(new Vector3((uv.X - 0.5f) * size.X, (uv.Y - 0.5f) * size.Y + bow * (1 - across * across), 0));
                uvs.Add(uv);
            }
        }

        var triangles = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = row * (columns + 1) + column;
                var above = corner + columns + 1;
                triangles.AddRange([corner, corner + 1, above + 1, corner, above + 1, above]);
            }
        }

        return new Mesh
        {
            Name = "Sheet",
            Positions = [.. positions],
            Normals = [.. positions.Select(_ => Vector3.UnitZ)],
            Uvs = [.. uvs],
            Colors = [.. positions.Select(_ => Color.White)],
            Triangles = [.. triangles],
        };
    }

    /// <summary>A mesh written in a template: "sheet WIDTH,HEIGHT COLUMNS,ROWS [BOW]", as <see cref="Sheet"/> makes it.</summary>
    public static Mesh Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not ["sheet", var size, var grid, ..] || words.Length > 4)
        {
            throw new FormatException($"'{text}' is not a mesh: write \"sheet WIDTH,HEIGHT COLUMNS,ROWS\" and, if it bows, by how much.");
        }

        static float[] Numbers(string pair) =>
            [.. pair.Split(',').Select(part => float.Parse(part, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture))];

        var (extent, cells) = (Numbers(size), Numbers(grid));
        var bow = words.Length == 4 ? Numbers(words[3])[0] : 0;
        return extent.Length == 2 && cells.Length == 2
            ? Sheet(new Vector2(extent[0], extent[1]), (int)cells[0], (int)cells[1], bow)
            : throw new FormatException($"'{text}' is not a mesh: its size and its grid are two numbers each.");
    }

    /// <summary>The index of the shape of that name; -1 when the mesh has none.</summary>
    public int GetBlendShapeIndex(string name) => BlendShapes.FindIndex(shape => shape.Name == name);
}
