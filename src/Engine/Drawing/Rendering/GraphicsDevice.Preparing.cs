using SkiaSharp;

namespace Hexmoor.Engine;

public static partial class GraphicsDevice
{
    /// <summary>
    /// Puts every picture that the objects under <paramref name="roots"/> can show, hidden ones too, and the <paramref name="others"/>
    /// on the graphics card now, so that none of them is uploaded while frames count, the first time it is drawn. Nothing is shown.
    /// Without a card it does nothing. Returns how many pictures it uploaded.
    /// </summary>
    public static int PrepareForDrawing(IEnumerable<SceneObject> roots, IEnumerable<Texture?>? others = null)
    {
        if (Context == null)
        {
            return 0;
        }

        var textures = new HashSet<Texture>(PicturesUnder(roots), ReferenceEqualityComparer.Instance);
        textures.AddAll(others ?? []);
        using var target = SKSurface.Create(Context, budgeted: true, Format(1, 1));
        if (target == null)
        {
            return 0;
        }

        var uploaded = 0;
        foreach (var texture in textures)
        {
            // A picture of the card's own, or one that is redrawn all the time, is already where it is drawn from.
            if (texture.ChangesByItself || texture.Image is not { IsTextureBacked: false } image)
            {
                continue;
            }

            // Drawn smaller, as most pictures are on screen, so that the card also makes the smaller copies that it samples from.
            target.Canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), SKRect.Create(1, 1), texture.Sampling);
            uploaded++;
        }

        Context.Flush(submit: true, synchronous: true);
        return uploaded;
    }

    /// <summary>Every picture that the graphics and renderers under <paramref name="roots"/> draw, hidden ones too, each once.</summary>
    public static IReadOnlyCollection<Texture> PicturesUnder(IEnumerable<SceneObject> roots)
    {
        var textures = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots.Where(root => root != null))
        {
            foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                textures.AddAll(MaterialTextures(graphic.Material));
                textures.AddAll((graphic as Image)?.Sprite?.Texture, (graphic as RawImage)?.Texture);
            }

            foreach (var renderer in root.GetComponentsInChildren<WorldRenderer>(includeInactive: true))
            {
                textures.AddAll(MaterialTextures(renderer.Material));
                textures.AddAll((renderer as SpriteRenderer)?.Sprite?.Texture, (renderer as QuadRenderer)?.Texture, (renderer as ParticleSystem)?.Sprite?.Texture);
            }
        }

        return textures;
    }

    private static IEnumerable<Texture?> MaterialTextures(Material? material) => material == null ? [] : [material.MainTexture, material.Mask];

    private static void AddAll(this HashSet<Texture> textures, params IEnumerable<Texture?> found)
    {
        foreach (var texture in found)
        {
            if (texture != null)
            {
                textures.Add(texture);
            }
        }
    }
}
