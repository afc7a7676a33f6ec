using Crypt;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Data;

public static partial class MetaDataManager
{
    public static IEnumerator RequestMetaInfo(LanguageId languageId)
    {
        (metaGetInfoApi, metaDifference) = (null, null);
        var api = new MetaGetInfo { post_data = { language_id = (int)languageId }, IsDisplayModalIfFailed = false };
        yield return api.Send(QueueType.Less);
        if (api.Response is not null)
        {
            api.CacheResponse();
            ResponseCache.Set(api);
        }

        metaGetInfoApi = api;
    }

    /// <summary>Asks the content server, once, and the game server if that fails.</summary>
    public static IEnumerator Request(LanguageId languageId, string version)
    {
        CdnVersion = version;
        if (metaGetInfoApi is null)
        {
            // The cache looked current but could not be read. The new one needs an index too.
            yield return RequestMetaInfo(languageId);
        }

        var pages = PagesToMerge();
        var api = new CdnGetData
        {
            post_data = { language_id = (int)languageId, meta = pages, hash = pages is null ? null : CdnGetData.HashPages(pages) },
            version = version,
            IsDisplayModalIfFailed = false,
            IsNoRetry = true,
        };
        yield return api.Send(QueueType.Less);
        if (!Ended(api, AppStatus.Success))
        {
            yield return RequestMeta(languageId, version);
            yield break;
        }

        if (pages is not null)
        {
            api.ResponseMerge();
        }

        var master = new MetaGetData();
        api.CdnToMetaResponse(master.response_data);
        Install(master);
        Save(master, languageId, version);
        IsCallCdnGetData = true;
    }

    /// <summary>Asks the game server until it answers. The player starts each repeat.</summary>
    public static IEnumerator RequestMeta(LanguageId languageId, string version)
    {
        while (true)
        {
            var pages = PagesToMerge() is null ? null : ChangeMetaGetDataMeta(GetMetaDifference());
            var api = new MetaGetData { post_data = { language_id = (int)languageId, meta = pages } };
            yield return api.Send(QueueType.Less);
            if (Ended(api, AppStatus.Success))
            {
                Accept(api, languageId, version);
                yield break;
            }

            if (Ended(api, AppStatus.MetaMismatch) && IsNewer(api.response_data.cdn_version, version))
            {
                // Overtaken by a still newer version. Asking for the old one again would never end.
                CdnVersion = version = api.response_data.cdn_version;
                yield return RequestMetaInfo(languageId);
            }
            else
            {
                yield return NetworkManager.OpenFailureModal();
            }
        }
    }

    private static bool Ended(Base api, AppStatus verdict) => api.Status == Status.Success && api.Response?.api_status?.Is(verdict) == true;

    /// <summary>A full answer has installed itself already.</summary>
    private static void Accept(MetaGetData api, LanguageId languageId, string version)
    {
        if (api.post_data.meta is not null)
        {
            api.ResponseMerge();
            Install(api);
        }

        Save(api, languageId, version);
        IsCallMetaGetData = true;
    }

    // Missing arrays are left out, so that the cached copy reads back exactly as the download did.
    private static void Save(MetaGetData master, LanguageId languageId, string version) => SaveFile(
        TripleDES.Encrypt(NetworkManager.ApiTripleDesKey, Json.WriteUtf8(master.response_data, omitNulls: true)),
        languageId,
        version,
        ServerIndex is null ? null : metaGetInfoApi?.RawDatas);
}
