/*
 * Hosts the item list as an options page and lends it the shared header's currencies. Init turns
 * the three currencies and their buttons on, and Out turns them off again before the page leaves,
 * so the header does not carry them to the next page. The list itself is filled by the child
 * controller.
 */
using MIRLAK.Common.Header;

namespace MIRLAK.Option.System;

/// <summary>The options' page of the items the player holds, with the currencies in the header.</summary>
public sealed class HaveItemViewController : ViewBase
{
    private static readonly CurrencyType[] Currencies = [CurrencyType.Billing, CurrencyType.Virtual, CurrencyType.AP];

    [Bound] private ItemListViewController? m_ItemListViewController;

    private OptionRoot? m_OptionRoot;

    public override string ViewTitleLocalizeLabel => "OPTION_HAVEITEM_TITLE";

    public override void Init(OptionRoot optionRoot)
    {
        base.Init(optionRoot);
        m_OptionRoot = optionRoot;
        ShowCurrencies(true);
        optionRoot.UpdateHeaderInfo();
        m_ItemListViewController?.Init();
    }

    public void InitTab(bool isDefaultTab) => m_ItemListViewController?.InitTab(isDefaultTab);

    public override IEnumerator Out()
    {
        // The root is known only after Init, so a page that was never initialised has nothing to
        // hide.
        if (m_OptionRoot != null)
        {
            ShowCurrencies(false);
        }

        yield return base.Out();
    }

    private void ShowCurrencies(bool flag)
    {
        Array.ForEach(Currencies, type => m_OptionRoot?.SetCurrencyVisible(type, flag));
        Array.ForEach(Currencies, type => m_OptionRoot?.SetCurrencyButtonVisible(type, flag));
    }
}
