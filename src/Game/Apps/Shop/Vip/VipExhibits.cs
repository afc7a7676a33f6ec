/*
 * Shows the patrons' page and its dialogs one by one as exhibits. Those that draw on store data
 * first run ReadyStore, which starts the purchase initialisation and waits until it is no longer
 * under way; the changed-terms dialog opens without that wait.
 */
using MIRLAK.Modal;
using MIRLAK.Shop;
using MIRLAK.Shop.Vip;

namespace Test;

/// <summary>The patrons' dialogs on the store's real catalogue and the player's real shops.</summary>
internal static class VipExhibits
{
    [Exhibit]
    private static IEnumerator Patrons()
    {
        yield return ReadyStore();
        ModalManager.OpenVip();
    }

    [Exhibit]
    private static IEnumerator PatronBenefits()
    {
        yield return ReadyStore();
        Templates.Instantiate<ModalVipImportants>("Modal/Modal_Vip_Importants", null).InitByBenefits();
    }

    [Exhibit]
    private static IEnumerator PatronPlan()
    {
        yield return ReadyStore();
        // A new VipSettings has no lineup until Init reads the shops, so Init must come before
        // MonthlySubscriptionData is passed on.
        var settings = new VipSettings();
        settings.Init();
        Templates.Instantiate<ModalVipPlan>("Modal/Modal_Vip_Plan", null).Init(settings.MonthlySubscriptionData, null);
    }

    [Exhibit]
    private static void PatronTermsChanged() => Templates.Instantiate<ModalModelChange>("Modal/Modal_Vip_ModelChange", null);

    private static IEnumerator ReadyStore()
    {
        PurchaseInitializer.InitPurhcase(null, true, false);
        yield return new WaitWhile(() => PurchaseInitializer.IsInitializing);
    }
}
