namespace Hexmoor.Engine;

/// <summary>
/// A number in a range, shown by a fill and a handle; without input it is a gauge. It notifies of every change, also from
/// code.
/// </summary>
public class Slider : TrackControl
{
    private float current;
    private float requested;

    public RectTransform? FillRect { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = Kept;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Kept;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set => ValueChanged.Change(() => current, SetWithoutNotify, value);
    }

    [NotCopied]
    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>What a new range clamps. A template or a copy may give the value before the range.</summary>
    private float Kept => Transform.Root.SceneObject.IsDormant ? requested : current;

    public void SetWithoutNotify(float value)
    {
        requested = value;
        current = float.IsNaN(value) ? MinValue : Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            NormalizedValue = ShareAt(pointer, Handle ?? FillRect);
        }
    }

    private protected override void ShowValue()
    {
        Span(FillRect, 0, NormalizedValue);
        Span(Handle, NormalizedValue, NormalizedValue);
    }
}
