/*
 * Sends a platform_id to system/getAssetPath and types the answer as one asset_path section; the
 * id stays 0 until the caller sets it.
 */
namespace MIRLAK.Network.Api;

/// <summary>Lists the downloadable files with their hashes.</summary>
public sealed class SystemGetAssetPath() : Endpoint<SystemGetAssetPath.PostData, SystemGetAssetPath.ResponseData>("system/getAssetPath")
{
    public sealed class PostData : PostBase
    {
        public int platform_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.AssetPath asset_path = new();
    }
}
