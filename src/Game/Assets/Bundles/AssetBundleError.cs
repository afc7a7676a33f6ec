namespace AssetBundles;

/// <summary>The outcome of a request to the asset server.</summary>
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
