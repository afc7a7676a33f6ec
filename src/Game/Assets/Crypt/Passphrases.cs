using MIRLAK;

namespace Crypt;

/// <summary>The passphrases that this build was provisioned with, one for each kind of data (see Passphrases.props).</summary>
public static class Passphrases
{
    /// <summary>Requests, answers and the master-data cache. Must equal the server's.</summary>
    public static string Api { get; } = Read(nameof(Api));

    public static string NetworkLog { get; } = Read(nameof(NetworkLog));

    public static string SaveData { get; } = Read(nameof(SaveData));

    public static string TestData { get; } = Read(nameof(TestData));

    /// <summary>Must equal the content builder's.</summary>
    public static string Manifest { get; } = Read(nameof(Manifest));

    /// <summary>Must equal the content builder's.</summary>
    public static string AssetList { get; } = Read(nameof(AssetList));

    public static string PictureCache { get; } = Read(nameof(PictureCache));

    private static string Read(string role) => BuildSettings.Read(role + "Passphrase");
}
