/*
 * Creates the crash log on first use, unless another reporter was set before.
 */
using Hexmoor.Engine;

namespace Hexmoor.Platform;

public static partial class PhoneServices
{
    public static ICrashReporter CrashReporter
    {
        get => field ??= new LocalCrashLog(Path.Combine(Application.DataPath, "logs", "crashes.log"));
        set;
    }
}
