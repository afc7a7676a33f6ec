namespace Hexmoor.Engine;

/// <summary>Gives a canvas another least size than the screen's own, which is 1334 x 750 and turns with the screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            Canvas.FitInputsChanged();
            GetComponent<Canvas>()?.Fit();
        }
    } = new(Screen.ReferenceLong, Screen.ReferenceShort);

    internal static float FactorFor(Canvas canvas, Vector2 pixels)
    {
        var reference = canvas.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ReferenceResolution : Screen.CanvasSize;
        var ratio = pixels / reference;
        return Math.Min(ratio.X, ratio.Y);
    }
}
