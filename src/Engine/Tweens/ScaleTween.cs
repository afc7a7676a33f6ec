/*
 * Grows or shrinks an object by writing blended values to its local scale.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens the local scale.</summary>
public sealed class ScaleTween : Tweener<Vector3>
{
    [NotCopied]
    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>
    /// With a null start it sets out from the present scale, so restarting midway does not jump.
    /// </summary>
    public static ScaleTween Begin(SceneObject target, Vector3? from, Vector3 to, float duration, float delay = 0f) =>
        Begin<ScaleTween>(target, from, to, duration, delay);

    protected override Vector3 Blend(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, factor);
}
