namespace Hexmoor.Engine;

/// <summary>A control that is on or off. It notifies of every change, also of one made from code, and of nothing else.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Bound]
    private ToggleGroup? group;

    private bool isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group that it was given, or else the one on its parent.</summary>
    [NotCopied]
    public ToggleGroup? Group
    {
        get => group != null ? group : Transform.Parent?.GetComponent<ToggleGroup>();
        set
        {
            group = value;
            JoinGroup();
        }
    }

    /// <summary>Shown while on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Shown while off.</summary>
    public SceneObject? OffLook { get; set; }

    /// <summary>Takes <see cref="OnColor"/> and <see cref="OffColor"/>.</summary>
    public Graphic? Caption { get; set; }

    public Color OnColor { get; set; } = Color.White;

    public Color OffColor { get; set; } = Color.White;

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>The one of a group that is on is chosen, not unavailable, when it is made unpressable for being on.</summary>
    protected override bool LooksChosen => isOn && Group != null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowState();
    }

    private void JoinGroup() => group?.Register(this);

    private void Set(bool value, bool notify)
    {
        var current = Group is { Enabled: true } working ? working : null;
        if (value == isOn || (!value && IsRunning && current?.MayLose(this) == false))
        {
            return;
        }

        isOn = value;
        if (value)
        {
            JoinGroup();
            current?.SwitchOffOthers(this, notify);
        }

        ShowState();
        RefreshState();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
        Caption?.Color = isOn ? OnColor : OffColor;
        GetComponent<ToggleObjects>()?.Show(isOn);
    }
}
