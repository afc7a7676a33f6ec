using System.Text.RegularExpressions;

namespace MIRLAK.Network;

/// <summary>Hides the values that would let a reader of the logs take over an account.</summary>
internal static partial class SecretMask
{
    // The Android id's hash doubles as the device's UUID.
    private const string SecretKeys = "password|takeover_code|session_id|auth_code|authorization_code|term_id|device_uuid|android_id";

    public static string Apply(string requestJson) => SecretValue().Replace(requestJson, "\"${key}\":\"***\"");

    [GeneratedRegex($"""
        "(?<key>{SecretKeys})"\s*:\s*"(?:[^"\\]|\\.)+"
        """)]
    private static partial Regex SecretValue();
}
