/*
 * Keeps the player's list of shown notices and fills Toast records from it. Set adds an entry as
 * unread (is_valid 1), and View turns that to 0 while the entry stays listed. The schedule filler
 * is separate: it sends the whole ScheduledNotice table, whatever the dates or the player's own
 * list.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The notices that the player has been shown, each with whether it is still unread.</summary>
public sealed class Notices : PlayerState
{
    private static readonly TimeSpan Life = TimeSpan.FromDays(7);

    public List<Toast.List> Shown = [];

    [Rule]
    internal static void Set(InfoSetToast api, Player player)
    {
        var (request, shown) = (api.post_data, player.Get<Notices>().Shown);
        Refusal.Unless(Enum.IsDefined((ToastType)request.toast_type), "There is no such kind of notice.");
        // Taking out the entry of the same type and id first keeps one per pair, so setting a
        // notice again makes it unread with a new send time. Expired entries go in the same pass.
        shown.RemoveAll(toast => (toast.type == request.toast_type && toast.id == request.toast_id) || GameTime.Parse(toast.limit_time) <= player.Now);
        // Only a Cms notice takes its limit from its scheduled row; another kind, or an id with no
        // row, gets seven days from now.
        var limit = request.toast_type == (int)ToastType.Cms ? Array.Find(player.World.Table<ScheduledNotice>(), row => row.id == request.toast_id)?.close : null;
        shown.Add(new()
        {
            type = request.toast_type,
            id = request.toast_id,
            is_valid = 1,
            send_time = GameTime.ToWire(player.Now),
            limit_time = limit ?? GameTime.ToWire(player.Now + Life),
        });
    }

    [Rule]
    internal static void View(InfoViewToast api, Player player) =>
        player.Get<Notices>().Shown.Find(toast => toast.type == api.post_data.toast_type && toast.id == api.post_data.toast_id)?.is_valid = 0;

    [Fills]
    internal static void Fill(Toast toasts, Player player) => toasts.list = [.. player.Get<Notices>().Shown];

    [Fills]
    internal static void Fill(ToastSchedule schedule, Player player) => schedule.list = Array.ConvertAll(player.World.Table<ScheduledNotice>(), row => new ToastSchedule.List
    {
        id = row.id,
        message = row.message,
        grouping_no = row.grouping_no,
        notice_time = row.release,
        limit_time = row.close,
        target_type = row.target_type,
        target_id = row.target,
    });
}
