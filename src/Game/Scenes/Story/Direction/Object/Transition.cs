using EngineUtil.Tween;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>Turns the screen filter into a blind, whose slats are open at a range of 1.</summary>
public abstract class Transition : Base
{
    private const float Duration = 2;

    protected float rangeValue;

    [Bound] private Material? material;
    [Bound] private float cutOffValue = 0;

    private TweenFunc? tween;

    protected virtual void OnUpdate(float factor)
    {
        screenFilter?.SetFloat(Material.RangeProperty, rangeValue);
        screenFilter?.SetFloat(Material.CutoffProperty, cutOffValue);
    }

    protected override void Prepare()
    {
        // Opaque, so that a blind for which the script names no colour is black rather than invisible.
        screenFilter?.Show(directionColor.WithAlpha(1));
        screenFilter?.Material = material;
        OnUpdate(0);
        tween = TweenFunc.Begin(SceneObject, Duration, OnUpdate);
    }

    protected override IEnumerator Run()
    {
        yield return Wait(tween!);
        yield return null;
    }
}
