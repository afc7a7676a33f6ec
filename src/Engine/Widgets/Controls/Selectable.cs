namespace Hexmoor.Engine;

/// <summary>A control that answers hover and press: it tints and swells or shrinks, itself and all under it.</summary>
public class Selectable : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPressCancelHandler, ISelectHandler
{
    private bool isHovered;
    private bool isPressed;
    private (Color Tint, float Scale) fadeFrom;
    private float fadeStart = float.NegativeInfinity;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>False also when a canvas group above it says so.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.Combined(Transform).Interactable;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = Color.White;

    public Color DisabledColor { get; set; } = Color.White;

    public float HoverScale { get; set; } = 1;

    public float PressScale { get; set; } = 1;

    /// <summary>In unscaled seconds.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The graphic that stands for the control, for those who fade or recolour it.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Switched on for as long as the control is disabled.</summary>
    public TintEffect? DisabledEffect { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>Whether no press shows any more: it is let go, and has eased back.</summary>
    public bool IsAtRest => State != SelectionState.Pressed && FadeProgress >= 1;

    private float FadeProgress => FadeDuration > 0 ? Maths.Clamp01((Time.Unscaled - fadeStart) / FadeDuration) : 1;

    internal (Color Tint, float Scale) Look
    {
        get
        {
            var (tint, scale) = State switch
            {
                SelectionState.Highlighted => (HighlightedColor, HoverScale),
                SelectionState.Pressed => (PressedColor, PressScale),
                SelectionState.Disabled => (DisabledColor, 1),
                _ => (NormalColor, 1),
            };
            var progress = FadeProgress;
            return progress >= 1 ? (tint, scale) : (Color.Lerp(fadeFrom.Tint, tint, progress), Maths.Lerp(fadeFrom.Scale, scale, progress));
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => SetPointer(hovered: true, isPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPointer(hovered: false, isPressed);

    public virtual void OnPointerDown(PointerEvent pointer) => SetPointer(isHovered, pressed: true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPointer(isHovered, pressed: false);

    public virtual void OnPressCancel() => SetPointer(hovered: false, pressed: false);

    public virtual void OnSelect()
    {
    }

    public virtual void OnDeselect()
    {
    }

    /// <summary>Whether, while it cannot be pressed, it keeps its own look rather than the disabled one.</summary>
    protected virtual bool LooksChosen => false;

    internal void RefreshState()
    {
        var state = !IsInteractable ? (LooksChosen ? SelectionState.Normal : SelectionState.Disabled)
            : isPressed ? SelectionState.Pressed
            : isHovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        DisabledEffect?.Enabled = state == SelectionState.Disabled;
        if (state != State)
        {
            fadeFrom = Look;
            fadeStart = IsRunning ? Time.Unscaled : float.NegativeInfinity;
            State = state;
        }
    }

    internal void ApplyLook(ref PaintState state)
    {
        var (tint, scale) = Look;
        state.Tint *= tint;
        if (scale != 1)
        {
            state.Magnify(RectTransform, scale);
        }
    }

    protected override void OnEnable()
    {
        RefreshState();
        fadeStart = float.NegativeInfinity;
    }

    protected override void OnDisable() => SetPointer(hovered: false, pressed: false);

    private void SetPointer(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        RefreshState();
    }
}
