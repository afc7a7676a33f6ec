using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// A blend mode, a tint and one effect, for a widget, a renderer or particles. Shared by reference: copy it to change one user only.
/// </summary>
public sealed class Material : EngineObject
{
    public const string GrayscaleShader = "UI/Grayscale";
    public const string MainTextureProperty = "_MainTex";
    public const string CutoffProperty = "_Cutoff";
    public const string RangeProperty = "_Range";
    public const string BlurSizeProperty = "_Size";

    // Shared materials are drawn by tests on several threads.
    private readonly Lock layerLock = new();
    private SKColorFilter? layerColors;
    private (MaterialEffect, Color) layerColorsKey;

    public Material()
    {
    }

    /// <param name="shader">
    /// A blend mode, an effect or both by name, with any folder before them: "Add", "UI/Grayscale", "Add Silhouette".
    /// </param>
    public Material(string shader)
    {
        Name = shader;
        foreach (var kind in shader[(shader.LastIndexOf('/') + 1)..].Split(' '))
        {
            if (Enum.TryParse(kind, ignoreCase: true, out BlendMode blend))
            {
                Blend = blend;
                continue;
            }

            Effect = Enum.TryParse(kind, ignoreCase: true, out MaterialEffect effect)
                ? effect
                : throw new FormatException($"'{kind}' is neither a blend mode nor a material effect.");
        }
    }

    public Material(Material original)
    {
        Name = original.Name;
        Blend = original.Blend;
        Effect = original.Effect;
        Color = original.Color;
        MainTexture = original.MainTexture;
        Mask = original.Mask;
        Cutoff = original.Cutoff;
        Range = original.Range;
        BlurSize = original.BlurSize;
    }

    public BlendMode Blend { get; set; }

    public MaterialEffect Effect { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>What quads and particles show.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>The pattern of a wipe; without one it runs through a blind's slats.</summary>
    public Texture? Mask { get; set; }

    public float Cutoff { get; set; } = 1;

    /// <summary>The softness of a wipe's edge, from 0 to 1.</summary>
    public float Range { get; set; } = 0.1f;

    public float BlurSize { get; set; } = 8;

    public SKBlendMode SkiaBlend => Blend switch
    {
        BlendMode.Add => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        BlendMode.Screen => SKBlendMode.Screen,
        BlendMode.Overlay => SKBlendMode.Overlay,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>The colour filter of the material's layer, kept while effect and colour stay the same.</summary>
    internal SKColorFilter LayerColors(float[] matrix)
    {
        lock (layerLock)
        {
            if (layerColors is null || layerColorsKey != (Effect, Color))
            {
                layerColors?.Dispose();
                (layerColors, layerColorsKey) = (ColorMatrices.Filter(matrix, Color), (Effect, Color));
            }

            return layerColors;
        }
    }

    internal bool IsPlain => Blend == BlendMode.Normal && Effect == MaterialEffect.None && Color == Color.White;

    /// <summary>
    /// Whether all it does is multiply colours, which the painter does by multiplying the colour it paints with (see
    /// <see cref="TintOf"/>) rather than by passing what it paints through a layer of its own, which costs a picture each time.
    /// A graphic whose parts overlap, as a fill over its own shadow, then shows a little of one through the other where the tint
    /// is translucent.
    /// </summary>
    internal bool OnlyTints => Blend == BlendMode.Normal && Effect == MaterialEffect.None;

    /// <summary>
    /// Whether all it does is blend, which a single draw on the card does as well as a layer of its own: the layer would be a
    /// texture painted and read in the same frame, which a software driver can read only once it has drawn all that it was handed
    /// before, the frame before included. In memory the layer stays, as journeys' pictures were made with it.
    /// </summary>
    internal bool BlendsAlone => Blend != BlendMode.Normal && Effect == MaterialEffect.None && Color == Color.White && GraphicsDevice.Context != null;

    /// <summary>
    /// Whatever is painted within <paramref name="bounds"/> until the result is disposed goes through the material, if there is one
    /// and it does more than tint.
    /// </summary>
    public static MaterialScope Begin(Material? material, SKCanvas canvas, SKRect bounds) =>
        material == null || material.IsPlain || material.OnlyTints ? default : new MaterialScope(material, canvas, bounds);

    /// <summary>The colour to paint with under the material: multiplied by its tint when <see cref="Begin"/> opened no layer for it.</summary>
    public static Color TintOf(Material? material, Color color) => material is { OnlyTints: true } ? color * material.Color : color;

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case CutoffProperty:
                Cutoff = value;
                break;
            case RangeProperty:
                Range = value;
                break;
            case BlurSizeProperty:
                BlurSize = value;
                break;
            default:
                throw new ArgumentException($"A material has no number \"{property}\".", nameof(property));
        }
    }

    /// <summary>Any property but the main texture's is the mask.</summary>
    public void SetTexture(string property, Texture? texture)
    {
        if (property == MainTextureProperty)
        {
            MainTexture = texture;
        }
        else
        {
            Mask = texture;
        }
    }
}
