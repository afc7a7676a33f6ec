/*
 * Checks the dialog that asks how to pay for a draw: which layout it shows, in what order the
 * buttons fill it, and when it warns about a missing ticket. The constructor fills the static
 * master data and the player's items, and Open builds a gacha with five ways to pay and hands the
 * chosen ones to ConfirmModalController, which fills the dialog. The tests then read the active
 * layout and the button titles from the object tree. Dispose clears the static data again.
 */
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class DrawConfirmationTests : EngineTest
{
    private const int Gems = 1;
    private const int Ticket = 38;
    private const int SsrTicket = 491;
    private const int UrTicket = 492;
    private const int UrPlusTicket = 493;

    /// <summary>
    /// The layouts are listed by size, so L0 to L3 have as many slots as their number says; keep
    /// that order when adding one. The button templates lie under an inactive node and are told
    /// apart in the tests by the item title they are given, not by their own name.
    /// </summary>
    static DrawConfirmationTests() => Templates.Add("""
        <Library>
          <Component name="TestPay">
            <Node view="Gacha.Modal.GachaConfirmButton" active="false"><Label field="textTicketName"/></Node>
          </Component>
          <Template path="Test/Confirm" view="Gacha.Modal.ModalGachaConfirm">
            <Node field="layouts" name="L0" view="Gacha.Modal.GachaConfirmLayoutPos"/>
            <Node field="layouts" name="L1" view="Gacha.Modal.GachaConfirmLayoutPos"><Node field="transes" name="S0"/></Node>
            <Node field="layouts" name="L2" view="Gacha.Modal.GachaConfirmLayoutPos"><Node field="transes" name="S0"/><Node field="transes" name="S1"/></Node>
            <Node field="layouts" name="L3" view="Gacha.Modal.GachaConfirmLayoutPos">
              <Node field="transes" name="S0"/><Node field="transes" name="S1"/><Node field="transes" name="S2"/>
            </Node>
            <Label field="textCaution" active="false"/>
            <Node name="Templates" active="false">
              <TestPay field="buttonTicketGemPointTemplate" name="Currency"/>
              <TestPay field="buttonTicketNormalTemplate" name="Normal"/>
              <TestPay field="buttonTicketSSRTemplate" name="SSR"/>
              <TestPay field="buttonTicketUR_URPlusTemplate" name="UR"/>
              <TestPay field="buttonTicketSelectTemplate" name="Select"/>
            </Node>
          </Template>
        </Library>
        """);

    public DrawConfirmationTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list =
        [
            new() { item_id = Gems, item_type = (int)ItemType.GemCard, title = "Gems" },
            new() { item_id = Ticket, item_type = (int)ItemType.Gacha, title = "Ticket" },
            new() { item_id = SsrTicket, item_type = (int)ItemType.Gacha, title = "SSR" },
            new() { item_id = UrTicket, item_type = (int)ItemType.Gacha, title = "UR" },
            new() { item_id = UrPlusTicket, item_type = (int)ItemType.Gacha, title = "UR+" },
        ];
        // These rows make the three special tickets SSR, UR and UR+. The plain ticket has no row,
        // and the gems count as currency through their item type.
        ResponseCache.MetaGetData.master_gacha_item.list =
        [
            new() { item_id = SsrTicket, type = (int)GachaItemType.SSR },
            new() { item_id = UrTicket, type = (int)GachaItemType.UR },
            new() { item_id = UrPlusTicket, type = (int)GachaItemType.URPlus },
        ];
        // The player holds gems and two UR+ tickets but no others; the caution test depends on
        // exactly this.
        ItemDataManager.Set(new() { list = [new() { id = Gems, free_count = 500 }, new() { id = UrPlusTicket, free_count = 2 }] });
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The order asked for does not decide the order shown: modes 1 and 4 come out as UR before
    /// SSR. Modes 4 and 5 together choose L2 by their number, yet only one slot is filled, with the
    /// title UR.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "L3", "SSR,Ticket,Gems")]
    [InlineData(new[] { 1, 4 }, "L2", "UR,SSR")]
    [InlineData(new[] { 4, 5 }, "L2", "UR")]
    [InlineData(new[] { 5, 3 }, "L2", "UR+,Gems")]
    public void EachWayToPayTakesItsPlaceInTheLayoutOfAsManyButtons(int[] modeIds, string layout, string order)
    {
        var dialog = Open(modeIds);

        Assert.Equal(layout, Shown(dialog));
        // Slots left empty are skipped, both to compare only real buttons and because Name needs a
        // first child.
        var slots = dialog.Transform.Find(layout)!.Children.Where(slot => slot.ChildCount > 0).Select(Name);
        Assert.Equal(order, string.Join(",", slots));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AMissingUrTicketIsCautionedOnlyWhileAnUrPlusTicketIsHeld(int missingMode, bool cautioned)
    {
        // Mode 1 is the only one on offer, and the missing one goes in as invalid. Mode 4 costs a
        // UR ticket, which is cautioned as two UR+ tickets are held; mode 5 costs the UR+ ticket
        // itself and gives no caution.
        var dialog = Open([1], invalid: [missingMode]);

        Assert.Equal(cautioned, dialog.Transform.Find("textCaution")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A button without the label yields an empty title, so it shows up in the joined order as a
    /// gap instead of an exception.
    /// </summary>
    private static string Name(Transform slot) => slot.Children.First().Find("textTicketName")?.GetComponent<Label>()?.Text ?? "";

    /// <summary>
    /// The pattern accepts just an L with one digit, which keeps the caution and the template store
    /// out. If no layout is active, First throws.
    /// </summary>
    private static string Shown(ModalGachaConfirm dialog) =>
        dialog.Transform.Children.First(child => child.Name is ['L', >= '0' and <= '9'] && child.SceneObject.ActiveSelf).Name;

    /// <summary>
    /// Opens the dialog for the given mode ids. The gacha defines all five modes each time, and the
    /// ids only say which are offered as usable and which as invalid, so an id outside 1 to 5 has
    /// no master entry. Without an invalid list, an empty one is passed.
    /// </summary>
    private static ModalGachaConfirm Open(int[] modeIds, int[]? invalid = null)
    {
        // The ways to pay differ only in item and filter: each costs one item, so the amounts play
        // no part in the order.
        MasterGacha.List.Mode Master(int id, int item, int filter) =>
            new() { mode_id = id, mode_type = 1, gacha_mode_filter_type = filter, cost = [new() { item_id = item, need_count = 1, original_count = 1 }] };

        var gacha = new MasterGacha.List
        {
            gacha_id = 2,
            gacha_name = "Opening Night",
            mode =
            [
                Master(1, SsrTicket, (int)GachaModeFilterType.SSR), Master(2, Ticket, 0), Master(3, Gems, 0),
                Master(4, UrTicket, (int)GachaModeFilterType.UR), Master(5, UrPlusTicket, (int)GachaModeFilterType.URPlus),
            ],
        };
        var dialog = Templates.Instantiate<ModalGachaConfirm>("Test/Confirm");
        new ConfirmModalController().Init(
            gacha, [.. modeIds.Select(id => new Mode { id = id })], [.. (invalid ?? []).Select(id => new Mode { id = id })], dialog, null, 0);
        return dialog;
    }
}
