using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The battle's clock: the seconds left, the last three counted large, a gauge and a hand that turns half a circle.</summary>
public class BattleTimerUI : UIBase
{
    [Bound] private Label? timerTxt;
    [Bound] private Label? countdownTxt;
    [Bound] private Slider? timerSlider;
    [Bound] private Transform? hari;
    [Bound] private SceneObject? glow;
    [Bound] private ClipPlayer? countdownAnim;

    private int beforeTime;

    /// <summary>Where the gauge stands after the share <paramref name="t"/> of the battle's time has gone.</summary>
    public static float GaugeValue(float t) =>
        (2.365f * MathF.Pow(t, 5)) - (5.7436f * MathF.Pow(t, 4)) + (4.3758f * MathF.Pow(t, 3)) - (0.9429f * t * t) + (0.8276f * t) + 0.0567f;

    /// <summary><paramref name="sec"/> counts down from the full time that the battle's timer was set up with.</summary>
    public void UpdateTimer(float sec)
    {
        var totalTime = BattleTimer.battleFirstTime;
        var whole = (int)MathF.Ceiling(sec);
        SetText(timerTxt, string.Format("{0:00}", whole));
        if (whole <= 3)
        {
            SetActive(timerTxt, false);
            SetActive(countdownTxt, true);
            SetActive(glow, true);
            SetText(countdownTxt, string.Format("{0:0}", whole));
            if (whole != beforeTime)
            {
                countdownAnim?.Play();
                BattleSoundSystem.PlaySE(whole == 0 ? SE.battle037 : SE.battle036, false);
            }
        }

        beforeTime = whole;
        var t = totalTime > 0 ? 1 - (sec / totalTime) : 0;
        SetSliderValue(timerSlider, GaugeValue(t));
        if (hari is not null)
        {
            hari.LocalEulerAngles = new Vector3(0, 0, -180 * t);
        }
    }

    public void OffGlow() => SetActive(glow, false);
}
