/*
 * Opens the item list from a pared-down sale dialog and backs out of it, to check that the sale's
 * CloseAction then runs exactly once.
 */
using MIRLAK.Modal;
using MIRLAK.Sale.Modal;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class SaleDialogTests : EngineTest
{
    /// <summary>
    /// Runs once, before the first instance, so both templates are registered by the time a dialog
    /// is instantiated.
    /// </summary>
    static SaleDialogTests() => Templates.Add("""
        <Library>
          <Template path="Test/Sale" view="Sale.Modal.ModalSale">
            <Shape field="buttonItemList" name="ItemList" with="PushButton" size="40,40"/>
          </Template>
          <Template path="Modal/Modal_ItemList" view="Modal.ModalItemList">
            <Shape field="m_Button" view="Modal.Button" with="PushButton" size="40,40"/>
          </Template>
        </Library>
        """);

    [Fact]
    public void LeavingTheItemListEndsTheSalesFlowAsItsOwnCloseWould()
    {
        var sale = Templates.Instantiate<ModalSale>("Test/Sale");
        var closed = 0;
        sale.CloseAction = () => closed++;

        sale.Transform.Find("ItemList")!.GetComponent<PushButton>()!.Clicked.Invoke();
        // Single throws unless the click has opened exactly one item list.
        var list = ModalManager.ObjectList.Select(entry => entry.GetComponent<ModalItemList>()).OfType<ModalItemList>().Single();
        list.OnBackButton();

        Assert.Equal(1, closed);
    }
}
