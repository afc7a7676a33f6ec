/*
 * Turns a press and drag into a Value from 0 to 1, keeping the point where the handle was taken
 * under the pointer, and redraws the handle when Value or Size is set.
 */
namespace Hexmoor.Engine;

/// <summary>A handle that shows, and lets the player choose, which part of something longer is in view.</summary>
public class ScrollBar : TrackControl
{
    private const float LeastShownSize = 0.08f;

    private float current;
    private float grip;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => current;
        set => ValueChanged.Change(() => current, SetWithoutNotify, value);
    }

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            ShowValue();
        }
    } = 0.2f;

    private float ShownSize => Math.Max(LeastShownSize, Size);

    /// <summary>
    /// The handle travels only the free track: Value 0.5 with a shown size of 0.2 starts it at 0.4.
    /// </summary>
    private float HandleStart => current * (1 - ShownSize);

    public void SetWithoutNotify(float value)
    {
        current = Maths.Clamp01(value);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = ShareAt(pointer, Handle) - HandleStart;
        // A press beside the handle centres it under the pointer at once.
        if (grip < 0 || grip > ShownSize)
        {
            grip = ShownSize / 2;
            OnDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // At Size 1 there is no travel left, and the division would be by zero.
        if (IsInteractable && Size < 1)
        {
            Value = (ShareAt(pointer, Handle) - grip) / (1 - ShownSize);
        }
    }

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + ShownSize);
}
