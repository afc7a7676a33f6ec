/*
 * Lays the script's colour over the screen at half opacity. With no course of its own, it stays
 * until ended.
 */
namespace MIRLAK.Adv.Direction.Object;

/// <summary>Tints the screen through its filter.</summary>
public sealed class Overlay : Base
{
    public const float Opacity = 0.5f;

    protected override void Prepare() => screenFilter?.Show(directionColor.WithAlpha(Opacity));

    protected override void Clear()
    {
        SetColor(screenFilter, Color.Clear);
        SetEnable(screenFilter, false);
    }
}
