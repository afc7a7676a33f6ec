/*
 * Fills a slider with the hits of a barrage and switches its sparks and second-level look when the
 * target is reached. Init must come first, as it sets the maximum that each later count is
 * measured against.
 */
namespace RhythmGame.UI;

/// <summary>How near a barrage is to its target.</summary>
public sealed class BarrageGaugeUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private Slider sliderGauge = null!;
    [Bound] private SceneObject rootGaugeLv2 = null!;
    [Bound] private SceneObject rootSparkLv1 = null!;
    [Bound] private SceneObject rootSparkLv2 = null!;

    public void Init(int max)
    {
        sliderGauge.MaxValue = max;
        animationMain.Stop();
        Show(0);
    }

    public void SetCount(int count)
    {
        Show(count);
        PlayAnimation();
    }

    public void PlayAnimation() => animationMain.Play();

    public void PauseGaugeAnimation()
    {
        // Puts the clip back on its first frame before stopping, so the gauge does not rest in the
        // middle of a shake.
        animationMain.Sample("Gauge_Mash_Noise", 0);
        animationMain.Stop();
    }

    private void Show(int count)
    {
        sliderGauge.Value = count;
        // With a maximum of 10, a count of 9 keeps the first spark, while 10 or more shows the
        // second spark and look.
        var isFull = count >= sliderGauge.MaxValue;
        rootSparkLv1.SetActive(!isFull);
        rootSparkLv2.SetActive(isFull);
        rootGaugeLv2.SetActive(isFull);
    }
}
