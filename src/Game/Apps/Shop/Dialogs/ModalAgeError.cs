using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.Modal;

/// <summary>Says that a purchase would pass the monthly limit of the player's age bracket, or confirms the bracket just chosen.</summary>
public sealed class ModalAgeError : AgeModalBase
{
    [Bound] private Label? info;

    public void Init(Action? closeAct, bool isConfirmation)
    {
        SetText(title, ModalAgeConfirmation.Format(LocalizeManager.Get(isConfirmation ? "SHOP_MODAL_AGE_CONFIRM_SETTING_TITLE" : "SHOP_MODAL_AGE_ERROR_TITLE")));
        SetText(message, ModalAgeConfirmation.Format(LocalizeManager.Get("SHOP_MODAL_AGE_ERROR_MESSAGE")));
        SetActive(message, !isConfirmation);
        SetText(info, InfoText(ResponseCache.ShopGetList?.shop?.age_id ?? 0, ResponseCache.MetaGetData?.master_age.list));
        ArmClose(closeAct, "SHOP_MODAL_AGE_ERROR_CANCEL_BTN");
    }

    /// <summary>The bracket and its limit; a bracket that the table lacks is bracket 0 with no limit.</summary>
    public static string InfoText(int ageId, MasterAge.List[]? ages)
    {
        var row = Array.Find(ages ?? [], age => age.age_id == ageId) ?? new MasterAge.List();
        var format = LocalizeManager.Get(row.age_id == ShopBuyController.AgeIdNeverAsked ? "SHOP_MODAL_AGE_ERROR_INFO_NO_LIMIT" : "SHOP_MODAL_AGE_ERROR_INFO");
        return string.Format(format, LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_" + row.age_id), row.limited_pay.ToString("#,0"));
    }
}
