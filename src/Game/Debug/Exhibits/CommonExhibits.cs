/*
 * Shows shared widgets and covers through methods that the exhibit scene finds by their attribute
 * and invokes as buttons. A method that takes a Transform is given the stage, which the scene
 * empties before the next exhibit, and a returned IEnumerator is started as a routine. The class
 * keeps no changing state of its own; Text, Toast and Buy are the helpers the exhibits share.
 */
using MIRLAK.Common;
using MIRLAK.Common.Exp;
using MIRLAK.Common.Header;
using MIRLAK.Common.Item;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Api;

namespace Test;

/// <summary>The common dialog, the overlay, toasts, the header and the item icons.</summary>
internal static class CommonExhibits
{
    private const int Gems = 1;
    private const int Coins = 3;
    private const int Tea = 6;
    /// <summary>
    /// Supply types for the shop request, numbered apart from the item ids above: coins are item 3
    /// but supply type 2.
    /// </summary>
    private const int StaminaSupply = 1;
    private const int CoinSupply = 2;

    private static readonly int[] collectionIds = [40032, 180011, 50102, 50106, 70003, 110001];

    [Exhibit]
    private static void Stack()
    {
        // Neither call is waited for, so the second dialog is opened without the first having been
        // answered.
        ModalManager.Open1Button(Size.L, Text("EXHIBIT_ACT_1"), Text("EXHIBIT_ACT_1_TEXT"), Text("EXHIBIT_GO_ON"), null);
        ModalManager.Open2Button(
            Size.S, Text("EXHIBIT_ACT_2"), Text("EXHIBIT_ACT_2_TEXT"), Text("EXHIBIT_WAIT"), () => Toast("EXHIBIT_WAITED"), Text("EXHIBIT_POUR"),
            () => Toast("EXHIBIT_POURED"), texture: Resources.Load<Texture>("Theme/Item/teapot"));
    }

    [Exhibit]
    private static void Toasts() => Array.ForEach(["EXHIBIT_ACT_1_TEXT", "EXHIBIT_WAITED", "EXHIBIT_POURED"], Toast);

    [Exhibit]
    private static IEnumerator Loading()
    {
        // Three covers follow one another, each held for a second and taken down before the next
        // goes up.
        LoadingManager.SetSimpleLoading(true);
        yield return new WaitForSeconds(1);
        LoadingManager.SetSimpleLoading(false);

        yield return LoadingManager.SetScreenCaptureLoading(bProgress: true);
        // The counts are set only once the capture cover is up, and stand at 1 of 3 while it is
        // held.
        LoadingManager.SetProgressMax(3);
        LoadingManager.SetProgressCurrent(1);
        LoadingManager.SetProgressText(Text("EXHIBIT_ACT_2_TEXT"));
        yield return new WaitForSeconds(1);
        LoadingManager.SetSimpleLoading(false);

        LoadingManager.VisibleLoadingProgress(true);
        LoadingManager.SetProgress(0.999f);
        yield return new WaitForSeconds(1);
        LoadingManager.Reset();
    }

    [Exhibit]
    private static IEnumerator BuyCoins() => Buy(CoinSupply);

    [Exhibit]
    private static IEnumerator BuyStamina()
    {
        // This method is no iterator, so the flag changes as soon as the button is pressed, before
        // the purchase routine runs. It is not set back here.
        AP.IsAutoRecovery = false;
        return Buy(StaminaSupply);
    }

    [Exhibit]
    private static void Icons(Transform stage)
    {
        var shelf = Templates.Instantiate("Debug/Exhibit_Widgets", stage).GetComponentInChildren<GridLayout>()!;
        ItemSUI Icon() => Templates.Instantiate<ItemSUI>("UI/Item_S", shelf.Transform);
        Icon().Init(Gems, getCount: 100);
        Icon().Init(Coins, getCount: 2500, isBoost: true);
        // The count held is read when the exhibit opens, and the icon does not follow later
        // changes from here.
        Icon().Init(Tea, getCount: 0, haveCount: ItemDataManager.TotalCountByItemId(Tea), maxCount: 5, shortageIsRed: true);
        Array.ForEach(collectionIds, id => Icon().Init(id));
        Templates.Instantiate<ExpSUI>("UI/Exp_S", shelf.Transform).Init(120);
    }

    [Exhibit]
    private static void Tabs(Transform stage)
    {
        var page = Templates.Instantiate("Debug/Exhibit_Tabs", stage);
        var (title, tabs) = (page.GetComponentInChildren<TitleBase>()!, page.GetComponentInChildren<TabViewController>()!);
        title.SetTitle(Text("EXHIBIT_ACT_1"));
        title.SetScreenBackMode(() => EngineObject.Destroy(page));
        // Tab indexes start at 0 and the text keys at 1, so index 0 shows EXHIBIT_ACT_1_TEXT.
        tabs.OnSelect = index => title.SetTitle(Text($"EXHIBIT_ACT_{index + 1}_TEXT"));
        // A swipe to the left selects the second tab, and any other direction the first.
        page.GetComponentInChildren<SwipeScrollRect>()!.OnSwipe = way => tabs.SetSelect(way == SwipeScrollRect.SwipeDir.Left ? 1 : 0);
    }

    private static string Text(string key) => LocalizeManager.Get(key);

    private static void Toast(string key) => ToastCommonManager.SetToastCommon(Text(key));

    /// <summary>
    /// Keeps the loading cover up for the length of the request, which asks for a quantity of 10.
    /// The response is not read here.
    /// </summary>
    private static IEnumerator Buy(int supplyType)
    {
        LoadingManager.SetSimpleLoading(true);
        yield return new ShopSupply { post_data = { type = supplyType, quantity = 10 } }.Send(false);
        LoadingManager.SetSimpleLoading(false);
    }
}
