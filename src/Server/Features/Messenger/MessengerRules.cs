using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The messenger's rooms: what each holds, where it stands, and what its chats and calls have done to it.</summary>
internal static class MessengerRules
{
    /// <summary>The room of the guided opening: its chat and its call are behind a player who is past them.</summary>
    private const int OpeningRoom = 12;

    private const int OpeningCall = 170;

    private const int OpeningChatsEnd = 175;

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var messenger = player.Get<Messenger>();
        foreach (var roomId in Timelines.Of(player.World).Rooms)
        {
            messenger.Room(roomId);
        }

        if (created.Seed.OpeningStep < OpeningCall)
        {
            return;
        }

        // A player who stands at the opening's call has read its chat, and has the call still to make.
        var opening = messenger.TimelineOf(OpeningRoom);
        var isPastCall = created.Seed.OpeningStep >= OpeningChatsEnd;
        var read = created.Seed.Kind == AccountKind.Veteran ? Timelines.Of(player.World).Rooms.SelectMany(messenger.TimelineOf)
            : isPastCall ? opening : opening.SkipLast(1);
        foreach (var id in read)
        {
            messenger.Statuses[id] = ChapterStatus.AlreadyRead;
            messenger.Cleared.Add(id);
        }

        if (opening.Length > 0)
        {
            messenger.Room(OpeningRoom).Current = opening[^1];
        }
    }

    [Rule]
    public static void GetLine(MIRLAK.Network.Api.CharacterGetLine api, Player player)
    {
        // The record's filler is the whole answer.
    }

    /// <summary>Either form moves each named room on; a name outside every room's timeline refuses the whole request.</summary>
    [Rule]
    public static void SetCurrentChat(MIRLAK.Network.Api.CharacterSetCurrentChat api, Player player)
    {
        var ids = api.post_data.colllection is { Length: > 0 } many ? many.Select(entry => entry.id) : [api.post_data.collection_id];
        foreach (var id in ids)
        {
            player.Get<Messenger>().MoveTo(id);
        }
    }

    /// <summary>Marks chats and calls read without their being played. Asking again for one already skipped changes nothing.</summary>
    [Rule]
    public static void Skip(MIRLAK.Network.Api.ScenarioSkip api, Player player)
    {
        var (messenger, timelines) = (player.Get<Messenger>(), Timelines.Of(player.World));
        foreach (var scenario in api.post_data.scenario)
        {
            var id = timelines.CollectionOfScenario(scenario.scenario_id) ?? throw new Refusal($"Scenario {scenario.scenario_id} is no chat or call.");
            if (!messenger.Cleared.Contains(id))
            {
                messenger.Statuses[id] = ChapterStatus.Skip;
                messenger.Cleared.Add(id);
            }
        }

        Fill(api.response_data.line, player);
    }

    /// <summary>A chat or call left before its end is being read, and its last message stands on the room's row.</summary>
    [Hears]
    public static void Left(Stories.Left left, Player player) => Note(player, left.ScenarioId, cleared: false);

    [Hears]
    public static void Ended(Stories.Ended ended, Player player) => Note(player, ended.ScenarioId, cleared: true, ended.WasSkipped);

    [Fills]
    public static void Fill(Line line, Player player)
    {
        var messenger = player.Get<Messenger>();
        var rooms = Timelines.Of(player.World).Rooms.Select(id => (Id: id, State: messenger.Room(id), Timeline: messenger.TimelineOf(id))).ToArray();
        line.room = [.. rooms.OrderBy(room => room.State.Order).Select(room => new Line.Room
        {
            id = room.Id,
            history_sort_no = room.State.Order,
            room_sort_no = room.Id,
            current_collection_id = room.Timeline.Contains(room.State.Current) ? room.State.Current : room.Timeline.FirstOrDefault(),
            last_message = room.State.LastMessage,
            timeline = [.. room.Timeline.Select((id, index) => new Line.Room.Timeline { sort_no = index + 1, id = id })],
        })];
        line.collection = [.. rooms.SelectMany(room => room.Timeline.Select(id => new Line.Collection
        {
            id = id,
            room_id = room.Id,
            is_get = 1,
            is_clear = messenger.Cleared.Contains(id).ToFlag(),
            status = (int)messenger.Statuses.GetValueOrDefault(id),
        }))];
        InvitationRules.Fill(line, player);
    }

    [Rule]
    public static void GetPhone(MIRLAK.Network.Api.CharacterGetPhone api, Player player)
    {
        // The record's filler is the whole answer.
    }

    /// <summary>
    /// Each character's calls in the order of their rooms: a call the room has come to is obtained, one released but still ahead of the
    /// room is locked, and one not released yet is sent as neither, for the client's listing rule to leave out.
    /// </summary>
    [Fills]
    public static void Fill(Phone phone, Player player)
    {
        var (messenger, timelines) = (player.Get<Messenger>(), Timelines.Of(player.World));
        var calls = player.Master.master_phone.list.Rows()
            .Where(row => row.character_id != 0 && timelines.RoomOf(row.collection_id) == row.room_id && row.room_id != 0)
            .OrderBy(row => row.room_id).ThenBy(row => row.collection_id);
        phone.list = [.. calls.GroupBy(row => row.character_id).Select(chara => new Phone.List
        {
            id = chara.Key,
            phone = [.. chara.Select((row, index) =>
            {
                var released = messenger.TimelineOf(row.room_id);
                var reached = Array.IndexOf(released, messenger.Room(row.room_id).Current);
                var at = Array.IndexOf(released, row.collection_id);
                var obtained = at >= 0 && (at <= reached || messenger.Cleared.Contains(row.collection_id));
                return new Phone.List.Phone
                {
                    id = row.collection_id,
                    sort_no = index + 1,
                    is_get = obtained.ToFlag(),
                    is_clear = messenger.Cleared.Contains(row.collection_id).ToFlag(),
                    is_lock = (at >= 0 && !obtained).ToFlag(),
                };
            })],
        })];
        phone.history_list = [];
    }

    private static void Note(Player player, int scenarioId, bool cleared, bool skipped = false)
    {
        var (messenger, timelines) = (player.Get<Messenger>(), Timelines.Of(player.World));
        if (timelines.CollectionOfScenario(scenarioId) is not { } id || timelines.RoomOf(id) is not { } roomId)
        {
            return;
        }

        if (cleared)
        {
            messenger.Cleared.Add(id);
            messenger.Statuses[id] = skipped ? ChapterStatus.Skip : ChapterStatus.AlreadyRead;
        }
        else if (!messenger.Cleared.Contains(id))
        {
            messenger.Statuses[id] = ChapterStatus.Reading;
        }

        if (player.Get<Stories>().Saves.GetValueOrDefault(scenarioId)?.LastMessage is { Length: > 0 } message)
        {
            messenger.Room(roomId).LastMessage = message;
        }

        messenger.ToFront(roomId);
    }
}
