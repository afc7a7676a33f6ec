using System.Security.Cryptography;
using Hexmoor.Engine;

namespace Hexmoor.Server;

/// <summary>
/// Where a server's social sign-in key comes from: the setting "SignInKey" (the variable HEXMOOR_SIGN_IN_KEY) when it is set, otherwise
/// a key made the first time and kept beside the server's data, so that a linked account is found again after a restart.
/// </summary>
public static class SignInKeys
{
    public const string Setting = "SignInKey";

    private const string FileName = "sign-in.key";
    private const int KeyBytes = 32;

    private static readonly Lazy<string> Fresh = new(NewKey);

    /// <param name="dataFolder">The server's folder; null for a server in memory, whose key lasts as long as the process.</param>
    public static string For(string? dataFolder)
    {
        if (BuildSettings.Find(Setting) is { Length: > 0 } set)
        {
            return set;
        }

        if (dataFolder is null)
        {
            return Fresh.Value;
        }

        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
        {
            return kept;
        }

        Directory.CreateDirectory(dataFolder);
        var key = NewKey();
        var written = path + ".new";
        File.WriteAllText(written, key);
        File.Move(written, path, overwrite: true);
        return key;
    }

    private static string NewKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(KeyBytes));
}
