using EngineUtil.Tween;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>Fades the screen filter, in one second.</summary>
public abstract class Fade : Base
{
    private const float Duration = 1;

    /// <summary>Takes as long as the script says instead.</summary>
    [Bound] private bool isTimed = false;

    private TweenFunc? tween;

    protected abstract void OnUpdate(float factor);

    protected override void Prepare()
    {
        screenFilter?.Show(directionColor);
        OnUpdate(0);
        tween = TweenFunc.Begin(SceneObject, isTimed ? TimeOr(Duration) : Duration, OnUpdate);
    }

    protected override IEnumerator Run()
    {
        yield return Wait(tween!);
    }
}
