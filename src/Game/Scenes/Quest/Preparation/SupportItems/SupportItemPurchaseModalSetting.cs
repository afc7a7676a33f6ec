using MIRLAK.Common.Loading;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the shop's support items over the quest screen, so that they can be bought without leaving it.</summary>
public sealed class SupportItemPurchaseModalSetting : BehaviourSingleton<SupportItemPurchaseModalSetting>
{
    [Bound("Quest/Modal_SupportItemPurchase")] private SceneObject? modalTemplate;

    private SupportItemPurchaseModalUI? supportItemPurchaseModalUI;

    /// <summary>The one in the quest scene; none elsewhere.</summary>
    public static SupportItemPurchaseModalSetting? Current => IsExistInstance ? Instance : null;

    public static void UpdateItemPurchaseView()
    {
        if (Current?.supportItemPurchaseModalUI is { } open && open != null)
        {
            open.UpdateHaveNum();
        }
    }

    public IEnumerator CreateSupportItemPurchaseModal(Action<MasterShop.List.Lineup>? updateHaveNumEvent)
    {
        if (modalTemplate == null)
        {
            yield break;
        }

        // The offers are looked up in the shop's list, which nothing in the quest scene has fetched.
        yield return Shop.ApiManager.ShopGetList(null, isDisplayModalIfFailed: true, isSimpleLoading: true);
        LoadingManager.SetSimpleLoading(true);
        var parent = QuestUI.Instance?.SupportItemPurchaseModalParent.Transform;
        var modal = Instantiate<SupportItemPurchaseModalUI>(modalTemplate, parent);
        if (modal == null)
        {
            LoadingManager.SetSimpleLoading(false);
            yield break;
        }

        supportItemPurchaseModalUI = modal;
        modal.Transform.SetAsLastSibling();
        LoadingManager.SetSimpleLoading(false);
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        StartRoutine(modal.In());
        yield return modal.Initialize(updateHaveNumEvent);
    }
}
