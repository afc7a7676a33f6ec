using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Paints a mesh's triangles in its object's plane, covered with its material's main texture by the mesh's texture coordinates, among
/// the other widgets of its canvas. Without a texture it paints nothing.
/// </summary>
public sealed class MeshRenderer : Graphic
{
    private static readonly SKPaint paint = new() { IsAntialias = true };

    private Mesh? drawn;
    private SKPoint[] corners = [];
    private ushort[] indices = [];
    private Rect? reachFor;
    private float reach;

    public Mesh? Mesh
    {
        get => drawn;
        set
        {
            drawn = value;
            corners = [.. (value?.Positions ?? []).Select(position => new SKPoint(position.X, -position.Y))];
            indices = [.. (value?.Triangles ?? []).Select(index => (ushort)index)];
            reachFor = null;
        }
    }

    /// <summary>This renderer's own material, made from the shared one the first time it is asked for, so that copies can differ.</summary>
    [NotCopied]
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
            {
                Material = Material != null ? new Material(Material) : new Material();
                ownsMaterial = true;
            }

            return Material!;
        }
    }

    private bool ownsMaterial;

    /// <summary>How far the mesh reaches beyond the object's rectangle, so that the painter does not pass over it.</summary>
    protected internal override float Overhang
    {
        get
        {
            var rect = RectTransform.Rect;
            if (rect != reachFor)
            {
                reachFor = rect;
                reach = 0;
                foreach (var position in drawn?.Positions ?? [])
                {
                    reach = MathF.Max(reach, MathF.Max(rect.XMin - position.X, MathF.Max(position.X - rect.XMax,
                        MathF.Max(rect.YMin - position.Y, position.Y - rect.YMax))));
                }
            }

            return reach;
        }
    }

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (drawn is not { Uvs.Length: > 0 } || Material?.MainTexture is not { Image: { } image } texture || indices.Length < 3)
        {
            return;
        }

        // The painter's units are the object's own, y downward; texture coordinates run from the picture's bottom left.
        var pixels = new SKPoint[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var uv = i < drawn.Uvs.Length ? drawn.Uvs[i] : Vector2.Zero;
            pixels[i] = new SKPoint(uv.X * image.Width, (1 - uv.Y) * image.Height);
        }

        using var shader = image.ToShader(texture.TileMode, texture.TileMode, texture.Sampling);
        paint.Shader = shader;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, pixels, null, indices);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint.Tinted(color));
        paint.Shader = null;
    }
}
