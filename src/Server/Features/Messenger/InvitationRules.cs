using MIRLAK.Network;
using MIRLAK.Network.Response;
using ScenarioAndTouchStatus = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Server;

/// <summary>
/// Invitations to a date. One stands in its room of the messenger while the player holds its ticket; the ticket is shown, not spent,
/// because holding it is what keeps the date and its keepsake in the player's collection. The call leads into the date's story,
/// whose end clears the invitation and gives its reward.
/// </summary>
internal static class InvitationRules
{
    public const int Interrupted = 1;

    /// <summary>The invitations whose ticket the player holds, in the master data's order.</summary>
    public static MasterInviteDate.List[] Held(Player player) =>
        [.. player.Master.master_invite_date.list.Rows().Where(row => player.Items.Count(row.ticket_item_id) > 0)];

    [Hears]
    public static void Ended(Stories.Ended ended, Player player)
    {
        if (Array.Find(Held(player), row => row.adv_scenario_id == ended.ScenarioId) is not { } invitation)
        {
            return;
        }

        var messenger = player.Get<Messenger>();
        messenger.Cleared.Add(invitation.collection_id);
        messenger.Statuses[invitation.collection_id] = ended.WasSkipped ? ChapterStatus.Skip : ChapterStatus.AlreadyRead;
        foreach (var reward in invitation.reward.Rows().Where(reward => reward.collection_id != 0))
        {
            player.Collections.Grant(reward.collection_id);
        }
    }

    /// <summary>A date left in the middle of its story is offered again when the home opens.</summary>
    [Fills]
    public static void Fill(InviteDateSave save, Player player)
    {
        var stories = player.Get<Stories>();
        save.collection = [.. Held(player)
            .Where(row => stories.StatusOf(row.adv_scenario_id) == ScenarioAndTouchStatus.IN_PROGRESS)
            .Select(row => new InviteDateSave.Collection { id = row.collection_id, status = Interrupted })];
    }

    /// <summary>The messenger's side: the invitations, and their entries among the collections of their rooms.</summary>
    public static void Fill(Line line, Player player)
    {
        var (messenger, held) = (player.Get<Messenger>(), Held(player));
        line.invite_date = [.. held.Select((row, index) => new Line.InviteDate { id = row.collection_id, sort_no = index + 1 })];
        line.collection = [.. line.collection.Rows(), .. held.Select(row => new Line.Collection
        {
            id = row.collection_id,
            room_id = row.room_id,
            is_get = 1,
            is_clear = messenger.Cleared.Contains(row.collection_id).ToFlag(),
            status = (int)messenger.Statuses.GetValueOrDefault(row.collection_id),
        })];
    }
}
