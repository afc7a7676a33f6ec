namespace MIRLAK.Adv.Direction;

/// <summary>The full-screen cover that fades, blinds, flashes and overlays share.</summary>
public sealed class ScreenFilter : Shape
{
    public ScreenFilter() => RaycastTarget = false;

    public void SetDefaultMaterial() => Material = null;

    public void SetFloat(string nameId, float value) => Material?.SetFloat(nameId, value);

    /// <summary>Switches it on as a plain sheet of one colour.</summary>
    public void Show(Color color)
    {
        SetDefaultMaterial();
        (Color, Enabled) = (color, true);
    }
}
