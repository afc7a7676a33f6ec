using BirthdayCelebrate;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Popup;
using MIRLAK.Sale;
using MIRLAK.SceneQuest.UI.Event;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

public sealed partial class EventMenuUI
{
    private const int BirthdayEventType = 3;

    /// <summary>Handed to the event's top dialog.</summary>
    public Action? EventTopCloseAct { get; set; }

    public static IEnumerator OpenTimeLimitSale(SaleDataManager.SaleData saleData, Action? goShop)
    {
        var choseShop = false;
        yield return TimeLimitSaleController.Execute(saleData.Data!, true, () => choseShop = true, bSetNotice: true,
            bViewHideBar: false, popupId: 0);
        if (choseShop)
        {
            goShop?.Invoke();
        }
        else if (saleData.MasterData?.IsAllPurchased() == true)
        {
            yield return AppMenuManager.CreateAppMenus();
        }
    }

    public override bool LoadScene()
    {
        switch (Kind)
        {
            case EventIconType.EventTop when ResponseCache.GetMasterEvent(eventID) is { } master:
                return Leave(master.type == BirthdayEventType ? OpenScene(SceneId.SceneBirthday) : IsOverAnApp ? OpenOnMap() : OpenEventWindow());
            case EventIconType.Popup when PopupDataManager.Get(TargetID) is { } popup:
                // A popup is shown once a run, so a second press would do nothing: the icon shows its own again on each, as a banner does.
                ViewPopupManager.Forget(popup.PopupID);
                return Run(ViewPopupManager.Execute(popup, null, bViewHideBar: !popup.IsOnce));
            case EventIconType.Mission:
                (SceneHome.openMissionID, SceneHome.openCardId) = (TargetID, 0);
                return Leave(SceneHome.ShowMissionPage());
            case EventIconType.Gacha when SceneManager.CurrentSceneId != SceneId.SceneGacha:
                SceneGacha.SceneGacha.PlayGachaScene(TargetID, LoadOption);
                return Leave(true);
            case EventIconType.Sale when SaleDataManager.Get(TargetID) is { MasterData: not null } sale:
                return OpenSale(sale);
            case EventIconType.EventGroup:
                return Run(ModalManager.OpenAnniversary(eventID, bSetNotice: true));
            case EventIconType.Birthday:
                // A press that does nothing reads as a fault: outside the player's birthday week the icon says when it opens.
                if (!UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate)
                {
                    MIRLAK.Common.ToastCommonManager.SetToastCommon(Localize.LocalizeManager.Get("USER_BIRTHDAY_NOT_YET"));
                    return false;
                }

                return Leave(OpenScene(SceneId.SceneBirthday));
            case EventIconType.Url:
                WebAddress.Open(iconData!.IconUrl);
                return false;
            case EventIconType.CelebrateBirthday:
                SceneBirthdayCelebrate.EventId = eventID;
                return Leave(OpenScene(SceneId.SceneBirthdayCelebrate));
            case (EventIconType)EventIconManager.ExtendEventIconType.RerareVeruv:
                return OpenScene(SceneId.SceneRerareVeruv, TextureType.RERAREVERUV);
            case (EventIconType)EventIconManager.ExtendEventIconType.RevivalGacha when SceneManager.CurrentSceneId != SceneId.SceneGacha:
                var first = GachaDataManager.gachaes.Where(gacha => gacha.Data.IsRevival).MinBy(gacha => gacha.SortNo);
                SceneGacha.SceneGacha.PlayGachaScene(first?.GachaId ?? 0, LoadOption);
                return false;
            default:
                return false;
        }
    }

    // Dialogs outlive the icon that opened them.
    private static bool Run(IEnumerator routine)
    {
        SceneManager.StartRoutineAcrossScenes(routine);
        return true;
    }

    private bool Leave(bool started)
    {
        GoSceneAct?.Invoke();
        return started;
    }

    /// <summary>A party's app opens again for another party, but not for the one that it shows.</summary>
    private bool OpenScene(SceneId scene, TextureType splash = TextureType.NONE) =>
        (scene == SceneId.SceneBirthdayCelebrate
            ? SceneManager.CurrentSceneId != scene || SceneBirthdayCelebrate.EventId != SceneBirthdayCelebrate.CurrentEventId
            : SceneManager.CurrentSceneId != scene) && OpenApp(scene, splash);

    /// <summary>
    /// In the launcher, or on a celebration's board laid over an app (from the launcher's folder or a notice), an event's page opens in
    /// the stage app, with its way back; laid over the app itself it would have nowhere to lead back to.
    /// </summary>
    private bool IsOverAnApp => IsLauncher || (IsAnniversary && SceneManager.CurrentSceneId != SceneId.SceneHomeNew);

    private bool OpenEventWindow() =>
        Released is not { } released || Run(HomeSystem.OpenEventTopModalProc(released, EventTopCloseAct, IsAnniversary));

    private bool OpenOnMap()
    {
        if (Released is null || (EventTopModalSetting.IsOpenEventTopModal && EventTopModalSetting.NowOpenEventID == eventID))
        {
            return false;
        }

        SceneQuest.SceneQuest.Option.LoadSceneQuestFromLauncher_Hant(eventID);
        return OpenApp(SceneId.SceneQuest, TextureType.NONE);
    }

    private bool OpenSale(SaleDataManager.SaleData sale)
    {
        if (!sale.MasterData!.ToShop())
        {
            return !sale.MasterData.ToModal() || Run(OpenTimeLimitSale(sale, GoSceneAct));
        }

        SceneShop.SceneShop.PlayShopScene(ShopType.Special, false);
        return Leave(true);
    }
}
