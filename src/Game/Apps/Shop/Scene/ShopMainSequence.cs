/*
 * Runs the shop's opening as one routine in which the player may leave during any wait, so IsLeft
 * is tested again before the next stage begins. The order matters: CloseTransactions waits for
 * scene.IsApiFinished, and its result decides whether PurchaseInitializer runs again. The tabs are
 * built last, after the loading overlay has been taken down.
 */
using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.App;
using MIRLAK.Shop;
using MIRLAK.Util.Purchasing;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneShop.Sequence;

/// <summary>
/// Waits for the shop list, hands the server whatever the store still holds from an earlier visit, readies the store again when
/// that brought something, and builds the tabs. Leaving the shop meanwhile ends it at its next step.
/// </summary>
public sealed class ShopMainSequence : SequenceBase<SceneShop>
{
    private const float SettleSeconds = 1.0f;

    /// <summary>
    /// The null test comes first, since the scene may be destroyed while this routine waits.
    /// </summary>
    private bool IsLeft => scene == null || scene.IsReturnHome || scene.IsReturnPrevApp;

    public override IEnumerator Execute()
    {
        while (AppSceneManager.IsLoading)
        {
            yield return null;
        }

        if (IsLeft)
        {
            yield break;
        }

        EventSystemInstance.Enabled = true;
        Launcher.Launcher.Enable = !SceneShop.option.IsFromAdv;
        LoadingManager.SetSimpleLoading(true, false, false, false);
        scene.HeaderView?.In();
        while (!scene.IsApiFinished)
        {
            yield return null;
            if (IsLeft)
            {
                yield break;
            }
        }

        var isClosed = false;
        // The callback stores the result in isClosed, which stays false if nothing is reported.
        yield return ShopBuyController.CloseTransactions(true, closed => isClosed = closed, false);
        if (IsLeft)
        {
            yield break;
        }

        yield return null;
        if (IsLeft)
        {
            yield break;
        }

        if (isClosed)
        {
            // Passing null makes the initializer fetch the shop list again rather than reuse
            // lineups from before the settlement.
            PurchaseInitializer.InitPurhcase(null, false, false);
            while (PurchaseInitializer.IsInitializing)
            {
                yield return null;
            }

            scene.TopUI?.UpdateView();
            if (IsLeft)
            {
                yield break;
            }
        }

        yield return new WaitForSeconds(SettleSeconds);
        if (IsLeft)
        {
            yield break;
        }

        // Turns back on what SceneShop.Prepare switched off for the opening.
        PurchaseManager.DispLoading = true;
        LoadingManager.SetSimpleLoading(false, false, true, false);
        scene.TopUI?.InitViews();
        yield return Utility.OpenGoogleAcountCheck(null);
    }

    public override void Exit() => Launcher.Launcher.Enable = false;
}
