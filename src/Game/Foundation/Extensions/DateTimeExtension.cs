/// <summary>Moves a time into the device's zone or into Japan's, where the server's days begin.</summary>
public static class DateTimeExtension
{
    private const int JstOffsetHours = 9;

    public static DateTime ToLocalTime(DateTime d) => d.ToUniversalTime().ToLocalTime();

    /// <summary>Japan's wall-clock time, still marked as universal: read its calendar fields, never convert it again.</summary>
    public static DateTime ToJst(this DateTime d) => d.ToUniversalTime().AddHours(JstOffsetHours);
}
