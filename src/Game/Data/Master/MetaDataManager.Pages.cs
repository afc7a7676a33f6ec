using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class MetaDataManager
{
    /// <summary>Null if the index was not asked for, or did not come.</summary>
    private static Meta.List[]? ServerIndex =>
        metaGetInfoApi is { Status: Status.Success, response_data.meta.list: { Length: > 0 } tables } ? tables : null;

    private static Meta.List[]? LocalIndex => localMetaGetInfoApi?.response_data?.meta?.list;

    /// <summary>The server's pages that the cached index lacks or has with another hash, in the server's order.</summary>
    public static Meta.List[] GetMetaDifference() => LocalIndex is not { } cached
        ? ServerIndex ?? []
        :
        [
            .. from table in ServerIndex.Rows()
               let known = cached.FindRow(other => other.key == table.key)?.page
               let changed = table.page.Rows().Where(page => !known.AnyRow(other => other.sec == page.sec && other.hash == page.hash)).ToArray()
               where changed.Length > 0
               select new Meta.List { key = table.key, page = changed },
        ];

    public static CdnGetData.Meta[] ChangeCdnGetDataMeta(Meta.List[] list) => Array.ConvertAll(list, table => new CdnGetData.Meta
    {
        key = table.key,
        page = [.. table.page.Rows().Select(page => new CdnGetData.Page { hash = page.hash, sec = page.sec })],
    });

    public static MetaGetData.Meta[] ChangeMetaGetDataMeta(Meta.List[] list) => Array.ConvertAll(list, table => new MetaGetData.Meta
    {
        key = table.key,
        page = [.. table.page.Rows().Select(page => new MetaGetData.Page { hash = page.hash, sec = page.sec })],
    });

    public static int GetMetaDifferenceCount(CdnGetData.Meta[] metaArray) => metaArray.Sum(table => table.page?.Length ?? 0);

    /// <summary>The changed pages, if asking for them alone will do; null when everything must be asked for.</summary>
    private static CdnGetData.Meta[]? PagesToMerge()
    {
        if (!isCacheHeld || !IsCacheCompatible || LocalIndex is null || ResponseCache.MetaGetData is not { } held)
        {
            return null;
        }

        var pages = metaDifference ?? ChangeCdnGetDataMeta(GetMetaDifference());
        var fewest = Math.Max(0, ServerSettingManager.GetValue(ServerSettingType.AllMetaHash));
        return GetMetaDifferenceCount(pages) > fewest && !pages.Any(table => HasRowsWithoutKey(held, table.key)) ? pages : null;
    }

    /// <summary>A merge can only append such rows, so sending their page again would double them.</summary>
    private static bool HasRowsWithoutKey(MasterTables held, string tableKey) => MasterTables.TableFields
        .Where(field => field.Name == tableKey)
        .Select(held.GetTable)
        .Any(table => table.Rows?.OfType<object>().Any(row => table.KeyOf(row) is null) == true);
}
