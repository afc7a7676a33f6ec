/*
 * Derives the country from the culture's name and the time zone from the system's.
 */
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Answers with this computer's settings.</summary>
public sealed class SystemLocale : IDeviceLocale
{
    /// <summary>
    /// The language is skipped, as it may have two letters too. "ja-JP" gives "JP", "zh-Hant-TW"
    /// gives "TW", and "en" or "es-419" gives "".
    /// </summary>
    public string GetCountryCode() => Application.Culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    /// <summary>
    /// Turns a Windows id such as "Tokyo Standard Time" into "Asia/Tokyo"; an id that does not
    /// convert is returned unchanged.
    /// </summary>
    public string GetTimeZoneString() =>
        TimeZoneInfo.TryConvertWindowsIdToIanaId(TimeZoneInfo.Local.Id, out var name) ? name : TimeZoneInfo.Local.Id;
}
