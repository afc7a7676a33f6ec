/*
 * Keeps the tweened number itself and hands each one written to a callback.
 */
namespace Hexmoor.Engine;

/// <summary>Tweens a number. Listen to it, or derive from it and override <see cref="Value"/>.</summary>
public class FloatTween : Tweener<float>
{
    private float current;

    public Action<float>? OnChanged { get; set; }

    [NotCopied]
    public override float Value
    {
        get => current;
        set
        {
            current = value;
            OnChanged?.Invoke(value);
        }
    }

    public static FloatTween Begin(SceneObject target, float from, float to, float duration, Action<float> onChanged, float delay = 0f)
    {
        // Set before the tween begins, since a duration of 0 or less writes the end value, and so
        // calls back, within Begin.
        target.GetOrAddComponent<FloatTween>().OnChanged = onChanged;
        return Begin<FloatTween>(target, from, to, duration, delay);
    }

    /// <summary>
    /// Not held to the range: from 0 to 10, a factor of 1.2 gives 12.
    /// </summary>
    protected override float Blend(float from, float to, float factor) => Maths.LerpUnclamped(from, to, factor);
}
