using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Sale;
using PopupData = MIRLAK.Data.PopupDataManager.PopupData;

namespace MIRLAK.Popup;

/// <summary>Shows the server's popups, each in the dialog of its type and at most once in a run.</summary>
public static class ViewPopupManager
{
    private static readonly HashSet<int> viewPopups = [];

    public static void Reset() => viewPopups.Clear();

    /// <summary>Lets one popup show again in this run, as a banner's popup does on each tap; the others stay shown.</summary>
    public static void Forget(int popupId) => viewPopups.Remove(popupId);

    /// <summary>Ends when the dialog has closed. <paramref name="onMoveScene"/> runs if the player follows it into another scene.</summary>
    public static IEnumerator Execute(PopupData? data, Action? onMoveScene, bool bViewHideBar)
    {
        if (data is null || !viewPopups.Add(data.PopupID))
        {
            yield break;
        }

        new InfoViewPopup { post_data = { popup_id = data.PopupID } }.Send(false);
        data.IsPopup = false;
        EventSystemInstance.Enabled = true;
        yield return data.PopupType switch
        {
            PopupType.GachaAppeal => ShowGachaAppeal(data, onMoveScene),
            PopupType.Sale => ShowSale(data, onMoveScene, bViewHideBar),
            PopupType.Movie => Show(ModalManager.OpenVedudevorModal(), dialog => dialog.Init(data, onMoveScene, bViewHideBar)),
            _ => Show(ModalManager.OpenBanner(), dialog => dialog.Init(data, onMoveScene, bViewHideBar)),
        };
        yield return null;
        yield return null;
    }

    private static IEnumerator Show<T>(T? dialog, Action<T> init) where T : Component
    {
        if (dialog != null)
        {
            init(dialog);
            yield return new WaitWhile(() => dialog != null);
        }
    }

    private static IEnumerator ShowGachaAppeal(PopupData data, Action? onMoveScene)
    {
        if (data.GetValidAppealCards() is not { Count: > 0 } cards)
        {
            yield break;
        }

        var loader = new PickupGacha.Loader(cards, data);
        LoadingManager.SetSimpleLoading(true);
        yield return loader.LoadFirst();
        if (ModalManager.OpenModalPickupGacha() is { } showcase)
        {
            yield return showcase.Open(data, cards, data.EventTargetId, loader, onMoveScene);
        }
        else
        {
            LoadingManager.SetSimpleLoading(false);
        }
    }

    private static IEnumerator ShowSale(PopupData data, Action? onMoveScene, bool bViewHideBar)
    {
        if (SaleDataManager.Get(data.TargetID)?.Data is { } sale)
        {
            yield return TimeLimitSaleController.Execute(sale, true, onMoveScene, true, bViewHideBar, data.PopupID);
        }
    }
}
