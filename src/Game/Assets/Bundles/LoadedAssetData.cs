namespace AssetBundles;

/// <summary>A bundle in memory, with the release tag of whoever asked for it first.</summary>
public sealed record LoadedAssetData(string Tag, Bundle Asset);
