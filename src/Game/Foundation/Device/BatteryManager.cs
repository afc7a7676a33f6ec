/*
 * Keeps the last battery reading in the singleton, so that the static getters cost no device
 * query. OnCreate reads once straight away and then starts a routine that reads again after each
 * interval. Stopping it leaves the last values in place.
 */
namespace EngineUtil.Battery;

/// <summary>Reads the battery now and then, for the status bar that asks every frame.</summary>
public sealed class BatteryManager : BehaviourSingleton<BatteryManager>
{
    private const float intervalTimeMin = 0.1f;

    private float updateInterval = 1;
    private float batteryPower;
    private bool isChargingBattery;
    private Routine? updateProc;

    /// <summary>
    /// The floor of 0.1 seconds keeps zero or negative values from polling without pause. A wait
    /// already under way keeps its old length.
    /// </summary>
    public static float UpdateInterval { set => Instance.updateInterval = MathF.Max(value, intervalTimeMin); }

    /// <summary>From 0 to 100.</summary>
    public static float BatteryPower => Instance.batteryPower;

    public static bool IsChargingBattery => Instance.isChargingBattery;

    public static void StartBatteryManagement() => Instance._StartBatteryManagement();

    public static void StopBatteryManagement() => Instance._StopBatteryManagement();

    protected override void OnCreate()
    {
        base.OnCreate();
        _UpdateBatteryStatus();
        _StartBatteryManagement();
    }

    protected override void OnDestroy()
    {
        _StopBatteryManagement();
        base.OnDestroy();
    }

    /// <summary>
    /// Starting twice keeps the one routine; _StopBatteryManagement must clear the field before
    /// another can start.
    /// </summary>
    private void _StartBatteryManagement() => updateProc ??= StartRoutine(Poll());

    private void _StopBatteryManagement()
    {
        StopRoutine(updateProc);
        updateProc = null;
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return new WaitForSeconds(updateInterval);
            _UpdateBatteryStatus();
        }
    }

    private void _UpdateBatteryStatus()
    {
        // A level of 0.456 becomes 46.
        batteryPower = MathF.Round(PowerSupply.Level * 100);
        isChargingBattery = PowerSupply.IsCharging;
    }
}
