namespace MIRLAK.Tutorial;

/// <summary>Where an arrow points.</summary>
public enum ArrowDir
{
    BottomRight,
    BottomLeft,
    TopRight,
    TopLeft,
    Top,
    Bottom,
    Neutral,
}
