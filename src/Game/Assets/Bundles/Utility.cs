namespace MIRLAK.AssetBundle;

/// <summary>The name of the bundle that holds each kind of asset.</summary>
public static class Utility
{
    public const string CsvMotionPathAssetBundleName = "csv/motion_path";
    public const string CsvVoicePathAssetBundleName = "csv/voice_path2";

    public static string GetRediruvEffectAssetBundleName(string? name) => NotBuilt.Yet("Bundle names", "");

    public static string GetEmoteAssetBundleName(string? name) => NotBuilt.Yet("Bundle names", "");

    public static string GetStillAssetBundleName(string? name) => NotBuilt.Yet("Bundle names", "");

    public static string GetStillAssetBundleName(string? cardCode, int imageNo) => NotBuilt.Yet("Bundle names", "");
}
