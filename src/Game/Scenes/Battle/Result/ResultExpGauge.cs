using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.UI;

/// <summary>A gauge that fills by segments, one level at a time, reporting each time it is full.</summary>
public class ResultExpGauge : UIBase
{
    private const float FillSteps = 12;
    private const float SegmentPause = 0.1f;

    [Bound] private Slider? gauge;

    private Action? onMaxValued;
    private Action? onFinished;
    private Routine? coProc;

    /// <summary>The fill runs: it has been started, on a gauge that shows, and has not ended or been stopped.</summary>
    public bool IsFilling => coProc is { IsDone: false };

    public float MinValue { set => gauge?.MinValue = value; }

    public float MaxValue { set => gauge?.MaxValue = value; }

    public float Value { set => gauge?.Value = value; }

    public void SetGaugeValue(float minValue, float maxValue, float value)
    {
        if (gauge is null)
        {
            return;
        }

        (gauge.MinValue, gauge.MaxValue, gauge.Value) = (minValue, maxValue, value);
    }

    public void DoProc(int value, Action? onMaxValued, Action? onFinished)
    {
        (this.onMaxValued, this.onFinished) = (onMaxValued, onFinished);
        coProc = StartRoutine(Fill(value));
    }

    public void Stop()
    {
        StopRoutine(coProc);
        coProc = null;
        SePlayer.StopSE(SeId.ExpUp);
    }

    public void ForceMaxValue()
    {
        if (gauge is not null)
        {
            gauge.Value = gauge.MaxValue;
        }
    }

    /// <summary>
    /// A segment that can add nothing (the gauge left full at the card's last level, or a level without its row) ends the fill, so that
    /// whoever waits for it is told.
    /// </summary>
    private IEnumerator Fill(float rest)
    {
        while (rest > 0 && gauge is not null)
        {
            var (max, cur) = (gauge.MaxValue, gauge.Value);
            var add = MathF.Min(max - cur, rest);
            if (add <= 0)
            {
                break;
            }

            yield return Segment(MathF.Min(max, cur + rest), add);
            rest -= add;
            yield return new WaitForSeconds(SegmentPause);
        }

        SePlayer.StopSE(SeId.ExpUp);
        coProc = null;
        onFinished?.Invoke();
    }

    private IEnumerator Segment(float target, float add)
    {
        SePlayer.PlaySE(SeId.ExpUp);
        while (gauge is not null && gauge.Value < target)
        {
            var step = (gauge.Value + add) / FillSteps;
            if (gauge.Value + step >= target)
            {
                if (target >= gauge.MaxValue)
                {
                    gauge.Value = target;
                    onMaxValued?.Invoke();
                }

                yield break;
            }

            gauge.Value += step;
            yield return null;
        }
    }
}
