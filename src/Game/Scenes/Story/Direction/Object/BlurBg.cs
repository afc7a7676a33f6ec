/*
 * Blurs the background camera more and more over a short time. It replaces OnStart without running
 * a course, so it stays until it is ended.
 */
using EngineUtil.Tween;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>Takes the background out of focus.</summary>
public sealed class BlurBg : Base
{
    private const float DefaultTime = 0.1f;

    [Bound] private KawaseBlur? blur;

    private TweenFunc? tween;
    private Camera? camBg;

    protected override void OnStart()
    {
        camBg = main?.PlaySetting.cameraBg;
        camBg?.PostProcessing = true;
        blur?.Passes = 1;
        // Adds whole passes as the factor grows: a blurSize of 3 goes from 1 through 2 and 3 to 4.
        tween = TweenFunc.Begin(SceneObject, TimeOr(DefaultTime), factor => blur?.Passes = (int)(blurSize * factor) + 1);
    }

    protected override void Clear()
    {
        blur?.Passes = 0;
        camBg?.PostProcessing = false;
        SetEnable(tween, false);
    }
}
