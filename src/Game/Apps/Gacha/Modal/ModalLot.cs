/*
 * Sorts a gacha's modes into plain and ticket draws and shows the rates of each group in its own
 * list. Init pairs each mode with its master entry, whose filter type picks the group, and with
 * its rates. Without ticket modes the toggle is hidden and the second list is left unfilled;
 * otherwise SetTicketImage picks the ticket pictures. Closing runs the opener's callback, for
 * which ModalCardList waits.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using UI;
using ModeLot = MIRLAK.Network.Response.Gacha.List.TypeGacha.ModeLot;

namespace MIRLAK.Gacha.Modal;

/// <summary>A gacha's rates: the plain draws in one list, and beside them, behind a toggle, each ticket's own.</summary>
public sealed class ModalLot : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private LotViewController? lotViewNormal;
    [Bound] private LotViewController? lotViewTicket;
    [Bound] private SceneObject? toggleChange;
    [Bound] private RawImage[] imageTickets = [];
    [Bound] private Texture? textureTicketUR;
    [Bound] private Texture? textureTicketURPlus;
    [Bound] private TextButton? closeButton;
    [Bound] private PointerRelay? eventTriggerBack;

    private Action? onCloseFinished;

    /// <summary>
    /// Lets ModalCardList place this dialog's sorting order above its own.
    /// </summary>
    public Canvas? Canvas => canvas;

    protected override Action? BackAction => OnClick_Close;

    public void Init(GachaDataManager.GachaData? gachaData, Action? _onCloseFinished)
    {
        SetText(textTitle, LocalizeManager.Get("GACHA_MODAL_LOT_TITLE"));
        if (gachaData?.Data is not { } row || gachaData.MasterData is not { } master)
        {
            return;
        }

        var normal = new List<ModeLot>();
        var tickets = new List<ModeLot>();
        foreach (var mode in row.mode ?? [])
        {
            // Grouping needs the master entry and the lists need the rates, so a mode lacking
            // either is left out.
            if (mode == null || master.GetMode(mode.id) is not { } masterMode || row.GetModeLot(mode.id) is not { } modeLot)
            {
                continue;
            }

            (masterMode.GachaModeFilterType == GachaModeFilterType.None ? normal : tickets).Add(modeLot);
        }

        lotViewNormal?.Init(master, normal, LocalizeManager.Get("GACHA_MODAL_CARDLIST_WARNING"), false);
        if (tickets.Count == 0)
        {
            SetActive(toggleChange, false);
        }
        else
        {
            lotViewTicket?.LazyInit(master, tickets, LocalizeManager.Get("GACHA_MODAL_LOT_CAUTION"));
            SetTicketImage(gachaData, tickets);
        }

        BindClose(closeButton, eventTriggerBack, OnClick_Close);
        onCloseFinished = _onCloseFinished;
    }

    /// <summary>The first UR or UR+ ticket mode decides which ticket the pictures show.</summary>
    public void SetTicketImage(GachaDataManager.GachaData? gachaData, List<ModeLot>? modeLots)
    {
        if (gachaData?.MasterData is not { } master || modeLots == null || imageTickets.Length == 0)
        {
            return;
        }

        // The search stops at the first match: a ticket with another filter, then UR, then UR+
        // gives the UR picture. Without a match the pictures stay as they are.
        foreach (var modeLot in modeLots)
        {
            // A mode missing from the master gives a null filter, which matches neither ticket.
            var filter = master.GetMode(modeLot.mode_id)?.GachaModeFilterType;
            if (filter is GachaModeFilterType.URPlus or GachaModeFilterType.UR)
            {
                var texture = filter == GachaModeFilterType.URPlus ? textureTicketURPlus : textureTicketUR;
                Array.ForEach(imageTickets, image => SetTexture(image, texture));
                return;
            }
        }
    }

    public void OnClick_Close()
    {
        // Copied because OnDestroy clears the field, and the base destroys the dialog before it
        // calls back.
        var callback = onCloseFinished;
        Close(() => callback?.Invoke());
    }

    protected override void OnDestroy()
    {
        onCloseFinished = null;
        base.OnDestroy();
    }
}
