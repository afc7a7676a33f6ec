namespace AssetBundles;

/// <summary>Which of the asset server's bundle folders this build uses.</summary>
public static class Utility
{
    /// <summary>A system without a folder of its own takes the phone's.</summary>
    public static string GetPlatformName() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsBrowser() ? "WebGL"
        : "Android";
}
