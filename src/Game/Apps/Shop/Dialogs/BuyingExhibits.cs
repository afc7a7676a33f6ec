/*
 * Opens the trade dialogs on live data so that they can be looked at. Each exhibit first waits for
 * the shop list, because the dialogs read the response cache while filling, then gets a dialog
 * from Manager and passes callbacks that only close it.
 */
using MIRLAK.Network;
using MIRLAK.Shop;
using MIRLAK.Shop.Modal;

namespace Test;

/// <summary>The confirmations of a trade, on the player's real shop list.</summary>
internal static class BuyingExhibits
{
    private const int Tonic = 202;
    private const int Hamper = 9001;
    private const int MostTonics = 5;

    [Exhibit]
    private static IEnumerator BuyConfirmation()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        Open(Manager.GetModalBuy(null, false), Tonic);
    }

    [Exhibit]
    private static IEnumerator BuyCount()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        // The multi template comes back typed as ModalBuy, so the pattern both checks for the
        // counting dialog and skips a null.
        if (Manager.GetModalBuy(null, true) is ModalBuyMulti dialog)
        {
            dialog.Init(ResponseCache.MetaGetData?.GetLineupMaster(Tonic), _ => Close(dialog), () => Close(dialog), MostTonics);
        }
    }

    [Exhibit]
    private static IEnumerator BuySet()
    {
        yield return ApiManager.ShopGetList(null, true, true);
        if (Manager.GetModalBuySet(null) is { } dialog)
        {
            dialog.Init(ResponseCache.MetaGetData?.GetLineupMaster(Hamper), () => Close(dialog), () => Close(dialog));
        }
    }

    private static void Open(ModalBuy? dialog, int lineupId)
    {
        if (dialog != null)
        {
            dialog.Init(ResponseCache.MetaGetData?.GetLineupMaster(lineupId), _ => Close(dialog), () => Close(dialog));
        }
    }

    /// <summary>
    /// Finish plays the closing clip before it destroys the dialog, so it has to run as a routine.
    /// </summary>
    private static void Close(ModalBase dialog) => Manager.StartRoutineByInstance(dialog.Finish(true, null));
}
