using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Sale;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.Sequence;

// The login bonus, one promotion, and the sales that run for a limited time.
public sealed partial class MainSequence
{
    private static IEnumerator PlayLoginBonus(Action played_action)
    {
        if (SceneHome.IsHomeTutorial())
        {
            yield break;
        }

        yield return SceneLoginBonus.SceneLoginBonus.PlayLoginBonus(SceneHome.ResponseLoginBonus);

        // Only the bonus's own scene sends the player elsewhere: an app that was still opening or closing as the home arrived would
        // otherwise end the pass before it gave input back, and leave the home untouchable.
        if (SceneLoginBonus.SceneLoginBonus.option.loginBonusData != null && AppSceneManager.IsLoading)
        {
            HomeSystem.SetPlayedLoginBonusFlg();
            played_action();
        }
    }

    /// <param name="callback">Told whether a story has started; not called for a movie, after which the pass goes on.</param>
    private static IEnumerator PlayPromotion(Action<bool> callback)
    {
        if (!SceneHome.isPlayPromotion() || PromotionTalkManager.GetUnViewPromotionTalks() is not [var talk, ..])
        {
            yield break;
        }

        talk.Data.is_view = 1;
        if (talk.MovieId == 0)
        {
            PromotionTalkManager.ViewScenario(talk.ScenarioID);
            callback(Adv.Manager.PlayWithScene(talk.ScenarioID, SceneId.SceneHomeNew));
            yield break;
        }

        PromotionTalkManager.ViewMovie(talk.MovieId);
        LoadingManager.SetSimpleLoading(true);
        NoticeWidManager.Enable = false;
        EventSystemInstance.Enabled = true;
        yield return HomeUI.PlayMovieWithMovieId(talk);
    }

    private static IEnumerator PlayTimeSale(Action on_shop)
    {
        if (SceneHome.IsHomeTutorial())
        {
            yield break;
        }

        var (wasLauncherOn, wereNoticesOn, wereToastsOn) = (Launcher.Launcher.Enable, NoticeWidManager.Enable, NoticeWidManager.EnableNoticeToast);
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        var wentToShop = false;
        foreach (var sale in SaleDataManager.sales.ToList().Where(sale => sale.Data?.IsPopup() == true && !IsSoldOut(sale)))
        {
            SceneHome.PopedSaleIds.Add(sale.SaleId);
            yield return TimeLimitSaleController.Execute(sale.Data!, isCallViewSaleApi: true, OnShop, bSetNotice: false, bViewHideBar: false, popupId: 0);
            if (wentToShop)
            {
                yield break;
            }

            if (IsSoldOut(sale))
            {
                yield return WithInput(false, AppMenuManager.CreateAppMenus());
            }
        }

        Launcher.Launcher.Enable = wasLauncherOn;
        NoticeWidManager.SetEnableNoticeToastImmediate(wereToastsOn, false);
        NoticeWidManager.Enable = wereNoticesOn;

        static bool IsSoldOut(SaleDataManager.SaleData sale) => sale.MasterData?.IsAllPurchased() == true;

        void OnShop()
        {
            wentToShop = true;
            on_shop();
        }
    }
}
