/*
 * Finds the skill item for a rarity, shows its icon and keeps the number beside it in step with
 * what the player holds. Init chooses the item and sets the count at once; after that OnFrame
 * compares the held count with the last one seen and runs the number up or down on a change.
 * oldHaveCount links the two, and every path that sets the number directly also sets it.
 */
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneContacts;

/// <summary>How many skill items of the shown card's rarity the player holds; its button leads to where more are exchanged.</summary>
public sealed class ContactsHeaderJoker : CurrencyBase
{
    /// <summary>
    /// Rarity must be above this, so 3 hides the counter and 4 shows it.
    /// </summary>
    private const int ShownLeast = 3;
    private const int MostShown = 99999999;

    [Bound] private Graphic? imageIconUR;

    private int oldHaveCount;
    private ItemDataManager.ItemData? item;
    private int saveRarity;

    /// <summary>While set the count shows 0 and does not follow the items.</summary>
    public bool isTutorialWait;

    public int getRarity => saveRarity;

    public void Init(int rarity, bool bURPlus)
    {
        saveRarity = rarity;
        SetActive(this, rarity > ShownLeast);
        // Rarity alone doesn't settle the row: is_anime must also agree with bURPlus. Without a
        // matching row the item is null and the count is 0.
        var row = ResponseCache.MetaGetData?.master_skill_lv_up_item.list.FindRow(entry => entry.rarity == rarity && (entry.is_anime == 1) == bURPlus);
        item = row != null ? ItemDataManager.Get(row.item_id) : null;
        if (row == null)
        {
            SetActive(imageIconUR, bURPlus);
            SetActive(imageIcon, true);
        }
        else if (item != null && imageIcon is { } icon && !bURPlus)
        {
            SetActive(imageIconUR, false);
            LoadIcon(icon);
        }
        else if (bURPlus && item != null && imageIconUR is { } second)
        {
            SetActive(second, true);
            SetActive(imageIcon, true);
            if (imageIcon != null)
            {
                LoadIcon(imageIcon);
            }

            LoadIcon(second);
        }
        else
        {
            SetActive(imageIconUR, bURPlus);
            SetActive(imageIcon, true);
        }

        InitOldHaveCount();
        SetBuyListener(OnClick_Joker);
    }

    public void InitOldHaveCount()
    {
        // Start and enabling come through here too, so a change made while the counter was
        // disabled appears at once instead of running. A tutorial wait set beforehand makes this
        // 0.
        oldHaveCount = HeldCount;
        SetHaveNum(oldHaveCount);
    }

    public override void SetHaveNum(int haveCount) => base.SetHaveNum(Math.Clamp(haveCount, 0, MostShown));

    public void StopBtn() => SetButtonEnable(false);

    public void OnClick_Joker() => SceneShop.SceneShop.PlayShopScene(ShopType.Exchange, false);

    private int HeldCount => isTutorialWait || item == null ? 0 : ItemDataManager.TotalCountByItemId(item.ItemId);

    private void LoadIcon(Graphic target)
    {
        GeneralImageManager.Load(item?.MasterData?.ItemHeaderIconPath, texture =>
        {
            // The texture arrives through a callback, so the target is checked again at that
            // point.
            if (target != null && texture != null && target is RawImage raw)
            {
                raw.Texture = texture;
                SetActive(raw, true);
            }
        });
    }

    protected override void OnStart() => InitOldHaveCount();

    protected override void OnEnable()
    {
        base.OnEnable();
        InitOldHaveCount();
    }

    protected override void OnFrame()
    {
        if (isTutorialWait)
        {
            return;
        }

        // When a tutorial wait ends, the count shown as 0 differs from the real one, so the number
        // runs up from 0 to it.
        var count = HeldCount;
        if (count == oldHaveCount)
        {
            return;
        }

        // The count runs from the one shown to the new one; counting from the change itself would drop the number to it first.
        StartRoutine(count > oldHaveCount ? NumUpProc(oldHaveCount, count, 1, 0.5f) : NumDownProc(oldHaveCount, count, 1, 0.5f));
        // Stored at once, not when the run ends; otherwise each following frame would start
        // another run for the same change.
        oldHaveCount = count;
    }
}
