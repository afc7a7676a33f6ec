/*
 * When the response is cached, each row's id selects the ServerConfig setter that receives its
 * address.
 */
namespace MIRLAK.Network.Response;

/// <summary>The base addresses of the servers, by <see cref="UrlId"/>.</summary>
public sealed class Url : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        foreach (var entry in list.Rows())
        {
            // Rows with another id are skipped. If an id repeats, its setter is called again, with
            // the later row last.
            switch ((UrlId)entry.id)
            {
                case UrlId.Api:
                    ServerConfig.SetApiUrl(entry.url);
                    break;
                case UrlId.Asset:
                    ServerConfig.SetAssetUrl(entry.url);
                    break;
                case UrlId.CdnApi:
                    ServerConfig.SetCdnApiUrl(entry.url);
                    break;
            }
        }
    }

    public sealed class List
    {
        public int id;
        public string url = "";
    }
}
