/*
 * Offers the popups whose period is running and records what the player has closed or watched.
 * Close and the popup's View add ids to DismissedPopups, which Offer reads at the next fill to set
 * is_pop to 0. Watched movies go to ViewedMovies, which nothing here reads back.
 */
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The home's popups. A dismissed one stays listed, for the icons that open it, but no longer pops up by itself.</summary>
internal static class PopupRules
{
    [Fills]
    public static void Fill(Popup popups, Player player) =>
        popups.list = [.. player.World.Table<PopupRow>().Select(row => row.popup).Where(popup => IsRunning(popup, player)).Select(popup => Offer(popup, player))];

    [Rule]
    public static void Close(InfoClosePopup api, Player player) => player.Get<DismissedPopups>().Popups.Add(Find(api.post_data.popup_id, player).id);

    /// <summary>A popup that shows only once has no box to tick: seeing it dismisses it.</summary>
    [Rule]
    public static void View(InfoViewPopup api, Player player)
    {
        if (Find(api.post_data.popup_id, player) is { is_once: 1 } popup)
        {
            player.Get<DismissedPopups>().Popups.Add(popup.id);
        }
    }

    [Rule]
    public static void View(InfoViewMovie api, Player player)
    {
        var id = api.post_data.movie_id;
        Refusal.Unless(player.World.Table<ChannelMovie>().Any(row => row.id == id), "There is no such movie.");
        player.Get<ViewedMovies>().Ids.Add(id);
    }

    /// <summary>
    /// The period is not checked, so a popup that ended while it was on screen can still be closed.
    /// </summary>
    private static Popup.List Find(int id, Player player) =>
        Array.Find(player.World.Table<PopupRow>(), row => row.popup.id == id)?.popup ?? throw new Refusal($"There is no popup {id}.");

    /// <summary>
    /// The start is included and the end is not: a popup from 10:00 to 12:00 runs at 10:00 but not
    /// at 12:00.
    /// </summary>
    private static bool IsRunning(Popup.List popup, Player player) => !(player.Now < GameTime.Parse(popup.start) || player.Now >= GameTime.Parse(popup.end));

    private static Popup.List Offer(Popup.List shared, Player player)
    {
        // The row belongs to the world's table, so the JSON round trip makes a copy to write on;
        // setting is_pop on the row itself would carry one player's dismissal into later answers.
        var popup = Hexmoor.Engine.Json.Read<Popup.List>(Hexmoor.Engine.Json.Write(shared))!;
        popup.is_pop = player.Get<DismissedPopups>().Popups.Contains(popup.id) ? 0 : popup.is_pop;
        if (popup.appeal_card?.list is { Length: > 0 })
        {
            popup.appeal_card.target_access = new() { target = RouteRules.Targets(player) };
        }

        return popup;
    }
}
