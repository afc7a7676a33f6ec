namespace Hexmoor.Platform;

/// <summary>The device's country and time zone.</summary>
public interface IDeviceLocale
{
    /// <summary>Such as "JP"; empty if the device names none.</summary>
    string GetCountryCode();

    /// <summary>Such as "Asia/Tokyo".</summary>
    string GetTimeZoneString();
}
