/*
 * Holds the news and links of the latest answer and tracks which are unread. Set replaces both
 * lists, so read marks made here last only until the next answer. ViewInfo clears the flag in the
 * held row itself, which is what IsUnreadInfo reads.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The news and the links of the notices app.</summary>
public static class InfoDataManager
{
    private static List<InfoData> infoDatas = [];
    private static List<Info.Url> urlDatas = [];

    /// <summary>Newest first.</summary>
    public static List<InfoData> InfoDatas => [.. infoDatas.OrderByDescending(info => (info.SentTime, info.ID))];

    /// <summary>
    /// Sorts into a new list on each read, leaving the held order alone.
    /// </summary>
    public static List<Info.Url> UrlDatas => [.. urlDatas.OrderBy(link => link.sort_no)];

    public static void Set(Info? info)
    {
        infoDatas = [.. (info?.list).Rows().Select(row => new InfoData(row))];
        urlDatas = [.. (info?.url).Rows()];
    }

    public static bool IsUnreadInfo() => infoDatas.Exists(info => info.IsNew) || urlDatas.Exists(link => link.is_new != 0);

    /// <summary>
    /// News is searched first: a link is marked only if no news has the same id. An id found in
    /// neither list changes nothing.
    /// </summary>
    public static void ViewInfo(int id)
    {
        if (infoDatas.Find(info => info.ID == id) is { } news)
        {
            news.View();
        }
        else
        {
            urlDatas.Find(link => link.id == id)?.is_new = 0;
        }
    }

    /// <summary>One piece of news.</summary>
    public sealed class InfoData(Info.List data)
    {
        public Info.List Data { get; } = data;

        public int ID => Data.id;

        public bool IsNew => Data.is_new != 0;

        public DateTime SentTime => Data.SentTime;

        public void View() => Data.is_new = 0;
    }
}
