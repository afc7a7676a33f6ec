/*
 * Shows the player's holdings of two item types as total, paid and free counts. OnCreate reads the
 * item data and writes the texts, so a dialog already on screen does not follow later changes of
 * the balance. The two static helpers add up the paid and the free part of a list of items. The
 * close button, the background and the back key all end in Close, which destroys the object, so a
 * new dialog has to be made to show the balance again.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.Option.Modal;

/// <summary>The player's balance of gems and of crowns, each split into what was paid for and what was given.</summary>
public sealed class ModalGemPoint : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textInformation;
    [Bound] private Label? textTotalPoint;
    [Bound] private Label? textTotalTitle;
    [Bound] private Label? textChargePoint;
    [Bound] private Label? textChargeTitle;
    [Bound] private Label? textFreePoint;
    [Bound] private Label? textFreeTitle;
    [Bound] private Label? textTotalPointGold;
    [Bound] private Label? textTotalTitleGold;
    [Bound] private Label? textChargePointGold;
    [Bound] private Label? textChargeTitleGold;
    [Bound] private Label? textFreePointGold;
    [Bound] private Label? textFreeTitleGold;
    [Bound] private MIRLAK.Modal.Button? buttonClose;

    /// <summary>
    /// A null list gives 0, and an item whose Data is null adds 0: paid counts of 3, null and 4
    /// give 7.
    /// </summary>
    public static int GetPaidCount(IEnumerable<ItemDataManager.ItemData>? items) => items?.Sum(item => item.Data?.paid_count ?? 0) ?? 0;

    public static int GetFreeCount(IEnumerable<ItemDataManager.ItemData>? items) => items?.Sum(item => item.Data?.free_count ?? 0) ?? 0;

    public override IEnumerator Close()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_GEMPOINTMODAL_TITLE2"));
        SetText(textInformation, LocalizeManager.Get("OPTION_GEMPOINTMODAL_INFO2"));
        SetText(textTotalTitle, LocalizeManager.Get("OPTION_GEMPOINTMODAL_TOTAL"));
        SetText(textChargeTitle, LocalizeManager.Get("OPTION_GEMPOINTMODAL_CHARGE"));
        SetText(textFreeTitle, LocalizeManager.Get("OPTION_GEMPOINTMODAL_FREE"));
        SetText(textTotalTitleGold, LocalizeManager.Get("OPTION_GEMPOINTMODAL_GOLD_TOTAL"));
        SetText(textChargeTitleGold, LocalizeManager.Get("OPTION_GEMPOINTMODAL_GOLD_CHARGE"));
        SetText(textFreeTitleGold, LocalizeManager.Get("OPTION_GEMPOINTMODAL_GOLD_FREE"));
        buttonClose?.Init(LocalizeManager.Get("OPTION_GEMPOINTMODAL_CLOSE"), () => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);

        var gems = ItemDataManager.GetsByItemType(ItemType.GemCard);
        // The gem total is asked of ItemDataManager, while its two parts below are summed here
        // from the item list.
        SetText(textTotalPoint, LocalizeManager.FormatPlural("OPTION_GEMPOINTMODAL_POINT", ItemDataManager.TotalCountByItemType(ItemType.GemCard)));
        SetText(textChargePoint, LocalizeManager.FormatPlural("OPTION_GEMPOINTMODAL_POINT", GetPaidCount(gems)));
        SetText(textFreePoint, LocalizeManager.FormatPlural("OPTION_GEMPOINTMODAL_POINT", GetFreeCount(gems)));

        var crowns = ItemDataManager.GetsByItemType(ItemType.Virtual);
        var (paid, free) = (GetPaidCount(crowns), GetFreeCount(crowns));
        // The crown total is added from the two parts, so the three numbers agree: 1200 paid and
        // 300 free show as 1,500 where the culture groups with commas. The last 0 of the format
        // makes an empty balance show as 0.
        SetText(textTotalPointGold, (paid + free).ToString("#,0"));
        SetText(textChargePointGold, paid.ToString("#,0"));
        SetText(textFreePointGold, free.ToString("#,0"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    /// <summary>
    /// A named method gives OnEnable and OnDisable equal delegates to register and remove; a lambda
    /// written in each place would make two that differ.
    /// </summary>
    private void OnBack() => StartRoutine(Close());
}
