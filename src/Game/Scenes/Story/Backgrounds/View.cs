/*
 * Holds one background picture and its opacity; BgManager calls Init to set both, then Fade on the
 * front layer to reveal it.
 */
namespace MIRLAK.Adv.Bg;

/// <summary>One layer of the background.</summary>
public sealed class View : UIBase
{
    [Bound] private RawImage image = null!;

    public bool IsValid => image.Texture != null;

    public void Init(Texture texture, float alpha)
    {
        image.Texture = texture;
        image.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>
    /// Starts from the present alpha, so Init with 0 and then Fade to 1 gives the full range. The
    /// wait ends once the tween is disabled.
    /// </summary>
    public IEnumerator Fade(float destAlpha, float fadeTime)
    {
        var tween = AlphaTween.Begin(image.SceneObject, image.Alpha, destAlpha, fadeTime);
        yield return new WaitWhile(() => tween.IsActiveAndEnabled);
    }
}
