/*
 * Shows an item's picture, name and counts, and opens a detail dialog on a tap. The Init overloads
 * narrow down to one: an id is looked up as ItemData, whose master row supplies the type, name and
 * icon path for the last overload, which loads the picture and writes the counts. The other part
 * of the class fills the same views for a collection entry. Whichever of itemData and
 * collectionData is set decides what a tap opens, with the item first.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Item;

/// <summary>The small icon of an item or a collection entry, with its counts. A tap opens its details.</summary>
public partial class ItemSUI : UIBase
{
    /// <summary>
    /// Means that the caller sets no limit, so UpdateParam picks one by item type.
    /// </summary>
    private const int DefaultLimit = -1;
    private const int StaminaLimit = 9999;
    private const int ItemLimit = 99_999_999;

    [Bound] private Image? baseImage;
    [Bound] private RectTransform? rectBase;
    [Bound] private ButtonExtention? button;
    [Bound] private RawImage image = null!;
    [Bound] private SceneObject? particle_S;
    [Bound] private SceneObject? particle_L;
    [Bound] private Label? nameText;
    [Bound] private SceneObject? numHaveObj;
    [Bound] private Label? numHaveText;
    [Bound] private Label? numGetText;
    [Bound] private ClipPlayer? animNumGet;
    [Bound] private SceneObject? imageIconDefaultObj;
    [Bound] private SceneObject? goBirthdayArrow;
    [Bound] private SceneObject? goBirthdayArrowAll;

    /// <summary>
    /// Set only by the Init that takes ItemData, and cleared when the icon takes a collection
    /// entry. The overload with a plain name and path leaves it as it was.
    /// </summary>
    private ItemDataManager.ItemData? itemData;
    /// <summary>
    /// The path asked for last, which a late picture is compared with when bReuse is set.
    /// </summary>
    private string cachedIconPath = "";

    public Image? BaseImage => baseImage;

    public RectTransform? RectBase => rectBase;

    public Action? ButtonPressInitAction { get; set; }

    public Action? ButtonLongPressAction { get; set; }

    /// <summary>
    /// Read at each tap, so it can change at any time. It stops the dialog and its sound, but not
    /// the press callbacks.
    /// </summary>
    public bool IsEnableViewItemInfo { get; set; } = true;

    public Action? OnOpenViewItemInfoAction { get; set; }

    public Action? OnCloseViewItemInfoAction { get; set; }

    /// <summary>Handed to the detail dialog.</summary>
    public int SortingOrder { get; set; }

    public bool ActiveParticle_S { set => SetActive(particle_S, value); }

    public bool ActiveParticle_L { set => SetActive(particle_L, value); }

    public bool EnableNameText { set => SetActive(nameText, value); }

    public float ButtonLongPressTime { set => button?.LongPressIntervalSeconds = value; }

    /// <summary>A <paramref name="getCount"/> below 1 and a <paramref name="haveCount"/> below 0 are hidden; <paramref name="maxCount"/> is the count needed.</summary>
    public void Init(
        int itemId, int getCount, int haveCount = -1, int maxCount = 0, bool shortageIsRed = false, bool isBoost = false,
        int setVisibleLimit = DefaultLimit, string tagName = "") =>
        Init(ItemDataManager.Get(itemId), getCount, haveCount, maxCount, shortageIsRed, isBoost, null, setVisibleLimit, tagName);

    public void Init(
        ItemDataManager.ItemData? itemData, int getCount, int haveCount = -1, int maxCount = 0, bool shortageIsRed = false, bool isBoost = false,
        Action? iconLoadedAction = null, int setVisibleLimit = DefaultLimit, string tagName = "", bool bReuse = false)
    {
        this.itemData = itemData;
        if (itemData?.MasterData is { } master)
        {
            Init(
                master.item_type, master.title, master.ItemIconPath, getCount, haveCount, maxCount, shortageIsRed,
                master.item_type == (int)ItemType.GemCard, isBoost, iconLoadedAction, setVisibleLimit, tagName, bReuse);
        }
        else
        {
            // An item unknown to the master data has no icon to load.
            iconLoadedAction?.Invoke();
        }
    }

    public void Init(
        int itemType, string name, string iconPath, int getCount, int haveCount = -1, int maxCount = 0, bool shortageIsRed = false, bool isGemCard = false,
        bool isBoost = false, Action? iconLoadedAction = null, int setVisibleLimit = DefaultLimit, string tagName = "", bool bReuse = false)
    {
        // The same icon may have shown a collection entry before.
        HideCollectionMarks();
        LoadImage(iconPath, iconLoadedAction, tagName, bReuse);
        SetName(name);
        UpdateParam(itemType, getCount, haveCount, maxCount, shortageIsRed, isGemCard, setVisibleLimit);
        if (isBoost && animNumGet != null)
        {
            animNumGet.Enabled = true;
            animNumGet.Play("Item_EventBoost");
        }
    }

    /// <summary>
    /// Reuses the count label for the chapter text. The button is disabled as well, so a story icon
    /// does not react to taps.
    /// </summary>
    public void InitStory(Texture? textureIcon, string chapter)
    {
        IsEnableViewItemInfo = false;
        SetActive(numHaveObj, false);
        HideCollectionMarks();
        SetActive(numGetText, true);
        SetText(numGetText, chapter);
        ShowPicture(textureIcon);
        SetEnable(button, false);
    }

    /// <summary>
    /// Can be called alone to refresh the counts, without loading the picture again.
    /// </summary>
    public void UpdateParam(
        int itemType, int getCount, int haveCount, int maxCount = 0, bool shortageIsRed = false, bool isGemCard = false, int setVisibleLimit = DefaultLimit)
    {
        SetActive(numGetText, getCount > 0);
        SetText(numGetText, string.Format(LocalizeManager.Get(isGemCard ? "ITEM_GET_TEXT_2" : "ITEM_GET_TEXT"), getCount));

        // A limit from the caller wins; otherwise AP stops at 9999, so a count of 12000 shows as
        // 9999.
        var limit = setVisibleLimit != DefaultLimit ? setVisibleLimit : itemType == (int)ItemType.Ap ? StaminaLimit : ItemLimit;
        var (have, need) = (Math.Min(limit, haveCount), Math.Min(limit, maxCount));
        // A maxCount of 0 shows only the count held. With 3 held of 5 needed, the warning text is
        // used if shortageIsRed, and the ordinary text for both counts if not.
        var key = maxCount <= 0 ? "ITEM_HAVE_TEXT" : shortageIsRed && have < need ? "ITEM_HAVE_NEED_WARNING_TEXT" : "ITEM_HAVE_NEED_TEXT";
        // The default of -1 hides the count, while 0 is a real count and shows.
        SetActive(numHaveObj, haveCount >= 0);
        SetText(numHaveText, string.Format(LocalizeManager.Get(key), have, need));
    }

    /// <summary>
    /// Writes the bare number, without the localized pattern of UpdateParam, and leaves the label's
    /// visibility alone.
    /// </summary>
    public void SetGetCount(int count) => SetText(numGetText, count.ToString());

    public void SetName(string? name) => SetText(nameText, name);

    public void SetImageByTexture(Texture? texture) => ShowPicture(texture);

    public void SetCampaign(bool flag) => SetActive(goBirthdayArrow, flag);

    public void SetCampaignAll(bool flag) => SetActive(goBirthdayArrowAll, flag);

    /// <summary>A recycled cell passes <paramref name="bReuse"/>, so that the picture of what it showed before cannot arrive over the new one.</summary>
    public void LoadImage(string iconPath, Action? loadedAction = null, string tagName = "", bool bReuse = false)
    {
        // Set before the load starts, so that the callback compares its own path with the newest
        // one. If A is followed by B, A's late picture no longer matches and is dropped under
        // bReuse.
        cachedIconPath = iconPath;
        // The placeholder covers the wait, and stays if the load gives no picture.
        ShowPicture(null);
        GeneralImageManager.Load(iconPath, texture =>
        {
            if (texture != null && (!bReuse || cachedIconPath == iconPath))
            {
                ShowPicture(texture);
            }

            // Outside the check, so a caller that waits for the icon also hears of a failed or
            // outdated load.
            loadedAction?.Invoke();
        }, tag: tagName);
    }

    protected override void OnCreate()
    {
        SetEnable(buttonIconUser?.Button, false);
        // The lambdas read the properties when the press happens, so the callbacks may be assigned
        // or replaced after OnCreate.
        SetButtonOnPressInitListener(button, () => ButtonPressInitAction?.Invoke());
        SetButtonOnLongPressListener(button, () => ButtonLongPressAction?.Invoke());
        SetButtonListener(button, () =>
        {
            if (IsEnableViewItemInfo)
            {
                SePlayer.PlaySE(SeId.Select);
                StartRoutine(ViewDetails());
            }
        });
    }

    /// <summary>Without a picture, the placeholder shows.</summary>
    private void ShowPicture(Texture? texture)
    {
        SetTexture(image, texture);
        SetActive(image, texture != null);
        SetActive(imageIconDefaultObj, texture == null);
    }

    private IEnumerator ViewDetails()
    {
        OnOpenViewItemInfoAction?.Invoke();
        // The item comes first, because collectionData can still hold an entry from an earlier
        // use. With neither set, no dialog opens.
        var dialog = itemData is not null ? ModalManager.OpenItemDetail(itemData, SortingOrder)
            : collectionData is not null ? ModalManager.OpenCollectionDetail(collectionData, SortingOrder)
            : null;
        // The variable is not assigned again, so the wait depends on a closed dialog comparing
        // equal to null. If none was opened, the close callback still follows the open one.
        yield return new WaitWhile(() => dialog != null);
        OnCloseViewItemInfoAction?.Invoke();
    }
}
