namespace AssetBundles;

/// <summary>The outcome of a download or a load.</summary>
public enum AssetBundleError
{
    None,
    DownloadFailed,
    LoadFailed,
    ManifestNotFound,
    FileSaveFailed,
    Cancel,
    UnknownError,
}
