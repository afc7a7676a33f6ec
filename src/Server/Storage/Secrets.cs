using System.Security.Cryptography;
using System.Text;

namespace Hexmoor.Server;

/// <summary>Makes tokens and codes, and the digests under which secrets are stored.</summary>
internal static class Secrets
{
    private const string Unmistakable = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int PasswordRounds = 210_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>A code for a person to copy by hand.</summary>
    public static string NewCode(int length) => RandomNumberGenerator.GetString(Unmistakable, length);

    public static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// The account id that a social sign-in's token proves, or null for a token that proves none: one without its signature, signed
    /// for another account or under another key, or any token when there is no key. A token is the id, a dot and the id's HMAC.
    /// </summary>
    public static string? ProvenAccount(string? key, string token)
    {
        var dot = token.LastIndexOf('.');
        if (string.IsNullOrEmpty(key) || dot <= 0)
        {
            return null;
        }

        var (accountId, signature) = (token[..dot], token[(dot + 1)..]);
        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(accountId));
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Convert.ToHexStringLower(expected)), Encoding.ASCII.GetBytes(signature))
            ? accountId
            : null;
    }

    public static byte[] HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return [.. salt, .. Derive(password, salt)];
    }

    public static bool IsPassword(string password, byte[]? hash) =>
        hash is not null && CryptographicOperations.FixedTimeEquals(Derive(password, hash[..SaltBytes]), hash.AsSpan(SaltBytes));

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA512, HashBytes);
}
