using MIRLAK;

namespace AssetBundles;

/// <summary>Ends when a bundle, its dependencies and one of its assets are loaded, or when any of their requests has failed.</summary>
public sealed class LoadAssetOperation : Operation
{
    private readonly string assetbundleName;
    private readonly string? assetName;
    private readonly Type? type;
    private readonly string tag;
    private readonly bool isProbe = MissingContent.IsProbing;
    private WWW[] requests;
    private Bundle? bundle;
    private AsyncJob<object>? request;

    internal LoadAssetOperation(string assetbundleName, string? assetName, Type? type, string tag)
    {
        this.assetbundleName = assetbundleName;
        this.assetName = assetName;
        this.type = type;
        this.tag = tag;
        requests = Manager.QueueLoad(assetbundleName, tag);
    }

    public override AssetBundleError Error => requests.Select(each => each.Error).FirstOrDefault(error => error != AssetBundleError.None);

    public override bool MoveNext()
    {
        if (request is not null)
        {
            return !request.IsDone;
        }

        // A request still on the manager's queue has no outcome yet, even one that failed: it may be tried again.
        if (requests.Any(IsPending))
        {
            return true;
        }

        if (Error != AssetBundleError.None)
        {
            return false;
        }

        bundle = Manager.GetLoadedAssetbundle(assetbundleName);
        if (bundle == null)
        {
            // The request that was joined only downloaded, or another screen has released the bundle meanwhile.
            requests = Manager.QueueLoad(assetbundleName, tag);
            return true;
        }

        request = string.IsNullOrEmpty(assetName) ? null : new AsyncJob<object>(() => LoadFrom(bundle, assetName));
        return request is not null;
    }

    public override T? GetAsset<T>() where T : class
    {
        if (request is not { IsDone: true })
        {
            return null;
        }

        // One stored picture can be a texture or a sprite, so without a type anything but its texture is made only now, while the
        // bundle is still loaded; the texture was made with the load, so a screen that releases the bundle meanwhile cannot take it.
        return request.Result as T ?? (type is null && bundle != null ? bundle.Load<T>(assetName!) : null);
    }

    public override string ToString() => $"the load of {assetbundleName}:{assetName}";

    private object? LoadFrom(Bundle source, string name)
    {
        if (source == null)
        {
            return null;
        }

        var asset = source.Load(name, type ?? typeof(Texture));
        if (!isProbe && (type is null ? !source.Contains(name) : asset is null))
        {
            MissingContent.Report(type?.Name ?? "asset", $"{assetbundleName}:{name}");
        }

        return asset;
    }
}
