using MIRLAK.Network;

namespace Hexmoor.Server;

/// <summary>Calls are announced ahead of their time; the client rings, and reports those that it has put through.</summary>
internal static class CallRules
{
    [Rule]
    public static void Announce(InfoGetHomeData api, Player player)
    {
        var waiting = player.World.Table<ScheduledCall>().Where(call => !player.Collections.Has(call.collection_id)).ToList();
        api.response_data.call_collection.list =
        [
            .. waiting.Select(call =>
                new ApiResponseBase.CallCollection.List { collection_id = call.collection_id, release_datetime = call.ReleaseFor(player).ToWire() }),
        ];

        // The device reserves these, so that a call or chat that comes while the game is away still reaches the player.
        api.response_data.local_push.list =
        [
            .. waiting.Where(call => call.ReleaseFor(player) > player.Now).Select(call => PushOf(call, player)).OfType<ApiResponseBase.LocalPush.List>(),
        ];
    }

    [Rule]
    public static void Take(CharacterSelectCallCollection api, Player player)
    {
        foreach (var id in (api.post_data.collection ?? []).Select(entry => entry.id))
        {
            var call = Array.Find(player.World.Table<ScheduledCall>(), row => row.collection_id == id) ?? throw new Refusal($"There is no call {id}.");

            // The client's clock is the server's, give or take the time that an answer is on its way.
            Refusal.Unless(call.ReleaseFor(player) <= player.Now.AddMinutes(1), $"Call {id} has not come yet.");
            player.Collections.Grant(id);
        }
    }

    /// <summary>Invitations and clips are no calls: the phone is told only of calls and chats.</summary>
    private static ApiResponseBase.LocalPush.List? PushOf(ScheduledCall call, Player player)
    {
        var catalog = Catalog.Of(player.World);
        if (!catalog.HasCollection(call.collection_id))
        {
            return null;
        }

        var collection = catalog.Collection(call.collection_id);
        LocalPushType? kind = (CollectionType)collection.collection_type switch
        {
            CollectionType.Phone => LocalPushType.Phone,
            CollectionType.Chat => LocalPushType.Chat,
            _ => null,
        };
        return kind is null ? null : new()
        {
            type = (int)kind,
            notice_time = call.ReleaseFor(player).ToWire(),
            character_id = collection.characters?.FirstOrDefault()?.chara_id ?? 0,
            title = collection.title,
            message = call.message,
            collection_id = call.collection_id,
        };
    }
}
