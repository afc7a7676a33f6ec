using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>What the player may meet in the lodgings: accidents, dailies, calls and the memory box; and presents, which open more.</summary>
internal static class RoomDateRules
{
    private const int CallStep = 320;

    [Rule]
    public static void Get(CharacterGetRoomDate api, Player player)
    {
        // The record is filled like every other answer's.
    }

    /// <summary>The guided opening's call step finds the calls on offer in the memory box, where the map looks for the one it points at.</summary>
    [Hears]
    public static void OfferCalls(TutorialProgress.Advanced advanced, Player player)
    {
        if (advanced.Step == CallStep && advanced.Type is TutorialType.TolbarPrologue or TutorialType.TolbarPrologue2 or TutorialType.RoomDate2)
        {
            foreach (var call in OfferedCalls(player))
            {
                player.Get<RoomDates>().Meet(call.room_date_id, cleared: false);
            }
        }
    }

    /// <summary>A present: the item is spent, the bond grows, and the first date that it opens with this character is opened.</summary>
    [Rule]
    public static void Present(CharacterPresentRoomDate api, Player player)
    {
        var (post, dates) = (api.post_data, player.Get<RoomDates>());
        var item = player.Master.master_room_date_item.list.FindRow(row => row.item_id == post.item_id)
            ?? throw new Refusal($"Item {post.item_id} is no present.");
        var opens = item.character.FindRow(entry => entry.character_id == post.character_id)?.room_date?.FirstOrDefault()?.room_date_id
            ?? throw new Refusal($"Character {post.character_id} does not take item {post.item_id}.");
        Refusal.Unless(player.Master.master_room_date.list.AnyRow(row => row.room_date_id == opens), $"There is no room date {opens}.");

        player.Items.Spend(item.item_id, 1);
        player.Bonds.AddPoints(post.character_id, item.reward_lp);
        dates.Opened.Add(opens);
        dates.Meet(opens, cleared: true);
    }

    /// <summary>Starting an accident or a daily plays it: an accident is gone afterwards, and the date is in the memory box as seen.</summary>
    [Hears]
    public static void Play(Stories.Started started, Player player)
    {
        if (player.Master.master_room_date.list.FindRow(row => row.scenario_id == started.ScenarioId) is not { } date
            || date.room_date_type == (int)RoomDateType.VideoChat)
        {
            return;
        }

        var dates = player.Get<RoomDates>();
        if (date.is_accident == 1)
        {
            dates.AccidentsPlayed.Add(date.room_date_id);
        }

        dates.Meet(date.room_date_id, cleared: true);
    }

    [Fills]
    public static void Fill(MIRLAK.Network.Response.RoomDate record, Player player)
    {
        var dates = player.Get<RoomDates>();
        var rows = player.Master.master_room_date.list.Rows().ToList();
        record.accident =
            [.. rows.Where(row => row.is_accident == 1 && !dates.AccidentsPlayed.Contains(row.room_date_id)).Select(row => new MIRLAK.Network.Response.RoomDate.Accident { room_date_id = row.room_date_id })];
        record.daily =
        [
            .. rows.Where(row => row.room_date_type == (int)RoomDateType.Present ? dates.Opened.Contains(row.room_date_id) : row.is_daily == 1)
                .Select(row => new MIRLAK.Network.Response.RoomDate.Daily { room_date_id = row.room_date_id }),
        ];
        record.video_chat = [.. OfferedCalls(player).Select(row => new MIRLAK.Network.Response.RoomDate.VideoChat { room_date_id = row.room_date_id })];
        // The memory box tells that it showed a memory by the collection that stands for it.
        bool IsSeen(RoomDates.Memory memory) => memory.Viewed
            || rows.Find(row => row.room_date_id == memory.RoomDateId) is { collection_id: > 0 } row && player.Collections.Seen.Contains(row.collection_id);
        record.memory_box =
        [
            .. dates.Memories.Select(memory => new MIRLAK.Network.Response.RoomDate.MemoryBox
            {
                room_date_id = memory.RoomDateId, is_clear = memory.Cleared ? 1 : 0, is_view = IsSeen(memory) ? 1 : 0, get_no = memory.No,
                Release = memory.Met.UtcDateTime,
            }),
        ];
        record.foot_mark = [];
    }

    /// <summary>The calls that have not been answered yet.</summary>
    private static IEnumerable<MasterRoomDate.List> OfferedCalls(Player player) =>
        player.Master.master_room_date.list.Rows()
            .Where(row => row.room_date_type == (int)RoomDateType.VideoChat && !player.Get<RoomDates>().IsCleared(row.room_date_id));
}
