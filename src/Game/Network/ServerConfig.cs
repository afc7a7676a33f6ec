namespace MIRLAK.Network;

/// <summary>The base addresses of the three servers, and the content version they announce. A restart of the game keeps both.</summary>
public static class ServerConfig
{
    private static readonly string[] defaultUrls =
    [
        $"http://{Host("FirstTest")}:8091/api/",
        $"http://{Host("SecondTest")}:8091/api/",
        $"http://{Host("FirstTest")}:8082/api/",
        SecureUrl("Develop"),
        SecureUrl("Staging"),
        SecureUrl("Production"),
        SecureUrl("Debug"),
        SecureUrl("ThirdDebug"),
        SecureUrl("CmsTest"),
        SecureUrl("Overwrite"),
    ];

    /// <summary>The environments whose addresses are built in (see settings.json).</summary>
    public enum ServerKind
    {
        QelDev,
        QelMIRLAK,
        QelTest,
        KezDevelop,
        KezStaging,
        KezProduction,
        KezDebug,
        KezDebug3,
        CMS_TEST,
        Debug_Overwrite,
        None,
    }

    public static ServerKind Kind { get; private set; } = ServerKind.KezProduction;

    public static string ApiUrl { get; private set; } = defaultUrls[(int)Kind];

    public static string AssetUrl { get; private set; } = defaultUrls[(int)Kind];

    public static string CdnApiUrl { get; private set; } = defaultUrls[(int)Kind];

    public static string Version { get; private set; } = "0";

    public static void SetApiUrl(string url) => ApiUrl = AsBaseAddress(url);

    public static void SetAssetUrl(string url) => AssetUrl = AsBaseAddress(url);

    /// <summary>No environment has an asset address built in; only the game server can name one.</summary>
    public static void SetAssetUrl(ServerKind kind)
    {
    }

    public static void SetCdnApiUrl(string url) => CdnApiUrl = AsBaseAddress(url);

    public static void SetVersion(string? v)
    {
        if (!string.IsNullOrEmpty(v))
        {
            Version = v;
        }
    }

    public static void SetDefaultApiUrl(ServerKind kind)
    {
        SetApiUrl(defaultUrls[(int)kind]);
        Kind = kind;
    }

    private static string AsBaseAddress(string url)
    {
        var address = url.Trim();
        return address.EndsWith('/') ? address : address + "/";
    }

    private static string SecureUrl(string environment) => $"https://{Host(environment)}/tolbar_api/api/";

    private static string Host(string environment) => BuildSettings.Read(environment + "Host");
}
