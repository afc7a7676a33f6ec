/*
 * Holds the widgets of the sale dialog and the operations that fill them, while SaleLineup and the
 * sale controllers decide what is shown and what the buttons do. Creation hides both icon layouts
 * and shows the default banner, so a caller switches on only what its sale needs. Icons are either
 * queued with the Add methods and made together by CreateIcons, or made at once with the Create
 * methods. Both ways go through Place, which picks the layout and raises the shared iconCount. The
 * closing action kept here serves the back key and the item list alike.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Sale.UI;
using MIRLAK.SceneHome.UI;
using UI;

namespace MIRLAK.Sale.Modal;

/// <summary>The one dialog in which a sale is shown: its banner, one lineup with its rewards or a set of lineups, prices, countdown and buttons.</summary>
public sealed class ModalSale : Shop.Modal.ModalBase
{
    /// <summary>
    /// SaleLineup holds the same number for the icons it makes directly, so the two must change
    /// together.
    /// </summary>
    private const int MostIcons = 5;
    private const int IconsOfTheFirstLayout = 3;

    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private SceneObject? objImageBannerDefault;
    [Bound] private RawImage? imageBannerSale;
    [Bound] public TextButton? buttonClose;
    [Bound] public TextButton? buttonShop;
    [Bound] public TextButton? buttonWeb;
    [Bound] public TextButton? buttonOK;
    [Bound] public Label? textMessage;
    [Bound] private SceneObject? costInfo;
    [Bound] private SceneObject? beforeCostObj;
    [Bound] private Label? textBeforeCost;
    [Bound] private RawImage? imageBeforeCost;
    [Bound] private Label? textBeforeCurrency;
    [Bound] private Label? textAfterCost;
    [Bound] private RawImage? imageAfterCost;
    [Bound] private Label? textAfterCurrency;
    [Bound] public SceneObject? objSaleMark;
    [Bound] public Label? textSaleNum;
    [Bound] public Label? textSaleNumSub;
    [Bound] public SceneObject? timeLimitObj;
    [Bound] public Label? textTimeLimit;
    [Bound] public SceneObject? objLimitNumTimes;
    [Bound] public Label? textLimitNumTimes;
    [Bound] public PointerRelay? eventTriggerBack;
    [Bound] public SceneObject? singleLayoutObj;
    [Bound] private SceneObject? objLayout01;
    /// <summary>
    /// This is the template that sale icons are copied from and, through its parent, the place
    /// where icons of the other kinds go as well. The second layout's template works the same way.
    /// </summary>
    [Bound] private ItemSaleS? objItemSale01Clone;
    [Bound] private SceneObject? objLayout02;
    [Bound] private ItemSaleS? objItemSale02Clone;
    [Bound] public SaleLayoutSet? saleLayoutSet;
    [Bound] public SceneObject? modalBuyTemplate;
    [Bound] public SceneObject? modalBuySetTemplate;
    [Bound] public SceneObject? modalGetTemplate;
    [Bound] public SceneObject? modalGetSetTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? itemCostumeTemplate;
    [Bound] public SceneObject? modalAgeConfirmationTemplate;
    [Bound] public SceneObject? modalAgeErrorTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] public HideFilter? hideFilter;
    [Bound] private PushButton? buttonItemList;

    /// <summary>
    /// Counts the icons really made, not those queued. Nothing sets it back, InitItemDatas
    /// included, so the cap of five holds for the dialog's whole life.
    /// </summary>
    private int iconCount;
    /// <summary>
    /// This must equal the delegate given to BackButtonManager, because OnDisable uses it to take
    /// that back action away again.
    /// </summary>
    private Action? closeAction;
    /// <summary>
    /// Stays Invalid when no phone UI was there at creation, and OnDestroy then has nothing to put
    /// back.
    /// </summary>
    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;
    private readonly List<ItemData> itemDatas = [];

    /// <summary>
    /// Zero means that there is no popup to report, and _Finish then sends no request.
    /// </summary>
    public int PopupId { get; set; }

    /// <summary>The cost widget, which the sales leave as it is.</summary>
    public SceneObject? CostInfo => costInfo;

    public int IconCount => iconCount;

    /// <summary>The controller's closing, which the back key and the item list's closing also run.</summary>
    public Action? CloseAction
    {
        get => closeAction;
        set => closeAction = value;
    }

    public Shop.Modal.ModalAgeConfirmation? AgeConfirmationTemplate => modalAgeConfirmationTemplate?.GetComponent<Shop.Modal.ModalAgeConfirmation>();

    public Shop.Modal.ModalAgeError? AgeErrorTemplate => modalAgeErrorTemplate?.GetComponent<Shop.Modal.ModalAgeError>();

    protected override Canvas? DialogCanvas => canvas;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
        if (PhoneUIManager.Instance is { } phone)
        {
            // The old mode has to be read before the switch to TypeUI, or OnDestroy would restore
            // TypeUI instead of the mode found here.
            prevPhoneRenderType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        // Layouts and templates start hidden. Place switches a layout on when it is about to put
        // an icon there, so the layout that a sale doesn't use stays out of sight.
        SetActive(singleLayoutObj, false);
        SetActive(objLayout01, false);
        SetActive(objLayout02, false);
        SetActive(saleLayoutSet, false);
        SetActive(objItemSale01Clone, false);
        SetActive(objItemSale02Clone, false);
        SetActive(objImageBannerDefault, true);
        SetActive(imageBannerSale, false);
        SetButtonListener(buttonItemList, () => ModalManager.OpenItemList(OnItemListClosed));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The dialog can also go without its close button being pressed, and its closing must not
        // stay on the back key then.
        if (closeAction is not null)
        {
            BackButtonManager.DelBackAction(closeAction);
        }
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        if (PhoneUIManager.Instance is { } phone && prevPhoneRenderType != PhoneUIManager.RenderType.Invalid)
        {
            phone.CurrentRenderType = prevPhoneRenderType;
        }

        SetTexture(imageBannerSale, null);
        base.OnDestroy();
    }

    public override IEnumerator _Finish()
    {
        // The popup is reported as closed only if the hide filter is visible, switched on, and the
        // popup has an id. TimeLimitSaleController hides the filter for sales that don't offer it,
        // which rules out the request.
        if (hideFilter != null && hideFilter.SceneObject.ActiveSelf && hideFilter.IsOn && PopupId != 0)
        {
            new InfoClosePopup { post_data = { popup_id = PopupId } }.Send(QueueType.Sync);
        }

        // The closing animation is waited for, so whoever waits on the finish goes on only after
        // it.
        yield return PlayOut(animInOut);
    }

    /// <summary>Runs a routine on the dialog itself, so that it ends with it.</summary>
    public Routine? StartOnDialog(IEnumerator routine) => StartRoutine(routine);

    public void StopOnDialog(Routine? routine) => StopRoutine(routine);

    // --- Banners ---

    public void LoadSaleBannerTexture(string saleBannerPath)
    {
        // The default banner covers the time of the load, which may include a download. ShowBanner
        // swaps the two only when it gets a texture, so a failed load leaves the default standing.
        SetActive(imageBannerSale, false);
        SetActive(objImageBannerDefault, true);
        GeneralImageManager.Load(saleBannerPath, ShowBanner, GeneralImageManager.LoadType.LoadOrDownload, null, true);
    }

    public void LoadGuerillaBannerTexture(int saleType)
    {
        // The resource name ends in the picture language: a level-up sale asks for
        // Sale/Banner_Sale_000002_ followed by that language's name. If there is no such texture,
        // Load gives null and the default banner remains.
        var name = string.Format("{0}_{1}", GuerillaBannerName(saleType), PictureLanguage.Name);
        ShowBanner(Resources.Load<Texture>("Sale/" + name));
    }

    public static string GuerillaBannerName(int saleType) => saleType == (int)SaleType.GuerillaLvup ? "Banner_Sale_000002" : "Banner_Sale_000001";

    private void ShowBanner(Texture? texture)
    {
        if (texture != null && imageBannerSale != null)
        {
            SetTexture(imageBannerSale, texture);
            SetActive(imageBannerSale, true);
            SetActive(objImageBannerDefault, false);
        }
    }

    // --- Icons ---

    /// <summary>The second layout holds a level-up sale's icons, and any set of more than three.</summary>
    public static bool UsesSecondLayout(int saleType, int allItemCount) => saleType == (int)SaleType.GuerillaLvup || allItemCount > IconsOfTheFirstLayout;

    /// <summary>
    /// The count is the size of the whole set, not of the icons made so far. Passing the same
    /// number for each icon keeps the set together in one layout.
    /// </summary>
    public ItemSaleS? CreateItemSaleS(int saleType, int allItemCount) =>
        Place(saleType, allItemCount, template => Instantiate<ItemSaleS>(template.SceneObject, template.Transform.Parent));

    /// <summary>
    /// The sale icon's template only lends its parent here; the object copied is the card parts
    /// template. The costume and collection methods below work the same way with their own
    /// templates.
    /// </summary>
    public CardPartsSUI? CreateCardPartsS(int saleType, int allItemCount) =>
        Place(saleType, allItemCount, template => cardPartsSTemplate != null ? Instantiate<CardPartsSUI>(cardPartsSTemplate, template.Transform.Parent) : null);

    public ItemCostumesUI? CreateItemCostume(int saleType, int allItemCount) =>
        Place(saleType, allItemCount, template => itemCostumeTemplate != null ? Instantiate<ItemCostumesUI>(itemCostumeTemplate, template.Transform.Parent) : null);

    public ItemSUI? CreateItemCollection(int saleType, int allItemCount) =>
        Place(saleType, allItemCount, template => itemSTemplate != null ? Instantiate<ItemSUI>(itemSTemplate, template.Transform.Parent) : null);

    private T? Place<T>(int saleType, int allItemCount, Func<ItemSaleS, T?> create) where T : Component
    {
        // In a normal sale a set of 3 takes the first layout and a set of 4 the second; a level-up
        // sale takes the second even for 1.
        var second = UsesSecondLayout(saleType, allItemCount);
        var (layout, template) = second ? (objLayout02, objItemSale02Clone) : (objLayout01, objItemSale01Clone);
        // Icons of the other kinds need this template too, for its parent, so without it nothing
        // is made and the layout stays hidden.
        if (template == null)
        {
            return null;
        }

        SetActive(layout, true);
        var icon = create(template);
        // Only an icon that exists uses up one of the five places.
        if (icon != null)
        {
            iconCount++;
        }

        return icon;
    }

    /// <summary>
    /// Call this before queueing a lineup. It empties the queue only and leaves the icons already
    /// made, and their count, alone.
    /// </summary>
    public void InitItemDatas() => itemDatas.Clear();

    /// <summary>
    /// The Add methods only queue; nothing is shown until CreateIcons runs. The order of the calls
    /// decides which entries fall beyond the cap.
    /// </summary>
    public void AddCard(int cardId, int cardType, int lineupId) => itemDatas.Add(new ItemDataCard { cardId = cardId, cardType = (CardType)cardType, lineupId = lineupId });

    public void AddFragment(int itemId, int count) => itemDatas.Add(new ItemDataCardFragment { itemId = itemId, count = count });

    public void AddItem(int itemId, int count, int lineupId) => itemDatas.Add(new ItemDataItem { itemId = itemId, count = count, lineupId = lineupId });

    /// <summary>
    /// Costumes and collections share one data class and differ only in kind, which CreateIcons
    /// reads to choose the view.
    /// </summary>
    public void AddCostume(int collectionId) => itemDatas.Add(new ItemDataCollection(ItemData.Kind.Costume) { collectionId = collectionId });

    public void AddCollection(int collectionId) => itemDatas.Add(new ItemDataCollection(ItemData.Kind.Collection) { collectionId = collectionId });

    public IReadOnlyList<ItemData> PendingItems => itemDatas;

    /// <summary>At most five icons, in the order they were added.</summary>
    public void CreateIcons()
    {
        // The whole queue picks the layout, even if part of it is never shown. Seven entries give
        // 7 > 3 and so the second layout, where the first five become icons before the loop stops.
        var all = itemDatas.Count;
        const int normal = (int)SaleType.Normal;
        foreach (var data in itemDatas)
        {
            if (iconCount >= MostIcons)
            {
                break;
            }

            // The costume pattern has to stand before the plain collection one, as both match the
            // same class and the first match wins.
            Component? icon = data switch
            {
                ItemDataCard card => Fill(CreateItemSaleS(normal, all), sale => sale.InitByCard(card.cardId, (int)card.cardType, card.lineupId)),
                ItemDataCardFragment fragment => Fill(CreateCardPartsS(normal, all), parts => parts.Init(fragment.itemId, getCount: fragment.count, isMovieStillMark: true)),
                ItemDataItem item => Fill(CreateItemSaleS(normal, all), sale => sale.InitByItem(item.itemId, item.count, item.lineupId)),
                ItemDataCollection { kind: ItemData.Kind.Costume } costume => Fill(CreateItemCostume(normal, all), view => view.Init(costume.collectionId)),
                ItemDataCollection collection => Fill(CreateItemCollection(normal, all), view => view.Init(collection.collectionId, 0)),
                _ => null,
            };
            // Switched on after it has been filled, so that the icon appears with its contents.
            SetActive(icon, true);
        }
    }

    /// <summary>
    /// Runs the initialiser only if an icon was made, and hands the icon back so that the arms of
    /// the switch can share one result.
    /// </summary>
    private static T? Fill<T>(T? icon, Action<T> init) where T : Component
    {
        if (icon != null)
        {
            init(icon);
        }

        return icon;
    }

    // --- Prices ---

    public void SetCost(int itemId, int beforeCostCount, int afterCostCount)
    {
        ShowCostIcons(itemId);
        // The format groups thousands and keeps a zero visible: 1500 becomes 1,500 where the
        // culture groups with commas, and 0 stays 0.
        SetText(textBeforeCost, string.Format("{0:#,0}", beforeCostCount));
        SetText(textAfterCost, string.Format("{0:#,0}", afterCostCount));
        // A count of 0 means that there is no earlier price, so only the price to pay is shown.
        SetActive(beforeCostObj, beforeCostCount > 0);
    }

    /// <summary>A discount of 100 or more has no price before it.</summary>
    public void SetCostByBestValue(int itemId, int costCount, int bestValue)
    {
        ShowCostIcons(itemId);
        // The count passed in is the price to pay; the price before the discount is worked back
        // from it and the percentage.
        Shop.Utility.GetCostByBestValue(costCount, bestValue, out var before);
        SetText(textBeforeCost, string.Format("{0:#,0}", before));
        SetText(textAfterCost, string.Format("{0:#,0}", costCount));
        SetActive(beforeCostObj, bestValue is > 0 and < 100);
    }

    public void SetProductCost(string productId, int percentOffValue)
    {
        // A store product is priced in a currency, not an item, so the item icons give way to the
        // unit labels. ShowCostIcons makes the opposite switch. Unit and prices go into the labels
        // as they come, without the number format used for item prices.
        SetActive(imageBeforeCost, false);
        SetActive(imageAfterCost, false);
        Shop.Utility.GetCurrencyUnitAndPrice(productId, percentOffValue, out var unit, out var price, out var before);
        SetText(textBeforeCurrency, unit);
        SetText(textAfterCurrency, unit);
        SetText(textBeforeCost, before);
        SetText(textAfterCost, price);
        SetActive(textBeforeCurrency, true);
        SetActive(textAfterCurrency, true);
        SetActive(textBeforeCost, true);
        SetActive(textAfterCost, true);
        SetActive(beforeCostObj, percentOffValue is > 0 and < 100);
    }

    private void ShowCostIcons(int itemId)
    {
        SetActive(textBeforeCurrency, false);
        SetActive(textAfterCurrency, false);
        // The images are switched on only in the callback, once the texture has arrived. An
        // unknown item or a missing texture leaves them as they were.
        if (ResponseCache.MetaGetData?.GetItem(itemId) is { } item)
        {
            GeneralImageManager.Load(item.ItemHeaderIconPath, texture =>
            {
                if (texture != null)
                {
                    SetTexture(imageBeforeCost, texture);
                    SetTexture(imageAfterCost, texture);
                    SetActive(imageBeforeCost, true);
                    SetActive(imageAfterCost, true);
                }
            });
        }
    }

    // The item list closes the sale as its own close button would, so that whoever waits on the sale goes on.
    private void OnItemListClosed()
    {
        if (closeAction is not null)
        {
            closeAction();
        }
        else
        {
            // With no controller's closing set, the dialog finishes itself.
            SceneManager.StartRoutineByInstance(Finish(true, null));
        }
    }

    /// <summary>An icon waiting to be made.</summary>
    public abstract class ItemData(ItemData.Kind kind)
    {
        public enum Kind
        {
            Card = 0,
            CardFragment = 1,
            Item = 2,
            Costume = 3,
            Collection = 4,
        }

        /// <summary>
        /// Fixed by each subclass except the collection one, which is told its kind.
        /// </summary>
        public Kind kind = kind;
    }

    public sealed class ItemDataCard() : ItemData(Kind.Card)
    {
        public int cardId;
        public CardType cardType;
        public int lineupId;
    }

    public sealed class ItemDataCardFragment() : ItemData(Kind.CardFragment)
    {
        public int itemId;
        public int count;
    }

    public sealed class ItemDataItem() : ItemData(Kind.Item)
    {
        public int itemId;
        public int count;
        public int lineupId;
    }

    public sealed class ItemDataCollection(ItemData.Kind kind) : ItemData(kind)
    {
        public int collectionId;
    }
}
