/*
 * Passes a received master version on to the server configuration and the image manager; an empty
 * version leaves both untouched.
 */
using EngineUtil;

namespace MIRLAK.Network.Response;

/// <summary>The content server's current master version.</summary>
public sealed class Cdn : ResponseBase
{
    public string cdn_version = "";

    public override void Cache()
    {
        if (!string.IsNullOrEmpty(cdn_version))
        {
            ServerConfig.SetVersion(cdn_version);
            GeneralImageManager.Version = cdn_version;
        }
    }
}
