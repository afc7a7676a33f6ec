using SkiaSharp;

namespace Hexmoor.Engine;

public sealed partial class ParticleSystem
{
    private const float SwayRadiansPerSecond = 2;

    private static readonly SKPaint paint = new();

    private bool isOnCanvas;

    /// <summary>The picture of every particle. Setting it gives the system a material of its own.</summary>
    [NotCopied]
    public Texture? Texture
    {
        get => Material?.MainTexture;
        set => UseOwnTexture(value);
    }

    public override Rect LocalBounds => new(-Area / 2, Area);

    public override bool IsDrawnBy(Camera? camera) => !isOnCanvas && particles.Count > 0 && base.IsDrawnBy(camera);

    /// <summary>The picture that each particle shows: the material's texture, the sprite's, or the built-in look, painted the first time.</summary>
    internal Texture Picture => Texture != null ? Texture : Sprite?.Texture ?? ParticlePictures.Get(Look);

    /// <summary>Paints the particles in local units, y downward.</summary>
    internal void Paint(SKCanvas canvas, Color tint)
    {
        var sprite = Texture == null && Sprite != null ? Sprite : null;
        var texture = Picture;
        if (particles.Count == 0 || texture.Image is not { } image)
        {
            return;
        }

        var area = sprite?.ImageRect ?? SKRect.Create(image.Width, image.Height);
        tint *= Material != null ? Color * Material.Color : Color;
        paint.BlendMode = Material != null ? Material.SkiaBlend : SKBlendMode.SrcOver;

        // The atlas takes whole arrays, so particles go in batches of a few reused lengths rather than arrays of their own each frame.
        for (var start = 0; start < particles.Count; start += Batch.Most)
        {
            var batch = Batch.Of(Math.Min(Batch.Most, particles.Count - start));
            for (var index = 0; index < batch.Areas.Length; index++)
            {
                var particle = particles[start + index];
                batch.Areas[index] = area;
                batch.Placements[index] = Place(particle, area.Size);
                batch.Colors[index] = new SKColor(ColorOf(particle, tint).ToArgb());
            }

            canvas.DrawAtlas(image, batch.Areas, batch.Placements, batch.Colors, SKBlendMode.Modulate, texture.Sampling, paint);
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        canvas.Scale(1, -1);
        Paint(canvas, Color.White);
    }

    private void JoinCanvas()
    {
        isOnCanvas = GetComponentInParent<Canvas>() != null;
        if (isOnCanvas)
        {
            SceneObject.GetOrAddComponent<ParticleGraphic>();
        }
    }

    private SKRotationScaleMatrix Place(in Particle particle, SKSize picture)
    {
        var position = particle.Position + Vector2.UnitX * (Sway * MathF.Sin(particle.Phase + particle.Age * SwayRadiansPerSecond));
        if (WorldSpace)
        {
            position += Transform.InverseTransformPoint(particle.Origin).AsVector4().AsVector2();
        }

        var size = particle.Size * float.Lerp(1, EndSize, particle.Age / particle.Lifetime);
        var angle = float.DegreesToRadians(particle.Angle) + (FaceTravel ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0);
        return SKRotationScaleMatrix.Create(size / picture.Width, -angle, position.X, -position.Y, picture.Width / 2, picture.Height / 2);
    }

    private Color ColorOf(in Particle particle, Color tint)
    {
        var life = particle.Age / particle.Lifetime;
        var fade = Math.Min(FadeIn > 0 ? life / FadeIn : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1);
        var color = particle.Color * tint;
        return color.WithAlpha(color.A * Math.Min(1, fade));
    }

    /// <summary>The arrays of one drawing call, one set for each length, kept for the game's whole run.</summary>
    private sealed class Batch(int length)
    {
        public const int Most = 64;

        // Tests draw on several threads at once.
        [ThreadStatic]
        private static Batch?[]? byLength;

        public SKRect[] Areas { get; } = new SKRect[length];

        public SKRotationScaleMatrix[] Placements { get; } = new SKRotationScaleMatrix[length];

        public SKColor[] Colors { get; } = new SKColor[length];

        public static Batch Of(int length) => (byLength ??= new Batch?[Most + 1])[length] ??= new Batch(length);
    }
}
