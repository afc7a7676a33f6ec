/*
 * Holds the locale service, which is this computer's until another is set.
 */
namespace Hexmoor.Platform;

public static partial class PhoneServices
{
    public static IDeviceLocale Locale { get; set; } = new SystemLocale();
}
