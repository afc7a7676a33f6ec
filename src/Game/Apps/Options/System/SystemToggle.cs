using MIRLAK.Common.Tab;

namespace MIRLAK.Option.System;

/// <summary>One of a setting's choices. It can be made deaf to presses without looking disabled.</summary>
public sealed class SystemToggle : TabToggle
{
    [Bound] private Label? textGuide;

    private Graphic[] graphics = [];

    public override bool IsInteractable
    {
        set => Array.ForEach(graphics, graphic => SetRaycastTarget(graphic, value));
    }

    public void SetInteractable(bool flag) => IsInteractable = flag;

    public void SetGuide(string text) => SetText(textGuide, text);

    protected override void OnCreate()
    {
        base.OnCreate();
        graphics = Array.FindAll(GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget);
    }
}
