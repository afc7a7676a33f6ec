namespace AssetBundles;

/// <summary>Ends when a bundle's cache file is up to date, or could not be fetched.</summary>
public sealed class DownloadOperation : Operation
{
    internal DownloadOperation(WWW request) => www = request;

    public override bool MoveNext() => IsPending(www!);
}
