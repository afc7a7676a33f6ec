using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.App;

/// <summary>The game's clock: the server's last time plus the real time since, so that the device's clock cannot move it.</summary>
public sealed class GameTimer : BehaviourSingleton<GameTimer>
{
    /// <summary>True while the app is in the background.</summary>
    public static bool isResetTimer;

    private double startupSettingElapsedTime;
    private DateTime serverBaseTime = DateTime.MaxValue;
    private DateTime currentTime;

    /// <summary>Universal time; the device's own until a server has told the time. Every read works it out afresh.</summary>
    public static DateTime Now
    {
        get => Instance.Read();
        set => Instance.currentTime = value;
    }

    public static DateTime ServerBaseTime => Instance.serverBaseTime;

    public static double StartupSettingElapsedTime => Instance.startupSettingElapsedTime;

    public static void SettingServerBaseTime(string? base_time)
    {
        var timer = Instance;
        if (!base_time.TryDateTime(out timer.serverBaseTime))
        {
            timer.serverBaseTime = Clock.UtcNow.UtcDateTime;
            Crash.CrashlyticsLogException(new FormatException($"[GameTimer.SettingServerBaseTime]DateTime Parse Failed. base_time={base_time}"));
        }

        timer.startupSettingElapsedTime = Clock.Elapsed.TotalSeconds;
    }

    protected override void OnCreate()
    {
        currentTime = Clock.Now;
        startupSettingElapsedTime = Clock.Elapsed.TotalSeconds;
    }

    protected override void OnAppPause(bool paused) => isResetTimer = paused;

    private DateTime Read()
    {
        if (serverBaseTime == DateTime.MaxValue || serverBaseTime == DateTime.MinValue)
        {
            return Clock.UtcNow.UtcDateTime;
        }

        // To the nearest millisecond, a half going up.
        var elapsedMilliseconds = (Clock.Elapsed.TotalSeconds - startupSettingElapsedTime) * 1000;
        currentTime = serverBaseTime.AddMilliseconds(Math.Round(elapsedMilliseconds, MidpointRounding.AwayFromZero));
        return currentTime;
    }
}
