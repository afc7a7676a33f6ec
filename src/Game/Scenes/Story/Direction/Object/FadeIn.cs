namespace MIRLAK.Adv.Direction.Object;

/// <summary>Clears the screen from a colour.</summary>
public sealed class FadeIn : Fade
{
    protected override void OnUpdate(float factor) => screenFilter?.Alpha = 1 - factor;

    protected override void Clear() => SetEnable(screenFilter, false);
}
