namespace AssetBundles;

/// <summary>Ends when the manager has a new manifest. After any failure it keeps the one it had.</summary>
public sealed class LoadManifestOperation : Operation
{
    private bool isUnreadable;

    internal LoadManifestOperation(WWW request) => www = request;

    public override AssetBundleError Error => isUnreadable ? AssetBundleError.DownloadFailed : base.Error;

    public override bool MoveNext()
    {
        if (www!.MoveNext())
        {
            return true;
        }

        if (www is { Error: AssetBundleError.None, bytes: { } bytes })
        {
            var manifest = AssetBundleManifest.Load(bytes);
            isUnreadable = manifest is null;
            if (!isUnreadable)
            {
                Manager.SetManifest(manifest);
            }
        }

        www.Dispose();
        return false;
    }
}
