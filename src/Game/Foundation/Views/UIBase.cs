/// <summary>Base of the views that hold widgets: setters that pass over a missing widget, and the wiring of listeners.</summary>
public partial class UIBase : BehaviourBase
{
    /// <summary>
    /// The raycast flag of each graphic as it was before SaveRaycastTargets; empty when nothing is
    /// waiting to be reverted.
    /// </summary>
    private readonly Dictionary<Graphic, bool> savedRaycastTargets = [];

    public static void SetText(Label? label, string? text) => Apply(label, text, static (target, value) => target.Text = value);

    public static void SetColor(Graphic? graphic, Color color) => Apply(graphic, color, static (target, value) => target.Color = value);

    /// <summary>
    /// Only the widget is tested for null. A null texture is passed on to the image, as a null
    /// sprite or text is by the other setters.
    /// </summary>
    public static void SetTexture(RawImage? image, Texture? texture) => Apply(image, texture, static (target, value) => target.Texture = value);

    public static void SetTexture(Material? material, Texture? texture) =>
        Apply(material, texture, static (target, value) => target.MainTexture = value);

    public static void SetSprite(Image? image, Sprite? sprite) => Apply(image, sprite, static (target, value) => target.Sprite = value);

    public static void SetRaycastTarget(Graphic? graphic, bool flag) => Apply(graphic, flag, static (target, value) => target.RaycastTarget = value);

    public static void SetButtonInteractable(Selectable? control, bool flag) =>
        Apply(control, flag, static (target, value) => target.Interactable = value);

    /// <summary>The toggle's listeners run if this changes it.</summary>
    public static void SetToggleValue(Toggle? toggle, bool bOn) => Apply(toggle, bOn, static (target, value) => target.IsOn = value);

    public static void SetSliderValue(Slider? slider, float value) => Apply(slider, value, static (target, level) => target.Value = level);

    /// <summary>Makes every graphic of the view deaf to presses, whatever the flag says, until <see cref="RevertRaycastTargets"/>.</summary>
    public void SaveRaycastTargets(bool flag = false)
    {
        // A save needs a revert before the next save: a second one in a row would record the false
        // values that the first one wrote, and the earlier flags would be lost.
        savedRaycastTargets.Clear();
        // Inactive graphics are included, so one that is shown before the revert is deaf as well.
        // Graphics added after this call are not touched.
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            savedRaycastTargets[graphic] = graphic.RaycastTarget;
            graphic.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Gives each graphic its own saved flag, not simply true, so one that was already deaf before
    /// the save stays deaf. A second call does nothing, since the first empties the table.
    /// </summary>
    public void RevertRaycastTargets()
    {
        foreach (var (graphic, flag) in savedRaycastTargets)
        {
            SetRaycastTarget(graphic, flag);
        }

        savedRaycastTargets.Clear();
    }

    /// <summary>
    /// The EngineObject constraint lets the != below use an operator that this type defines, which
    /// a pattern such as "is not null" would bypass. Callers pass the value separately so that
    /// their lambdas can be static and capture nothing.
    /// </summary>
    private static void Apply<TWidget, TValue>(TWidget? widget, TValue value, Action<TWidget, TValue> set) where TWidget : EngineObject
    {
        if (widget != null)
        {
            set(widget, value);
        }
    }
}
