namespace MIRLAK.Adv.Direction;

/// <summary>The full-screen cover that fades, flashes and overlays share.</summary>
public sealed class ScreenFilter : Image;
