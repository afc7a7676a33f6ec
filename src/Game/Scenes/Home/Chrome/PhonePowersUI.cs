/*
 * Polls the device's battery every frame and shows its level on a slider, with an icon and a gauge
 * colour that tell whether it is charging.
 */
using EngineUtil.Battery;

namespace MIRLAK.SceneHome.UI;

/// <summary>The status bar's battery.</summary>
public sealed class PhonePowersUI : UIBase
{
    private const float FullCharge = 100;

    private static readonly Color chargingColor = Color.Parse("#f488ff");
    private static readonly Color normalColor = Color.White;

    [Bound] private Image? chargeingIcon;
    [Bound] private Slider? powerMeter;
    [Bound] private Image? chargingGauge;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The slider runs from 0 to 100, so the level can be written to it unscaled: a level of 50
        // fills half.
        if (powerMeter != null)
        {
            (powerMeter.MinValue, powerMeter.MaxValue) = (0, FullCharge);
        }
    }

    protected override void OnFrame()
    {
        var isCharging = BatteryManager.IsChargingBattery;
        SetActive(chargeingIcon, isCharging);
        // The gauge is tinted only together with the slider, whereas the icon above follows the
        // charging state regardless.
        if (powerMeter != null)
        {
            powerMeter.Value = BatteryManager.BatteryPower;
            SetColor(chargingGauge, isCharging ? chargingColor : normalColor);
        }
    }
}
