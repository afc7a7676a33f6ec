/*
 * Turns an object by blending its three local Euler angles as plain numbers.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens the local Euler angles.</summary>
public sealed class RotationTween : Tweener<Vector3>
{
    [NotCopied]
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static RotationTween Begin(SceneObject target, Vector3? from, Vector3 to, float duration, float delay = 0f) =>
        Begin<RotationTween>(target, from, to, duration, delay);

    /// <summary>
    /// Each angle goes straight between its numbers, not the shorter way round: 350 to 10 passes
    /// 180 at half.
    /// </summary>
    protected override Vector3 Blend(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, factor);
}
