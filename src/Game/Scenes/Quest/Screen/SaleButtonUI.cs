/*
 * Shows one sale icon with its time left and handles its tap. Initialize_Sale stores the sale
 * before it calls Initialize_Common, because that method attaches the tap handler and loads the
 * picture only when the stored fields are set. UpdateSaleDateTime then serves as the timer's step
 * until no time remains, and OnEnable starts the timer again once the icon has been set up.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneShop;
using SaleRecord = MIRLAK.Network.Response.Sale.List;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One sale on the map, with the time it has left. It hides itself when the sale ends.</summary>
public sealed class SaleButtonUI : BaseIconUI
{
    [Bound] private PushButton button = null!;
    [Bound] private Label appNameText = null!;
    [Bound] private RawImage icon = null!;
    [Bound] private Label eventLimitText = null!;

    private MasterSale.List? masterSale;
    private SaleRecord? sale;

    public void Initialize_Sale(DateTime endTime, MasterSale.List masterSale, SaleRecord sale)
    {
        (this.masterSale, this.sale) = (masterSale, sale);
        var record = EventIconManager.GetIconData(EventIconType.Sale, sale.sale_id);
        appNameText.Text = record?.Title ?? "";
        Initialize_Common(endTime, record?.EventID ?? 0);
        // Set last, so that an OnEnable before the set-up starts no timer without an end time.
        isStartUpdateDateTime = true;
    }

    public void Initialize_Common(DateTime endTime, int eventID)
    {
        this.endTime = endTime;
        eventLimitText.Text = LeftTimeText(Remaining);
        if (masterSale is not null && sale is not null)
        {
            SetButtonListener(button, OnButton_Sale);
        }

        LoadIconImage(eventID);
        RunTimer(UpdateSaleDateTime);
    }

    public void LoadIconImage(int eventID)
    {
        if (masterSale is not null)
        {
            SceneHome.UI.AppIconCreator.SetTexture(icon, eventID, null);
        }
    }

    public bool UpdateSaleDateTime()
    {
        if (Remaining.TotalSeconds <= 0)
        {
            SetActive(false);
            return false;
        }

        eventLimitText.Text = LeftTimeText(Remaining);
        return true;
    }

    public void OnButton_Sale()
    {
        SePlayer.PlaySE(SeId.Select);
        // While the battle preparation modal is open, a tap only closes it; the sale needs another
        // tap.
        if (BattlePrepareModalSetting.IsExistBattlePrepareModal())
        {
            BattlePrepareModalSetting.CloseBattlePrepareModal(true, false, false);
            return;
        }

        // Without master data the cast gives null, which matches neither case, so the tap does
        // nothing more.
        switch ((SaleActionType?)masterSale?.icon_type)
        {
            case SaleActionType.Modal:
                StartRoutine(OpenSaleModal());
                break;
            case SaleActionType.Shop:
                MIRLAK.SceneShop.SceneShop.PlayShopScene(ShopType.Special, false);
                break;
        }
    }

    public IEnumerator OpenSaleModal()
    {
        if (sale is not null)
        {
            yield return MIRLAK.Sale.TimeLimitSaleController.Execute(sale, false, null, true, false, 0);
        }

        // Reached only after the modal's routine has ended, or at once when there is no sale.
        QuestUI.Instance?.SetActiveAllAdModalButtonUI(false);
        QuestUI.Instance?.InitSaleControl();
    }

    protected override void OnEnable()
    {
        if (isStartUpdateDateTime)
        {
            RunTimer(UpdateSaleDateTime);
        }
    }
}
