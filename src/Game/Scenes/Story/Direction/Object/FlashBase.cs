/*
 * Runs a flash on the shared filter in three steps: a rise to full cover, the subclass's Hold, and
 * a fall. Subclasses supply only the first colour and the hold, and Clear switches the filter off.
 */
using EngineUtil.Tween;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>A colour that swells over the screen, holds, and dies away.</summary>
public abstract class FlashBase : Base
{
    private const float RiseTime = 1;
    private const float FallTime = 0.5f;

    protected abstract Color FirstColor { get; }

    protected abstract IEnumerator Hold();

    /// <summary>
    /// Starts at alpha 0, so that nothing shows before the rise begins.
    /// </summary>
    protected override void Prepare() => screenFilter?.Show(FirstColor.WithAlpha(0));

    protected override IEnumerator Run()
    {
        yield return null;
        yield return FadeFilter(0, 1, RiseTime);
        yield return Hold();
        yield return FadeFilter(1, 0, FallTime);
    }

    protected override void Clear() => SetEnable(screenFilter, false);

    /// <summary>
    /// The tween starts at the call; the result only waits for it to stop.
    /// </summary>
    private WaitWhile FadeFilter(float from, float to, float seconds)
    {
        var tween = TweenFunc.Begin(SceneObject, seconds, factor => screenFilter?.Alpha = float.Lerp(from, to, factor));
        tween.Ease = Ease.InSine;
        return Wait(tween);
    }
}
