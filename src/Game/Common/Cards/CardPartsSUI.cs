/*
 * Draws a fragment's small icon with attribute, rarity and counts, and opens its detail dialog on
 * a tap. Init stores the item id, starts the picture load, calls ViewSetting for the rest and
 * wires the button. ViewSetting looks the record up again by the stored id, so it can be called
 * later on its own, but not before Init. A tap without a caller's own handler goes to OpenDetail,
 * which picks the plain or the composite dialog by what SetDetailViewEnabled last stored;
 * ViewDetail then waits until the dialog is gone.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common;

/// <summary>The small icon of a card's fragment, with its counts. A tap opens the fragment's details.</summary>
public class CardPartsSUI : CardPartsBase
{
    /// <summary>
    /// Caps the owned and needed counts in ViewSetting, so 123456789 is shown as 99999999; the
    /// gained count is not capped.
    /// </summary>
    private const int MaxShownCount = 99999999;
    private const string BoostClip = "Item_EventBoost";

    [Bound] public Type type;

    [Bound] private ButtonExtention? button;
    [Bound] private RawImage? attrImage;
    [Bound] private RawImage? rareImage;
    [Bound] private Label? statusText;
    [Bound] private SceneObject? dateObj;
    [Bound] private Label? dateText;
    [Bound] private SceneObject? numHaveObj;
    [Bound] private Label? numHaveText;
    [Bound] private SceneObject? countObj;
    [Bound] private Label? numGetText;
    [Bound] private ClipPlayer? animNumGet;

    private int itemId;
    private bool enableViewCardPartsInfo = true;
    private Action? OnComposite;

    public enum Type
    {
        Character,
        Memory,
    }

    public int SortingOrder { get; set; }

    public Action? OnOpenViewCardPartsDetailAction { get; set; }

    public Action? OnCloseViewCardPartsDetailAction { get; set; }

    public bool ButtonEnabled
    {
        set
        {
            SetEnable(button, value);
            SetRaycastTarget(image, value);
        }
    }

    protected override RarityAnimation.CardSize ViewSize => RarityAnimation.CardSize.S;

    /// <summary>A negative count is not shown. <paramref name="bReuse"/> is for list cells, which must ignore a late picture.</summary>
    public void Init(
        int item_id, Action? onClick = null, Action? onLongPress = null, Action? iconLoaded = null, int getCount = -1, int haveCount = -1,
        int maxCount = -1, bool shortageIsRed = false, bool isBoost = false, string tagName = "", bool bReuse = false, bool isMovieStillMark = true)
    {
        SetActive(imageDefault, true);
        // Set before the load starts, because LoadPicture captures it to recognise a late picture;
        // cardData likewise has to be there before CardCode is read.
        itemId = item_id;
        cardData = CardDataManager.GetCardFragmentByItemId(item_id);
        if (CardCode != "")
        {
            LoadPicture(bReuse, iconLoaded, tagName);
        }
        else
        {
            // There is no load to end, so the notice is given here; a caller waiting for its icons
            // would otherwise wait for ever.
            iconLoaded?.Invoke();
        }

        ViewSetting(true, true, false, false, getCount, haveCount, maxCount, shortageIsRed, isBoost, isMovieStillMark);
        SetButtonListener(button, onClick ?? OpenDetail);
        if (onLongPress is not null)
        {
            SetButtonOnLongPressListener(button, onLongPress);
        }

        ButtonEnabled = true;
    }

    public void ViewSetting(
        bool isSin = true, bool isRare = true, bool isParam = false, bool isGetTime = false, int getCount = -1, int haveCount = -1,
        int maxCount = -1, bool shortageIsRed = false, bool isBoost = false, bool isMovieStillMark = true)
    {
        cardData = CardDataManager.GetCardFragmentByItemId(itemId);
        // An id without a master fragment leaves the view as it stands, counts included.
        if (cardData.master_fragment is null)
        {
            return;
        }

        Decorate(isMovieStillMark);
        ShowIcon(attrImage, isSin ? CardIcons.Attribute(cardData.GoodSin()) : null);
        ShowIcon(rareImage, isRare ? CardIcons.Rarity(cardData.rarity, IsURPlus) : null);
        SetActive(statusText, isParam);
        SetText(statusText, cardData.totalParam.ToString(NumberFormat));
        // isParam wins: with both flags set, the parameter is shown and the date hidden.
        SetActive(dateObj, !isParam && isGetTime);
        SetText(dateText, FormatDate(cardData.fragment.GetDatetime));
        SetGetCount(getCount);
        ShowHaveCount(Math.Min(haveCount, MaxShownCount), Math.Min(maxCount, MaxShownCount), shortageIsRed);
        if (isBoost && animNumGet != null)
        {
            animNumGet.Enabled = true;
            animNumGet.Play(BoostClip);
        }
    }

    public void SetGetCount(int count)
    {
        // 0 is a count and is shown; a negative number hides the field.
        SetActive(countObj, count >= 0);
        SetActive(numGetText, count >= 0);
        SetText(numGetText, string.Format(LocalizeManager.Get("CARDPARTS_GET_TEXT"), count.ToString(NumberFormat)));
    }

    public void SetHaveCount(int haveCount, int maxCount, bool shortageIsRed)
    {
        // With shortageIsRed, 3 of 5 takes the warning text and 5 of 5 the plain one.
        var key = shortageIsRed && haveCount < maxCount ? "CARDPARTS_HAVE_NEED_WARNING_TEXT" : "CARDPARTS_HAVE_NEED_TEXT";
        SetActive(numHaveObj, true);
        SetText(numHaveText, string.Format(LocalizeManager.Get(key), haveCount, maxCount));
    }

    public void SetHaveCount(int haveCount)
    {
        SetActive(numHaveObj, true);
        SetText(numHaveText, string.Format(LocalizeManager.Get("CARDPARTS_HAVE_TEXT"), haveCount));
    }

    public void SetDetailViewEnabled(bool enableViewCardPartsInfo, Action? onCompositeDetail = null)
    {
        this.enableViewCardPartsInfo = enableViewCardPartsInfo;
        OnComposite = onCompositeDetail;
    }

    public IEnumerator ViewCardPartsInfo() => ViewDetail(fragment => ModalManager.OpenCardPartsDetail(fragment, null, true, SortingOrder));

    public IEnumerator ViewCompositeCardPartsInfo() =>
        ViewDetail(fragment => ModalManager.OpenCompositeCardPartsDetail(fragment, null, () => OnComposite?.Invoke()));

    /// <summary>
    /// The two actions bracket the dialog: the first runs before it opens, the second once the
    /// reference compares equal to null, as it does for a destroyed object. If open returns null,
    /// the second follows at once.
    /// </summary>
    private IEnumerator ViewDetail(Func<CardDataManager.CardFragmentData, Component?> open)
    {
        OnOpenViewCardPartsDetailAction?.Invoke();
        var dialog = open(CardDataManager.GetCardFragmentByItemId(itemId));
        while (dialog != null)
        {
            yield return null;
        }

        OnCloseViewCardPartsDetailAction?.Invoke();
    }

    private void OpenDetail()
    {
        if (enableViewCardPartsInfo)
        {
            StartRoutine(OnComposite is not null ? ViewCompositeCardPartsInfo() : ViewCardPartsInfo());
        }

        // Played even when the details are switched off.
        SePlayer.PlaySE(SeId.Select);
    }

    private void LoadPicture(bool bReuse, Action? iconLoaded, string tagName)
    {
        if (!bReuse)
        {
            CardLoader.LoadCardSTexture(CardCode, 0, image, iconLoaded, imageDefault, tagName);
            return;
        }

        // If the cell asked for item 5 and now shows item 9, the ids differ and the picture is
        // dropped. iconLoaded is called all the same, since it hangs on the load and not on the
        // cell.
        var loadingItemId = itemId;
        CardLoader.LoadCardSTextureWithCallback(CardCode, 0, ShowIfCurrent, iconLoaded, tagName);

        void ShowIfCurrent(Texture texture)
        {
            if (itemId == loadingItemId)
            {
                ShowPicture(texture);
            }
        }
    }

    /// <summary>
    /// Counts of 5 and 10 show both numbers, 5 with a maximum of 0 or -1 shows just the 5, and an
    /// owned count of -1 hides the field whatever the maximum.
    /// </summary>
    private void ShowHaveCount(int haveCount, int maxCount, bool shortageIsRed)
    {
        if (haveCount < 0)
        {
            SetActive(numHaveObj, false);
        }
        else if (maxCount >= 1)
        {
            SetHaveCount(haveCount, maxCount, shortageIsRed);
        }
        else
        {
            SetHaveCount(haveCount);
        }
    }
}
