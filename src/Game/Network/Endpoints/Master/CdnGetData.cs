using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>The master data from the content server. The whole request is in the address, so answers can be cached.</summary>
public sealed class CdnGetData() : MasterEndpoint<CdnGetData.PostData, CdnGetData.ResponseData>("cdn/getData")
{
    /// <summary>The master version asked for.</summary>
    public string version = "";

    public override string RequestMethod => "GET";

    /// <summary>Names a set of pages: the MD5 of one line for each page, "key,sec,hash", in the order given.</summary>
    public static string HashPages(IEnumerable<Meta> tables) =>
        Crypt.MD5.Hash(string.Concat(
            from table in tables
            from page in table.page.Rows()
            select $"{table.key},{page.sec},{page.hash}\n"));

    public override string GetQuery() =>
        $"?language_id={post_data.language_id}&_v={version}" + (post_data.hash is { } hash ? $"&hash={hash}" : "");

    /// <summary>The answer is not kept and its envelope is ignored: the caller merges and installs the tables.</summary>
    public override void OnFinish(Status status, long responseCode)
    {
        Status = status;
        IsFinished = true;
        HttpResponseCode = responseCode;

        // The stores must not see a table that has only its changed rows yet.
        if (status == Status.Success && post_data.hash is null)
        {
            CacheResponse();
        }

        OnRequestFinish?.Invoke(this);
    }

    public void CdnToMetaResponse(MetaGetData.ResponseData meta) => response_data.ShareTablesWith(meta);

    public sealed class PostData : PostBase
    {
        public int language_id;

        /// <summary>Never transmitted: the server learns of these pages through <see cref="hash"/> alone.</summary>
        public Meta[]? meta;

        /// <summary>Null asks for everything.</summary>
        public string? hash;
    }

    public sealed class ResponseData : MasterTables;

    /// <summary>The wanted pages of one table.</summary>
    public sealed class Meta
    {
        public string key = "";
        public Page[]? page;
    }

    public sealed class Page
    {
        public string hash = "";
        public int sec;
    }
}
