using Hexmoor.Platform;

namespace EngineUtil.Locale;

/// <summary>Where the device says it is. Sign-in sends both values as they come.</summary>
public static class LocaleInfo
{
    public static string GetCountryCode() => PhoneServices.Locale.GetCountryCode();

    public static string GetCurrentTimeZoneString() => PhoneServices.Locale.GetTimeZoneString();
}
