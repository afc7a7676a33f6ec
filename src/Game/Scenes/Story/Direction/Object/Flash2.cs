/*
 * Gives FlashBase a first colour and a hold in two equal halves, one still and one turning to the
 * second colour.
 */
using EngineUtil.Tween;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>A flash that turns from one colour to another while it holds.</summary>
public sealed class Flash2 : FlashBase
{
    private const float DefaultTime = 0.5f;

    [Bound] private Color color1 = Color.White;
    [Bound] private Color color2 = Color.White;

    protected override Color FirstColor => color1;

    protected override IEnumerator Hold()
    {
        var half = TimeOr(DefaultTime) / 2;
        yield return new WaitForSeconds(half);
        // Alpha is forced to 1, so that the colours' own alpha cannot thin the cover.
        yield return Wait(TweenFunc.Begin(SceneObject, half, factor => screenFilter?.Color = Color.Lerp(color1, color2, factor).WithAlpha(1)));
    }
}
