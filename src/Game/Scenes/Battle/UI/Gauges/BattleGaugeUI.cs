/*
 * Moves one slider between 0 and 100 as a side's total score changes, and writes the rounded total
 * beside it. Initialize has to come first: it sets the band sizes and hands GaugeFull to the full
 * clip. UpdateScore turns a total into a slider position through Target and starts the up or down
 * routine, or plays the full clip once the total is above the three bands together. The routines
 * share nextValueSave, by which a newer target ends an older movement.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>One side's total score as a gauge of three bands, the stage's three score levels.</summary>
public class BattleGaugeUI : UIBase
{
    public const float gaugeLv1ThresholdPos = 83.333f;
    public const float gaugeLv2ThresholdPos = 91.667f;
    public const float minTime = 0.3f;

    [Bound] private BattleGaugeUIAnimation? anim;
    [Bound] private Slider? gaugeLv1;
    [Bound] private Slider? gaugeLv2;
    [Bound] private Slider? gaugeLv3;
    [Bound] private Label? scoreTotalLbl;
    [Bound] private SceneObject? gaugeUpEffectObj;
    [Bound] private SceneObject? gaugeDownEffectObj;

    /// <summary>
    /// The three fields hold the width of each band, not running totals: 1000, 500 and 500 make a
    /// gauge that is full at 2000.
    /// </summary>
    private float gaugeLv1Threshold;
    private float gaugeLv2Threshold;
    private float gaugeMax;
    /// <summary>
    /// The newest movement's target. A routine whose own target differs from it leaves its loop, so
    /// two targets don't pull the slider at once.
    /// </summary>
    private float nextValueSave;

    public bool IsMove { get; private set; }

    /// <summary>Where the slider goes for a total, and in how many frames it gets there.</summary>
    public static (float Next, int Steps) Target(float total, float l1, float l2, float l3) =>
        total <= l1 ? (total / l1 * gaugeLv1ThresholdPos, 30)
        : total <= l1 + l2 ? (((total - l1) / l2 * 8.334f) + gaugeLv1ThresholdPos, 45)
        : (((total - l1 - l2) / l3 * 8.333f) + gaugeLv2ThresholdPos, 60);

    public void Initialize(float gaugeLv1Max, float gaugeLv2Max, float gaugeLv3Max)
    {
        (gaugeLv1Threshold, gaugeLv2Threshold, gaugeMax) = (gaugeLv1Max, gaugeLv2Max, gaugeLv3Max);
        if (gaugeLv1 is not null)
        {
            gaugeLv1.MaxValue = 100;
            gaugeLv1.Value = 0;
            SetActive(gaugeLv1, true);
        }

        SetText(scoreTotalLbl, "0");
        anim?.Init(GaugeFull);
    }

    public void UpdateScore(float totalScore)
    {
        // With bands of 1000, 500 and 500, a total of 1250 is half-way through the second band:
        // 250 / 500 * 8.334 + 83.333 = 87.5, reached in 45 steps.
        var (next, steps) = Target(totalScore, gaugeLv1Threshold, gaugeLv2Threshold, gaugeMax);
        SetScore(totalScore);
        if (totalScore > gaugeLv1Threshold + gaugeLv2Threshold + gaugeMax)
        {
            anim?.PlayFullAnim();
            return;
        }

        if (gaugeLv1 is null)
        {
            return;
        }

        // An unchanged position takes the upward routine, which then moves nothing but still shows
        // its effect for minTime.
        StartRoutine(next >= gaugeLv1.Value ? ScoreGaugeUpProcess(gaugeLv1, next, steps) : ScoreGaugeDownProcess(gaugeLv1, next, steps));
    }

    public void UpdateScoreForBattleCut(float score)
    {
        if (gaugeLv1 is not null)
        {
            gaugeLv1.Value = gaugeLv1.MaxValue;
        }

        SetScore(score);
        anim?.PlayFullAnim();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 shows as 2 and 3.5 as 4.
    /// </summary>
    public void SetScore(float score) => SetText(scoreTotalLbl, ((long)Math.Round(score, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The full clip's event: the gauge stands full, and any movement stops.</summary>
    public void GaugeFull()
    {
        if (gaugeLv1 is not null)
        {
            gaugeLv1.Value = gaugeLv1.MaxValue;
            nextValueSave = gaugeLv1.MaxValue;
        }

        IsMove = false;
    }

    public IEnumerator ScoreGaugeUpProcess(Slider slider, float nextValue, float ratio)
    {
        nextValueSave = nextValue;
        SetActive(gaugeUpEffectObj, true);
        // Taken once before the loop, so the steps stay even: 20 to 50 in 30 steps is 1 a frame,
        // or 10 a frame once the battle has finished.
        var delta = nextValue - slider.Value;
        var target = Math.Min(nextValue, slider.MaxValue);
        var elapsed = 0f;
        while (slider.Value < target && nextValueSave == nextValue)
        {
            IsMove = true;
            var step = delta / ratio * (BattleSystem.IsBattleFinish ? 10 : 1);
            if (slider.Value + step >= target)
            {
                slider.Value = target;
                break;
            }

            slider.Value += step;
            yield return null;
            elapsed += Time.Delta;
        }

        // A short move keeps its effect up until minTime has passed, unless the battle has
        // finished.
        while (elapsed < minTime && !BattleSystem.IsBattleFinish)
        {
            yield return null;
            elapsed += Time.Delta;
        }

        SetActive(gaugeUpEffectObj, false);
        IsMove = false;
    }

    /// <summary>
    /// The mirror of ScoreGaugeUpProcess: delta is kept positive and subtracted, and the last step
    /// lands exactly on the target.
    /// </summary>
    public IEnumerator ScoreGaugeDownProcess(Slider slider, float nextValue, float ratio)
    {
        nextValueSave = nextValue;
        SetActive(gaugeDownEffectObj, true);
        var delta = slider.Value - nextValue;
        var elapsed = 0f;
        while (slider.Value > nextValue && nextValueSave == nextValue)
        {
            IsMove = true;
            var step = delta / ratio * (BattleSystem.IsBattleFinish ? 10 : 1);
            if (slider.Value - step <= nextValue)
            {
                slider.Value = nextValue;
                break;
            }

            slider.Value -= step;
            yield return null;
            elapsed += Time.Delta;
        }

        while (elapsed < minTime && !BattleSystem.IsBattleFinish)
        {
            yield return null;
            elapsed += Time.Delta;
        }

        SetActive(gaugeDownEffectObj, false);
        IsMove = false;
    }

    protected override void OnCreate()
    {
        SetActive(gaugeLv1, false);
        SetActive(gaugeLv2, false);
        SetActive(gaugeLv3, false);
        SetText(scoreTotalLbl, string.Empty);
    }
}
