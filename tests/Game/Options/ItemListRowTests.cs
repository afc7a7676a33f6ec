/*
 * Builds the item list dialog from its template over master and held items made by the test, then
 * reads the rows it lays out. The constructor fills the static response cache and item store
 * before a list exists, since Init works from them, and Dispose empties them for the next test.
 * After Init a few frames are stepped so that the layout settles before positions or rows are
 * read. One test compares column positions before and after scrolling, the other replaces the
 * stock to follow a single ticket.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Option.System;
using UI;

namespace Hexmoor.Game.Tests.Options;

public sealed class ItemListRowTests : FrameworkTest
{
    public ItemListRowTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        // The ids 1 to 24 here match the held items set below, so each held item has its master
        // entry. There must be enough of them for the list to scroll.
        master.master_item.list = [.. Enumerable.Range(1, 24).Select(id => new MasterItem.List { item_id = id, item_type = 3, priority = id, title = $"Lamp oil {id}" })];
        ItemDataManager.Reset();
        ItemDataManager.Set(new Item { list = [.. Enumerable.Range(1, 24).Select(id => new Item.List { id = id, free_count = 3 })] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// A list filled as its dialog opens, before the dialog has its width, keeps its two columns where they are once it scrolls: the
    /// rows that come into view stand under those that were there first.
    /// </summary>
    [Fact]
    public void RowsScrolledIntoViewStandInTheColumnsOfTheFirstOnes()
    {
        var list = Templates.Instantiate("Modal/Modal_ItemList").GetComponentInChildren<ItemListViewController>(includeInactive: true)!;
        list.Init();
        Step(5);
        var scroll = list.GetComponentsInChildren<ScrollView>(includeInactive: true).Single(view => view.SceneObject.Name == "Held");
        var first = Columns(scroll);

        // Zero is the far end of the scroll, which brings later rows into view.
        scroll.VerticalNormalizedPosition = 0;
        Step(5);

        // The count is checked as well because two empty lists, or two lists with one column,
        // would also be equal.
        Assert.Equal(2, first.Count);
        Assert.Equal(first, Columns(scroll));
    }

    /// <summary>An invitation's ticket stands among the items while its date waits, and leaves them once the date is over.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnInvitationsTicketLeavesTheItemsOnceItsDateIsOver(int cleared, bool listed)
    {
        const int Ticket = 230101, Date = 200102;
        var master = ResponseCache.MetaGetData!;
        // This replaces the 24 entries of the constructor, and the store is reset below to match.
        // The ticket is tied to its date by ticket_item_id, and the date to the player's progress
        // by collection_id.
        master.master_item.list = [new() { item_id = Ticket, item_type = (int)ItemType.InviteTicket, title = "Rowan's Invitation" }];
        master.master_invite_date.list = [new() { invite_date_id = 1, collection_id = Date, ticket_item_id = Ticket }];
        ItemDataManager.Reset();
        ItemDataManager.Set(new Item { list = [new() { id = Ticket, free_count = 1 }] });
        LineDataManager.Set(new Line { collection = [new() { id = Date, is_clear = cleared }] });
        try
        {
            var list = Templates.Instantiate("Modal/Modal_ItemList").GetComponentInChildren<ItemListViewController>(includeInactive: true)!;
            list.Init();
            Step(5);

            // Inactive rows are left out, as they may still carry an item that is not shown. A row
            // without data gives null, which cannot equal the ticket.
            var names = list.GetComponentsInChildren<ItemList_Bar>().Where(row => row.SceneObject.ActiveSelf).Select(row => row.m_ItemData?.ItemId).ToList();
            Assert.Equal(listed, names.Contains(Ticket));
        }
        finally
        {
            // Dispose does not reset this store, so the test does it itself, even when the
            // assertion fails.
            LineDataManager.Reset();
        }
    }

    /// <summary>
    /// Gives the distinct distances of the active rows from the content's left edge, in ascending
    /// order. Rounding to whole units keeps tiny float differences from counting as another column,
    /// and sorting makes the result independent of the order of the rows.
    /// </summary>
    private static List<float> Columns(ScrollView scroll)
    {
        var content = scroll.Content!;
        return [.. content.GetComponentsInChildren<ItemList_Bar>()
            .Where(row => row.SceneObject.ActiveSelf)
            .Select(row => MathF.Round(row.Transform.LocalPosition.X - content.Rect.XMin))
            .Distinct()
            .Order()];
    }
}
