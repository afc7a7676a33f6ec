using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.UI.ItemMenu.Shop;

/// <summary>The shop button of the item menu. The character takes no input while its dialog is open.</summary>
public sealed class ShopButtonMenu : UIBase
{
    [Bound] private PushButton shopButton = null!;
    [Bound] private Label textButton = null!;
    [Bound] private SceneObject shopModal = null!;

    private ShopModalMenu? shopMenu;
    private ItemMenu? itemMenu;
    private string initCategoryLineup = "";

    /// <summary>The shelves of the dialog.</summary>
    public enum ShopModalType
    {
        FOOD = 0,
        CURE = 1,
        PRESENT = 2,
    }

    public PushButton ShopButton => shopButton;

    /// <summary>The cached shop list is out of date.</summary>
    public bool IsNeedRequest { get; set; }

    public void Initialize(ItemMenu list) => itemMenu = list;

    public IEnumerator OpenShopMenu(string initCategory)
    {
        TouchSystem.isEnableReaction = false;
        initCategoryLineup = initCategory;
        return CreateShopModal();
    }

    public void CloseShopModal()
    {
        if (shopMenu != null)
        {
            StartRoutine(CloseModalProc(shopMenu));
            shopMenu = null;
        }
    }

    private IEnumerator CreateShopModal()
    {
        if (shopModal == null)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        yield return IsNeedRequest ? MIRLAK.Shop.ApiManager.ShopGetList(null, true, false) : new WaitWhile(NetworkManager.ExistQueue<ShopGetList>);
        IsNeedRequest = false;
        SceneTouch.Instance?.BlurInCamera2D(null);
        yield return APIManager.LastSuggestionTouchOpe;

        shopMenu = Instantiate<ShopModalMenu>(shopModal)!;
        shopMenu.Initialize(CloseShopModal, false);
        yield return shopMenu.LineItems(this, () => itemMenu?.UpdateViews(), initCategoryLineup);
        LoadingManager.SetSimpleLoading(false);
        TouchSoundSystem.PlaySE(SeId.ShowPopup);
        yield return shopMenu.In();
    }

    protected override void OnCreate() => textButton.Text = LocalizeManager.Get("SKINSHIP_BUTTON_SHOP");

    private static IEnumerator CloseModalProc(ShopModalMenu dialog)
    {
        EventSystemInstance.Enabled = false;
        yield return dialog.Out();
        Destroy(dialog.SceneObject);
        TouchSystem.isEnableReaction = true;

        // Input comes back as the blur has gone: it is the blur's from here, and goes back with it however it ends.
        HeldSwitch.HandOver(SceneTouch.Instance?.BlurOutCamera2D(() => EventSystemInstance.Enabled = true));
    }
}
