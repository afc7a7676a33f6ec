using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Common.Header;

/// <summary>The player's stamina, with its gauge and the countdown to the next point.</summary>
public sealed class AP() : StoreCurrency<AP>(ItemType.Ap)
{
    private const int MaxShown = 9999;

    [Bound] private Slider? sliderAp;
    [Bound] private ApCountDown? apCountdown;
    [Bound] private Label? textNumVip;

    private float? valueRight;

    /// <summary>While set, a gain is natural recovery and is shown at once. Cleared just before stamina is bought.</summary>
    public static bool IsAutoRecovery { get; set; } = true;

    private static int MaxAp => UserManager.GetCurrentUser()?.max_ap ?? 0;

    public override void SetHaveNum(int haveCount)
    {
        var bonus = UserManager.IsVipUser() ? Math.Max(0, ServerSettingManager.GetValue(ServerSettingType.SubscriptionBonusAp)) : 0;
        SetActive(textNumVip, bonus > 0);
        SetText(textNumVip, bonus > 0 ? $"+{bonus}" : "");
        MakeRoomForBonus(bonus > 0);
        SetText(textNumHave, $"{Math.Clamp(haveCount, 0, MaxShown):#,0}/{Math.Clamp(MaxAp - bonus, 0, MaxShown):#,0}");
    }

    public override IEnumerator NumUpProc(int oldCount, int nextCount, float changeInterval, float waitTime) =>
        Count(oldCount, nextCount, changeInterval, waitTime > 0 ? new WaitForSeconds(waitTime) : null);

    public void SetupApGauge(float value)
    {
        sliderAp?.MinValue = 0;
        sliderAp?.MaxValue = MaxAp;
        SetSliderValue(sliderAp, value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsAutoRecovery = true;
    }

    protected override void OnLateFrame()
    {
        // An answer is about to re-base the timer.
        if (!NetworkManager.IsConnecting)
        {
            ShowCountdown();
        }
    }

    protected override void ShowTotal()
    {
        base.ShowTotal();
        ShowCountdown();
    }

    protected override void ShowCounted(double value)
    {
        SetupApGauge((float)value);
        base.ShowCounted(value);
    }

    protected override void OnGain(int oldCount, int total)
    {
        if (IsAutoRecovery)
        {
            CountUp(oldCount, total, seconds: 0, pause: 0);
            return;
        }

        base.OnGain(oldCount, total);
        IsAutoRecovery = true;
    }

    /// <summary>The count ends where the bonus begins, so that the bonus reads as part of the maximum.</summary>
    private void MakeRoomForBonus(bool shown)
    {
        if (textNumHave?.Transform is not RectTransform value || textNumVip?.Transform is not RectTransform vip)
        {
            return;
        }

        valueRight ??= value.OffsetMax.X;
        // Both are measured from the pill's right edge.
        var right = shown ? Math.Min(valueRight.Value, vip.OffsetMin.X - 2) : valueRight.Value;
        value.OffsetMax = new Vector2(right, value.OffsetMax.Y);
    }

    private void ShowCountdown()
    {
        var isRecovering = APRecoveryManager.IsRecoverying;
        SetActive(apCountdown, isRecovering);
        apCountdown?.SetRecoveryTime(isRecovering ? APRecoveryManager.recoveryTime : -1);
    }
}
