using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A rectangle in world space, centred on its object and covered with its material's main texture.</summary>
public sealed class QuadRenderer : WorldRenderer
{
    private static readonly SKPaint paint = new() { IsAntialias = true };

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The part of the texture that is shown; beyond 0 to 1 it wraps as the texture says.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Setting it gives the quad a material of its own, so that copies of one template can differ.</summary>
    [NotCopied]
    public Texture? Texture
    {
        get => Material?.MainTexture;
        set => UseOwnTexture(value);
    }

    public override Rect LocalBounds => new(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    protected override void Draw(SKCanvas canvas)
    {
        var texture = Texture ?? Texture.White;
        if (Color.A <= 0 || UvRect.Width == 0 || UvRect.Height == 0 || texture.Image is not { } image)
        {
            return;
        }

        var bounds = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var whole = Size / UvRect.Size;
        var imageToQuad = SKMatrix.CreateScaleTranslation(
            whole.X / image.Width, whole.Y / image.Height, bounds.Left - UvRect.X * whole.X, bounds.Bottom - (1 - UvRect.Y) * whole.Y);

        canvas.Scale(1, -1);
        using var effect = Material.Begin(Material, canvas, bounds);
        using var shader = image.ToShader(texture.TileMode, texture.TileMode, texture.Sampling, imageToQuad);
        paint.Shader = shader;
        canvas.DrawRect(bounds, paint.Tinted(Material.TintOf(Material, Color)));
        paint.Shader = null;
    }
}
