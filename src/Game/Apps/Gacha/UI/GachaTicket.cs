/*
 * Sums the held tickets over a set of item ids and keeps a label in step with the total. Init
 * picks the ids from the item master rows; OnEnable and OnFrame then read the total through
 * GetHaveCount. OnFrame compares it with oldHaveCount and, on a difference, starts a roll from the
 * old number to the new. Before Init finds ids, the total is 0.
 */
using EngineUtil;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Gacha.UI;

/// <summary>How many tickets of one kind the player holds. It follows the item store by itself and rolls the number to a new count.</summary>
public sealed class GachaTicket : CurrencyBase
{
    private const int MaxShown = 99_999_999;
    private const float ChangeInterval = 1f;
    private const float ChangeWait = 0.5f;

    private int oldHaveCount;
    private int[]? gachaTicketItemIds;
    private Routine? counting;

    /// <summary>A select ticket belongs to one gacha and shows its own icon; the other kinds count every ticket of the kind.</summary>
    public void Init(GachaItemType itemType, int gachaId)
    {
        var rows = ResponseCache.MetaGetData?.master_gacha_item.list;
        if (itemType == GachaItemType.Select)
        {
            if (imageIcon is RawImage)
            {
                SetActive(imageIcon, false);
            }

            gachaTicketItemIds = rows?.Where(row => row.type == (int)itemType && row.gacha_id == gachaId).Select(row => row.item_id).ToArray();
            // The pattern needs at least one id, so a null or empty list loads no icon; the first
            // id supplies it.
            if (gachaTicketItemIds is [var first, ..] && ItemDataManager.Get(first)?.MasterData is { } master)
            {
                var icon = imageIcon as RawImage;
                GeneralImageManager.Load(master.ItemHeaderIconPath, texture =>
                {
                    if (texture != null && icon != null)
                    {
                        icon.Texture = texture;
                        SetActive(icon, true);
                    }
                });
            }

            InitOldHaveCount();
            return;
        }

        gachaTicketItemIds = rows?.Where(row => row.type == (int)itemType).Select(row => row.item_id).ToArray();
    }

    public int GetHaveCount() => gachaTicketItemIds?.Sum(ItemDataManager.TotalCountByItemId) ?? 0;

    /// <summary>
    /// Clamped to the label's range: 123,456,789 shows as 99,999,999 and a negative count as 0.
    /// </summary>
    public override void SetHaveNum(int haveCount) => SetText(textNumHave, $"{Math.Clamp(haveCount, 0, MaxShown):#,0}");

    public void InitOldHaveCount()
    {
        oldHaveCount = GetHaveCount();
        SetHaveNum(oldHaveCount);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitOldHaveCount();
    }

    protected override void OnFrame()
    {
        var count = GetHaveCount();
        if (count == oldHaveCount)
        {
            return;
        }

        // A roll still running is stopped first, or two would count at the same time.
        StopRoutine(counting);
        counting = StartRoutine(count > oldHaveCount
            ? NumUpProc(oldHaveCount, count, ChangeInterval, ChangeWait)
            : NumDownProc(oldHaveCount, count, ChangeInterval, ChangeWait));
        // The baseline moves when the roll starts, not when it ends; otherwise the next OnFrame
        // would see the same difference and start the roll again.
        oldHaveCount = count;
    }
}
