/*
 * Drives the fever gauge's clips and flies a spark from a point in the scene to the gauge. Clip
 * requests pass through PlayAnimation, which records the name of the clip it starts; OnFrame uses
 * that name to follow the fade-in with the loop. Sparks run as routines of this view and share the
 * pause flag.
 */
namespace RhythmGame.UI;

/// <summary>The fever gauge, and the sparks that fly to fill it.</summary>
public sealed class FeverGaugeUI : Behaviour
{
    private const string FadeInAnimationName = "Text_Fevertime_In";
    private const string FadeOutAnimationName = "Text_Fevertime_Out";
    private const string LoopAnimationName = "Text_Fevertime_Loop";
    private const string GaugeUpAnimationName = "Text_Fevertime_up";
    private const float FlightSeconds = 0.5f;

    private readonly List<ParticleSystem> gaugeUpFxList = [];

    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private Slider sliderGauge = null!;
    [Bound] private ParticleSystem fxGaugeUp = null!;

    private string playingAnimationName = "";
    private bool isPauseGame;

    public void SetGaugeValue(float value, bool playAnimation)
    {
        // Only a rise plays the clip, and since it asks for the check, a clip that is already
        // running is not cut off.
        if (value > sliderGauge.Value)
        {
            PlayAnimation(GaugeUpAnimationName, true);
        }

        sliderGauge.Value = value;
    }

    public void PlayAnimation(string animation, bool checkPlayingAnim)
    {
        // With the check on, a request made while a clip plays is dropped and not queued, and the
        // recorded name stays that of the running clip.
        if (!checkPlayingAnim || !animationMain.IsPlaying)
        {
            playingAnimationName = animation;
            animationMain.Play(animation);
        }
    }

    public void FadeIn() => PlayAnimation(FadeInAnimationName, false);

    public void FadeOut() => PlayAnimation(FadeOutAnimationName, false);

    public void PlayGaugeUpFx(RectTransform start, Camera? startCamera, Action onEnd) => StartRoutine(Fly(Transform.Locate(start, startCamera), onEnd));

    public void SetPauseFlg(bool flg)
    {
        isPauseGame = flg;
        gaugeUpFxList.ForEach(spark => spark.SceneObject.SetActive(!flg));
    }

    protected override void OnFrame()
    {
        if (playingAnimationName == FadeInAnimationName)
        {
            // Tried on each frame after a fade-in, but refused until that clip ends. Once the loop
            // starts, the recorded name changes and the attempts stop.
            PlayAnimation(LoopAnimationName, true);
        }
    }

    private IEnumerator Fly(Vector3 from, Action onEnd)
    {
        var spark = Instantiate(fxGaugeUp, Transform);
        gaugeUpFxList.Add(spark);
        spark.SceneObject.SetActive(true);
        // While paused the timer gains 0, so the flight holds its place and resumes there. The
        // routine runs on this view, not on the spark, which is hidden meanwhile.
        for (var timer = 0f; timer < FlightSeconds; timer += isPauseGame ? 0 : Time.Delta)
        {
            // The gauge is the origin, so the offset shrinks towards zero: after 0.25 of 0.5
            // seconds the spark is half way.
            spark.Transform.LocalPosition = from * (1 - timer / FlightSeconds);
            yield return null;
        }

        onEnd();
        gaugeUpFxList.Remove(spark);
        Destroy(spark.SceneObject);
    }
}
