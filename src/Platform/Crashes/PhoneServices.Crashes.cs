namespace Hexmoor.Platform;

public static partial class PhoneServices
{
    public static ICrashReporter CrashReporter
    {
        get => field ??= new LocalCrashLog(Path.Combine(Path.GetTempPath(), "logs", "crashes.log"));
        set;
    }
}
