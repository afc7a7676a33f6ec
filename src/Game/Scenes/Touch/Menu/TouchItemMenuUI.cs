/*
 * Keeps one selected tab and shows its kinds of item in the list. Initialize selects food and
 * wires the tabs and the shop button; from then on a tab change goes through OnClickItemMenu,
 * which refills itemsView. The selected tab's tag also tells the shop dialog where to open.
 * SetPickup works apart from this: it finds a pickup on sale, loads its image to show the badge,
 * and starts a routine that removes the badge when the lineup closes.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.UI.ItemMenu;

/// <summary>The strip that items are dragged from: three tabs, their list, the shop button and the badge of the shop's pickup.</summary>
public sealed class TouchItemMenuUI : UIBase
{
    /// <summary>
    /// The keys are the scene tags of the tabs and also category tags in the shop dialog, so a
    /// change has to be made in both. The everyday kind must come first, because
    /// GetTouchItemOnFirst tests index 0 alone.
    /// </summary>
    private static readonly Dictionary<string, ReactionItemType[]> LineupTypeByMenuTag = new()
    {
        ["Item_Menu_Food"] = [ReactionItemType.Food, ReactionItemType.EventFood],
        ["Item_Menu_Cure"] = [ReactionItemType.Medicine, ReactionItemType.EventMedicine],
        ["Item_Menu_Present"] = [ReactionItemType.Gift, ReactionItemType.EventGift],
    };

    [Bound] private Toggle foodMenu = null!;
    [Bound] private Toggle cureMenu = null!;
    [Bound] private Toggle presentMenu = null!;
    [Bound] private ItemMenu itemsView = null!;
    [Bound] private ShopButtonMenu shopMenu = null!;
    [Bound] private SceneObject imageFilterMenu = null!;
    [Bound] private BoxCollider2D colliderMask = null!;
    [Bound] private SceneObject goPickupItemRoot = null!;
    [Bound] private ClipPlayer anmPickupItem = null!;
    [Bound] private RawImage imagePickupIcon = null!;

    private Toggle? SelectedMenu;
    private Routine? coCheckLineupClose;

    public static TouchItemMenuUI? Instance { get; private set; }

    /// <summary>An item that is let go over this goes back, whatever lies beneath.</summary>
    public BoxCollider2D Collider => colliderMask;

    private Toggle[] Tabs => [foodMenu, cureMenu, presentMenu];

    public void Initialize()
    {
        foodMenu.IsOn = true;
        // Called by hand because the listeners are added only below.
        OnClickItemMenu(foodMenu);
        foreach (var tab in Tabs)
        {
            AddToggleListener(tab, _ => OnClickItemMenu(tab));
        }

        shopMenu.Initialize(itemsView);
        SetButtonListener(shopMenu.ShopButton, OnClickShopButton);
    }

    public void SetInteractable(bool flg, bool showFilter)
    {
        Array.ForEach(Tabs, tab => tab.Interactable = flg);
        SetButtonInteractableShopButton(flg);
        // With flg false and showFilter true, the filter and the disabled clip appear. With both
        // false, the tabs are locked but the filter stays away.
        SetActive(imageFilterMenu, showFilter && !flg);
        anmPickupItem.Play(showFilter && !flg ? "Pickup_Item_Disable" : "Pickup_Item");
    }

    public void SetButtonInteractableShopButton(bool flg) => shopMenu.ShopButton.Interactable = flg;

    public void UpdateView() => itemsView.UpdateViews();

    /// <summary>Turns to the first tab with an everyday item in it.</summary>
    public TouchItem? GetTouchItemOnFirst()
    {
        var tab = Array.Find(Tabs, tab => ItemMenu.Owned(LineupTypeByMenuTag[tab.SceneObject.Tag][0]).Any());
        // Turning on a tab that was off fires its listener, which fills itemsView before the list
        // is read, so Initialize must have run.
        tab?.IsOn = true;
        return tab == null ? null : itemsView.GetViewItemList().FirstOrDefault();
    }

    public void SetPickup()
    {
        SetActive(goPickupItemRoot, false);
        var master = ResponseCache.MetaGetData?.GetTradeLineupsByItemType(ItemType.Meeting, false)?
            .FirstOrDefault(row => row.IsPickup && ResponseCache.ShopGetList?.GetLineup(row.lineup_id, true) is not null);
        if (master is null || ResponseCache.ShopGetList?.GetLineup(master.lineup_id, false) is not { reward_item: [not null, ..] } lineup)
        {
            return;
        }

        var single = master.GetProductImagePath(false);
        LoadPickupImage(lineup.IsSet() || !lineup.IsPrulal() ? [single] : [master.GetProductPrulalImagePath(), single]);
        coCheckLineupClose = SceneManager.StartRoutineByInstance(CheckClose(lineup), this);
    }

    protected override void OnCreate()
    {
        Instance = Instance != null ? Instance : this;
        SetActive(goPickupItemRoot, false);
    }

    protected override void OnDestroy()
    {
        // Only the menu that holds Instance clears it; the end of a second one leaves it alone.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        SceneManager.StopRoutineByInstance(coCheckLineupClose);
        base.OnDestroy();
    }

    private void OnClickItemMenu(Toggle tab)
    {
        // A toggle also reports being switched off, and the selected tab may report again; neither
        // reloads the list.
        if (tab.IsOn && tab != SelectedMenu)
        {
            SelectedMenu = tab;
            itemsView.SelectItemMenu(LineupTypeByMenuTag.GetValueOrDefault(tab.SceneObject.Tag));
            TouchSoundSystem.PlaySE(SeId.Select);
        }
    }

    private void OnClickShopButton()
    {
        StartRoutine(shopMenu.OpenShopMenu(SelectedMenu?.SceneObject.Tag ?? ""));
        TouchSoundSystem.PlaySE(SeId.Select);
    }

    /// <summary>
    /// The image may arrive after the menu is destroyed, hence the tests of this. A failed path
    /// hands on the rest: a plural and a single picture become the single one, and if that fails
    /// too the badge stays hidden.
    /// </summary>
    private void LoadPickupImage(string?[] paths) => GeneralImageManager.Load(paths[0], texture =>
    {
        if (this != null && texture != null)
        {
            imagePickupIcon.Texture = texture;
            SetActive(goPickupItemRoot, true);
        }
        else if (this != null && paths.Length > 1)
        {
            LoadPickupImage(paths[1..]);
        }
    });

    private IEnumerator CheckClose(Network.Response.Shop.List.Lineup lineup)
    {
        yield return new WaitWhile(() => this != null && lineup.IsDisplay() && !lineup.IsCloseTimeOver());
        if (this == null)
        {
            yield break;
        }

        SetActive(goPickupItemRoot, false);
        // Makes the next opening of the shop request a fresh list.
        shopMenu.IsNeedRequest = true;
    }
}
