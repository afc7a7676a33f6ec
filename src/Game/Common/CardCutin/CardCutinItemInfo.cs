/*
 * Fills the panel that tells the player which item a duplicate card turned into. Init takes the
 * name and the icon path from the item's master row and calls Set once for each side, so only the
 * count differs between them.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.CardCutin;

/// <summary>The item that a duplicate card became. Every list holds "before", then "after".</summary>
public class CardCutinItemInfo : UIBase
{
    [Bound] private Label? textInfo;
    [Bound] private RawImage[] imageIcon = [];
    [Bound] private Label[] textNum = [];
    [Bound] private Label[] textItemName = [];

    public void Init(ItemDataManager.ItemData? data, int prevCount, int nextCount)
    {
        // Without a record or its master row nothing is written, and the panel keeps what it
        // showed before.
        if (data?.MasterData is not { } master)
        {
            return;
        }

        SetText(textInfo, string.Format(LocalizeManager.Get("GACHA_CARDCUTIN_ITEMCHANGE_INFO"), master.title));
        Set(master.ItemHeaderIconPath, master.title, prevCount, isBefore: true);
        Set(master.ItemHeaderIconPath, master.title, nextCount, isBefore: false);
    }

    public void Set(string imagePath, string itemName, int count, bool isBefore)
    {
        // Side 0 is "before" and 1 is "after"; a list too short for the side yields null instead
        // of throwing.
        var side = isBefore ? 0 : 1;
        GeneralImageManager.Load(imagePath, imageIcon.ElementAtOrDefault(side));
        SetText(textItemName.ElementAtOrDefault(side), string.Format(LocalizeManager.Get("GACHA_CARDCUTIN_ITEMCHANGE_NAME"), itemName));
        SetText(textNum.ElementAtOrDefault(side), string.Format(LocalizeManager.Get("GACHA_CARDCUTIN_ITEMCHANGE_NUM"), count));
    }
}
