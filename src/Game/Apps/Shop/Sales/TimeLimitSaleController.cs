namespace MIRLAK.Sale;

/// <summary>Announces the sales that run for a limited time.</summary>
public class TimeLimitSaleController
{
    public static IEnumerator Execute(
        Network.Response.Sale.List listSale, bool isCallViewSaleApi, Action? onShop, bool bSetNotice, bool bViewHideBar, int popupId) =>
        NotBuilt.Routine("Sales");
}
