/*
 * Moves an object by one of two positions, chosen by a flag that both reading and writing the
 * value consult.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens the anchored position, or the local position.</summary>
public sealed class PositionTween : Tweener<Vector3>
{
    /// <summary>
    /// From and To are plain vectors in whichever space this selects, so changing it midway gives
    /// them another meaning.
    /// </summary>
    public bool UseLocalPosition { get; set; }

    [NotCopied]
    public override Vector3 Value
    {
        get => UseLocalPosition ? Transform.LocalPosition : RectTransform.AnchoredPosition3D;
        set
        {
            if (UseLocalPosition)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                RectTransform.AnchoredPosition3D = value;
            }
        }
    }

    public static PositionTween Begin(SceneObject target, Vector3? from, Vector3 to, float duration, float delay = 0f, bool local = false)
    {
        // Chosen before the tween begins, because Begin reads the present position when no start
        // is given.
        target.GetOrAddComponent<PositionTween>().UseLocalPosition = local;
        return Begin<PositionTween>(target, from, to, duration, delay);
    }

    protected override Vector3 Blend(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, factor);
}
