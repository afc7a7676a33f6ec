namespace Hexmoor.Server;

/// <summary>Calls are announced ahead of their time; the client rings, and reports those that it has put through.</summary>
internal static class CallRules
{
    [Rule]
    public static void Announce(InfoGetHomeData api, Player player) => api.response_data.call_collection.list =
    [
        .. player.World.Table<ScheduledCall>().Where(call => !player.Collections.Has(call.collection_id)).Select(call =>
            new ApiResponseBase.CallCollection.List { collection_id = call.collection_id, release_datetime = call.ReleaseFor(player).ToWire() }),
    ];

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
}
