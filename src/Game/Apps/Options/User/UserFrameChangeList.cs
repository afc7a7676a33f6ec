/*
 * Fills the frame grid from the cached icon list: AddItems keeps the owned frames in order and
 * gives the grid AddItem, which turns an entry and a position into a wired cell.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;

namespace MIRLAK.Option.User;

/// <summary>The frames the player has, highest sort number first, five to a row. Showing it rebuilds it.</summary>
public sealed class UserFrameChangeList : CollectionList<FrameChangeItem>
{
    protected override void AddItems()
    {
        // Shown first, so that the early return below leaves the empty message standing.
        SetActive(textNone, true);
        if (grid is not { HasTemplate: true } || ResponseCache.UserGetIconList?.icon?.frame is not { } frames)
        {
            return;
        }

        grid.Build(IconOrder.HighestFirst(frames.Where(entry => entry is { is_get: not 0 }), entry => entry.sort_no), AddItem);
        SetActive(textNone, grid.Items.Count == 0);
    }

    private FrameChangeItem? AddItem(Icon.Frame data, Vector3 position)
    {
        // Runs before Init, which reads is_new for the mark.
        grid!.SeenIfChosen(data.id, data.is_set, ref data.is_new);
        if (grid.Take(position) is not { } item)
        {
            return null;
        }

        item.Init(data, CurrentCollectionId);
        item.OnChange = entry => OnTap(entry.id, ref entry.is_new, item);
        return item;
    }
}
