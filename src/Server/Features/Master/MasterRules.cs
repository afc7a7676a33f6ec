namespace Hexmoor.Server;

/// <summary>Hands out the master data: its index, all of it, or the pages that a client lists.</summary>
internal static class MasterRules
{
    private const int RowsPerPage = 100;

    [Rule]
    public static void GetIndex(MetaGetInfo api, Call call) => api.response_data.meta = call.WorldIn(api.post_data.language_id).Derived(Index);

    [Rule]
    public static void GetData(MetaGetData api, Call call)
    {
        var master = call.WorldIn(api.post_data.language_id).Master;
        if (api.post_data.meta is not { Length: > 0 } wanted)
        {
            master.ShareTablesWith(api.response_data);
            return;
        }

        foreach (var entry in wanted)
        {
            var field = MasterTables.TableFields.FirstOrDefault(field => field.Name == entry.key)
                ?? throw new Refusal("There is no such table.");
            field.SetValue(api.response_data, Pages(master.GetTable(field), [.. (entry.page ?? []).Select(page => page.sec)]));
        }
    }

    [Rule]
    public static void GetFromContentServer(CdnGetData api, Call call)
    {
        // A hash does not say which pages are meant. Refused, the client lists them to the game server instead.
        Refusal.Unless(string.IsNullOrEmpty(api.post_data.hash), "Ask meta/getData for pages.");
        call.WorldIn(api.post_data.language_id).Master.ShareTablesWith(api.response_data);
    }

    private static Meta Index(World world) => new()
    {
        list = [.. MasterTables.TableFields.Select(field =>
            new Meta.List { key = field.Name, page = PagesOf(world, world.Master.GetTable(field)) })],
    };

    private static Meta.List.Page[] PagesOf(World world, MasterTable table) =>
    [
        .. Enumerable.Range(1, Math.Max(1, PageOf(table.Rows!.Length - 1)))
            .Select(page => new Meta.List.Page { sec = page, hash = Crypt.MD5.Hash(world.Language + WireJson.Write(Pages(table, [page]))) }),
    ];

    private static int PageOf(int row) => (row / RowsPerPage) + 1;

    /// <summary>The table with the rows of these pages only. Its other members go with every page.</summary>
    private static MasterTable Pages(MasterTable table, HashSet<int> pages)
    {
        var part = (MasterTable)Activator.CreateInstance(table.GetType())!;
        foreach (var field in table.GetType().GetFields().Where(field => !field.IsStatic))
        {
            field.SetValue(part, field.GetValue(table));
        }

        var rows = table.Rows!.Cast<object>().Where((_, index) => pages.Contains(PageOf(index))).ToArray();
        part.Rows = Array.CreateInstance(table.RowType, rows.Length);
        rows.CopyTo(part.Rows, 0);
        return part;
    }
}
