/*
 * Shows and hides the shop's views as their tabs change. Each handler goes through Switch, which
 * says whether anything changed; a view that comes on is refreshed and, except for gem cards and
 * Vip, scrolled to the lineup or item type in Request. A scroll request is used up once it is
 * served. While isViewsBuilt is false the seeks leave the request alone, so that SeekShown can
 * serve it later.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI.HomeBanner;
using TabType = MIRLAK.Shop.MenuViewController.TabType;

namespace MIRLAK.Shop.UI;

/// <summary>What each tab does when it comes on or goes off.</summary>
public sealed partial class ShopTopUI
{
    /// <summary>
    /// Gives the scene's shared option object, so clearing a field through it clears the request
    /// for the whole shop.
    /// </summary>
    private static SceneShop.SceneShop.SceneOption Request => SceneShop.SceneShop.option;

    public void OnValueChanged_Special(bool value)
    {
        if (!Switch(specialView, value, TabType.Special, ShopType.Special))
        {
            return;
        }

        // Leaving the tab turns off all three counters, whichever was on; coming on,
        // UpdateSpecialCounters decides instead.
        if (!value)
        {
            OnKPAndChangeItemUpdateAct?.Invoke(false);
            OnKPUpdateAct?.Invoke(false);
            OnChangeItemUpdateAct?.Invoke(false);
            return;
        }

        // Not null here, because Switch returns false for a missing view.
        specialView!.UpdateView();
        specialView.ResetBannerScrollPosition();
        SeekSpecial();
        UpdateSpecialCounters();
    }

    public void OnValueChanged_GemCard(bool value)
    {
        // The purchasing check stands before Switch so that the view is not touched without it,
        // and value stands last so that going off still hides the view.
        if (isPurchaseInitialized && Switch(gemCardView, value, TabType.GemCard, ShopType.GemCard) && value)
        {
            gemCardView!.UpdateView();
        }
    }

    public void OnValueChanged_Vip(bool value)
    {
        if (HasVip && isPurchaseInitialized && Switch(vipView, value, TabType.Vip, ShopType.Vip) && value)
        {
            vipView!.UpdateView();
        }
    }

    public void OnValueChanged_Item(bool value)
    {
        if (!Switch(itemView, value, TabType.Item, ShopType.Item) || !value)
        {
            return;
        }

        itemView!.UpdateView();
        // Any LineupId below 1 means no lineup here, so 0 goes by item type; the exchange, karma
        // point and costume tabs take only -1 that way.
        Seek(itemView, Request.LineupId < 1);
    }

    public void OnValueChanged_Exchange(bool value)
    {
        if (!Switch(exchangeView, value, TabType.Exchange, ShopType.Exchange))
        {
            return;
        }

        // Called for both directions, so the counter goes off together with the tab.
        OnChangeItemUpdateAct?.Invoke(value);
        if (value)
        {
            exchangeView!.UpdateView();
            Seek(exchangeView, Request.LineupId == -1);
        }
    }

    public void OnValueChanged_KarmaPoint(bool value)
    {
        if (!Switch(kpView, value, TabType.KP, ShopType.KarmaPoint))
        {
            return;
        }

        OnKPUpdateAct?.Invoke(value);
        if (value)
        {
            kpView!.UpdateView();
            Seek(kpView, Request.LineupId == -1);
        }
    }

    public void OnValueChanged_Costume(bool value)
    {
        // The null means that no view is reported for this tab.
        if (Switch(costumeView, value, TabType.Costume, null) && value)
        {
            costumeView!.UpdateView();
            Seek(costumeView, Request.LineupId == -1);
        }
    }

    /// <summary>Shows or hides a tab's view; false when it already stood so.</summary>
    private bool Switch(UIBase? view, bool value, TabType tab, ShopType? report)
    {
        // Repeating the current state does nothing, so callers skip their refresh and counters as
        // well.
        if (view == null || view.SceneObject.ActiveSelf == value)
        {
            return false;
        }

        if (report is { } id)
        {
            HomeBannerViewController.SendView(AccessType.ShopLineup, (int)id);
        }

        SetActive(view, value);
        // The tab that shows cannot be pressed again; it is freed when its view is hidden.
        SetInteractable(tab, !value);
        return true;
    }

    /// <summary>Once the lists are built, scrolls the tab that shows to what the shop was opened for.</summary>
    private void SeekShown()
    {
        // Serves the first shown view in this order. Gem cards and Vip have no place to scroll to
        // and leave the request as it is.
        if (IsShown(specialView))
        {
            SeekSpecial();
        }
        else if (IsShown(itemView))
        {
            Seek(itemView!, Request.LineupId < 1);
        }
        else if (IsShown(exchangeView))
        {
            Seek(exchangeView!, Request.LineupId == -1);
        }
        else if (IsShown(kpView))
        {
            Seek(kpView!, Request.LineupId == -1);
        }
        else if (IsShown(costumeView))
        {
            Seek(costumeView!, Request.LineupId == -1);
        }
    }

    private void SeekSpecial()
    {
        if (!isViewsBuilt)
        {
            return;
        }

        if (Request.LineupId == -1)
        {
            specialView!.ResetScrollPosition();
        }
        else
        {
            specialView!.SelectLineupPosition(Request.LineupId);
            // The id was already passed by value, so the scroll routine keeps it. ItemType is left
            // for an item view opened later.
            Request.LineupId = -1;
        }
    }

    /// <summary>Scrolls an item view to what the shop was opened for, and consumes that request.</summary>
    private void Seek(ItemViewController view, bool noLineup)
    {
        if (!isViewsBuilt)
        {
            return;
        }

        if (noLineup)
        {
            if (Request.ItemType == ItemType.Invalid)
            {
                view.ResetScrollPosition();
            }
            else
            {
                view.SelectCategoryPosition((int)Request.ItemType);
                Request.ItemType = ItemType.Invalid;
            }

            return;
        }

        // A lineup wins over an item type and both are dropped: with LineupId 42 and an item type
        // set, the view scrolls to 42, and the next item view to open starts at the top.
        view.SelectLineupPosition(Request.LineupId);
        Request.ItemType = ItemType.Invalid;
        Request.LineupId = -1;
    }
}
