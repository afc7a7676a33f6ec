/*
 * Lists the notices already sent and the links that have not ended, each marked new until the
 * player opens it. View checks an id against both tables and stores it in the player's OpenedNews,
 * and Fill reads that set to decide is_new. One set is enough because an id belongs to either a
 * notice or a link.
 */
namespace Hexmoor.Server;

/// <summary>The notices and links, and which of them a player has opened.</summary>
internal static class NewsRules
{
    [Rule]
    public static void ListAtTitle(InfoGetTitleInfo api, Player player)
    {
        // The record's filler is the whole answer.
    }

    [Rule]
    public static void View(InfoViewInfo api, Player player)
    {
        var id = api.post_data.info_id;
        Refusal.Unless(
            player.World.Table<NewsRow>().Any(row => row.id == id) || player.World.Table<NewsLink>().Any(link => link.id == id),
            $"There is no notice {id}.");
        player.Get<OpenedNews>().Ids.Add(id);
    }

    [Fills]
    public static void Fill(Info info, Player player)
    {
        var opened = player.Get<OpenedNews>().Ids;
        info.list = Wire.As<Info.List[]>(Array.FindAll(player.World.Table<NewsRow>(), row => GameTime.Parse(row.sent_time) <= player.Now));
        // At the very moment of its end a link is already gone, while a notice sent at this moment
        // is shown.
        info.url = Wire.As<Info.Url[]>(Array.FindAll(player.World.Table<NewsLink>(), link => !(GameTime.Parse(link.end) <= player.Now)));
        foreach (var notice in info.list)
        {
            (notice.update_time, notice.is_new) = (notice.sent_time, (!opened.Contains(notice.id)).ToFlag());
        }

        Array.ForEach(info.url, link => link.is_new = (!opened.Contains(link.id)).ToFlag());
    }

    internal sealed class OpenedNews : PlayerState
    {
        public HashSet<int> Ids { get; set; } = [];
    }
}
