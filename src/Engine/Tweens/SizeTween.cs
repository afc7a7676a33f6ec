/*
 * Resizes a rectangle by writing blended values to its size delta.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens the rectangle's size delta.</summary>
public sealed class SizeTween : Tweener<Vector2>
{
    [NotCopied]
    public override Vector2 Value
    {
        get => RectTransform.SizeDelta;
        set => RectTransform.SizeDelta = value;
    }

    /// <summary>
    /// A duration of 0 or less sets the final size before this returns, and leaves the tween
    /// disabled.
    /// </summary>
    public static SizeTween Begin(SceneObject target, Vector2? from, Vector2 to, float duration, float delay = 0f) =>
        Begin<SizeTween>(target, from, to, duration, delay);

    protected override Vector2 Blend(Vector2 from, Vector2 to, float factor) => Vector2.Lerp(from, to, factor);
}
