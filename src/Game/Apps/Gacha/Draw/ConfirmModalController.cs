/*
 * Sets up the dialog in which the player confirms a draw and chooses how to pay for it. Init
 * resets the dialog, sorts the offered modes by Kind, cautions about tickets the player lacks, and
 * has PlaceButtons fill the layout made for that number of modes. A pressed button runs Select,
 * which either starts TimeOverProcess or starts GachaController.ExecuteGacha and closes the
 * dialog. The later calls work on the gacha id, dialog and callback that Init stores, so Init has
 * to come first.
 */
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha.Modal;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneGacha.Sequence;
using MIRLAK.Util.Sound;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha;

/// <summary>
/// Fills the draw confirmation dialog with a button for each way the player can pay, and the counters of their tickets. A button checks
/// that the gacha is still on offer before the draw is bought.
/// </summary>
public sealed class ConfirmModalController
{
    /// <summary>
    /// Stays -1 until Init accepts its arguments; the ticket counters and the draw request both use
    /// it.
    /// </summary>
    private int gachaId = -1;
    private ModalGachaConfirm? modal;
    private Action? onFinish;

    /// <summary>Runs when a draw picked here ends without the server's answer.</summary>
    public Action? OnRefused { get; set; }

    private enum Kind
    {
        Currency,
        NormalTicket,
        SSRTicket,
        URTicket,
        URPlusTicket,
        SelectTicket,
    }

    /// <summary>
    /// Returns before storing anything when the gacha, its modes or the dialog is missing, so state
    /// from an earlier call stays as it was. invalidTicketModes may be null and then gives no
    /// caution.
    /// </summary>
    public void Init(MasterGacha.List? masterGacha, List<Mode>? modes, List<Mode>? invalidTicketModes, ModalGachaConfirm? modal, Action? onFinish, int lotId)
    {
        if (masterGacha == null || modes is not { Count: > 0 } || modal == null)
        {
            return;
        }

        (gachaId, this.modal, this.onFinish) = (masterGacha.gacha_id, modal, onFinish);
        // These parts start hidden because the later steps turn on only what the placed buttons
        // need.
        Array.ForEach([modal.billingObj, modal.virtualObj], part => UIBase.SetActive(part, false));
        Array.ForEach([modal.ticketNormal, modal.ticketSSR, modal.ticketUR, modal.ticketURPlus], ticket => UIBase.SetActive(ticket, false));
        UIBase.SetActive(modal.textCaution, false);
        UIBase.SetText(modal.titleText, masterGacha.gacha_name);
        UIBase.SetText(modal.messageText, string.Format(LocalizeManager.Get("GACHA_MODAL_CONFIRM_MESSAGE"), masterGacha.gacha_name));
        // A layout's index is the number of modes it serves: two modes show layouts[2]. With more
        // modes than the array covers, no layout is shown and no button is placed.
        foreach (var (index, layout) in modal.layouts.Index())
        {
            UIBase.SetActive(layout, index == modes.Count);
        }

        var kinds = new Dictionary<Kind, Mode>();
        // Modes whose master data, first cost or item cannot be found are dropped here. When two
        // modes fall into the same kind, the later one replaces the earlier.
        foreach (var mode in modes)
        {
            if (KindOf(masterGacha, mode) is { } kind)
            {
                kinds[kind] = mode;
            }
        }

        CautionMissingTickets(masterGacha, invalidTicketModes ?? []);
        if (modes.Count < modal.layouts.Length && modal.layouts[modes.Count] is { } shown)
        {
            PlaceButtons(masterGacha, kinds, shown.transes, lotId);
        }
    }

    /// <summary>
    /// Call it after Init, which hides the caution again. It replaces a ticket caution already
    /// written there, since both use the same label.
    /// </summary>
    public void SetSelectGachaCaution()
    {
        UIBase.SetText(modal?.textCaution, LocalizeManager.Get("GACHA_MODAL_CONFIRM_CAUTION_SELECT"));
        UIBase.SetActive(modal?.textCaution, true);
    }

    public void RemoveModal()
    {
        if (modal != null)
        {
            modal.Finish();
        }
    }

    /// <summary>
    /// Returns false when the mode's master data, its first cost, that cost's item or the template
    /// is missing; PlaceButtons then leaves the slot to the next kind. Only the first cost entry is
    /// read.
    /// </summary>
    public bool CreateButton(SceneObject? template, Transform? slot, Mode mode, MasterGacha.List masterGacha, int lotId)
    {
        if (masterGacha.GetMode(mode.id) is not { cost: [{ } cost, ..] } master || ItemDataManager.Get(cost.item_id)?.MasterData is not { } item
            || template == null)
        {
            return false;
        }

        // The count is in draws, while a ten-draw mode is limited in turns: a count of 30 becomes
        // 3, to be compared with max_count.
        var taken = master.mode_type == (int)GachaModeType.Single ? mode.count : mode.count / 10;
        if (BehaviourBase.Instantiate<GachaConfirmButton>(template, slot) is { } button)
        {
            button.Init(item, cost.need_count, cost.original_count, mode.free_type, master.max_count, taken, master, () => Select(mode, master, lotId));
            UIBase.SetActive(button, true);
        }

        return true;
    }

    /// <summary>
    /// Waits until the notice is gone, then sends the scene back to its Setting sequence and closes
    /// the confirmation, so the player reads the notice before the view changes.
    /// </summary>
    public IEnumerator TimeOverProcess()
    {
        var dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("GACHA_TIMEOVER_MODAL_MESSAGE"), LocalizeManager.Get("GACHA_TIMEOVER_MODAL_OK_BUTTON"), null, true);
        yield return new WaitWhile(() => dialog != null);
        SceneGacha.SceneGacha.Call_NextSequence?.Invoke((int)Sequence.Setting, null);
        RemoveModal();
    }

    /// <summary>
    /// The filter type decides first, so an SSR mode is an SSR ticket whatever its cost item is.
    /// Only modes without one of the four listed filters are split by item type into currency and
    /// normal ticket.
    /// </summary>
    private static Kind? KindOf(MasterGacha.List masterGacha, Mode mode)
    {
        if (masterGacha.GetMode(mode.id) is not { cost: [{ } cost, ..] } master || ItemDataManager.Get(cost.item_id)?.MasterData is not { } item)
        {
            return null;
        }

        return master.GachaModeFilterType switch
        {
            GachaModeFilterType.SSR => Kind.SSRTicket,
            GachaModeFilterType.UR => Kind.URTicket,
            GachaModeFilterType.URPlus => Kind.URPlusTicket,
            GachaModeFilterType.Select => Kind.SelectTicket,
            _ => item.item_type is (int)ItemType.GemCard or (int)ItemType.Virtual ? Kind.Currency : Kind.NormalTicket,
        };
    }

    /// <summary>
    /// Looks for modes whose ticket the player has run out of while holding the counterpart: no UR
    /// ticket but a UR Plus one, or the reverse. With several matches the last one's text remains.
    /// </summary>
    private void CautionMissingTickets(MasterGacha.List masterGacha, List<Mode> invalidTicketModes)
    {
        var gachaItems = ResponseCache.MetaGetData?.master_gacha_item.list ?? [];
        bool Holds(GachaItemType type) => gachaItems.Rows().Any(row => row.type == (int)type && ItemDataManager.TotalCountByItemId(row.item_id) >= 1);
        foreach (var mode in invalidTicketModes)
        {
            if (masterGacha.GetMode(mode.id) is not { cost: [{ } cost, ..] } master || ItemDataManager.Get(cost.item_id)?.MasterData == null
                || ItemDataManager.TotalCountByItemId(cost.item_id) >= 1)
            {
                continue;
            }

            var caution = master.GachaModeFilterType switch
            {
                GachaModeFilterType.UR when Holds(GachaItemType.URPlus) => "GACHA_MODAL_CONFIRM_CAUTION_UR",
                GachaModeFilterType.URPlus when Holds(GachaItemType.UR) => "GACHA_MODAL_CONFIRM_CAUTION_URP",
                _ => null,
            };
            if (caution != null)
            {
                UIBase.SetText(modal?.textCaution, LocalizeManager.Get(caution));
                UIBase.SetActive(modal?.textCaution, true);
            }
        }
    }

    /// <summary>
    /// Fills the slots in a fixed order: select, UR or UR Plus, SSR, normal, currency. UR, SSR and
    /// currency together take slots 0, 1 and 2; with currency alone its button takes slot 0.
    /// </summary>
    private void PlaceButtons(MasterGacha.List masterGacha, Dictionary<Kind, Mode> kinds, Transform[] slots, int lotId)
    {
        var slot = 0;
        // Fails without side effects when the kind was not offered or the slots have run out. The
        // lot stays 0 unless the caller passes one, which only the select ticket does.
        bool Create(Kind kind, SceneObject? template, int lot = 0) =>
            kinds.TryGetValue(kind, out var mode) && slot < slots.Length && CreateButton(template, slots[slot], mode, masterGacha, lot);

        if (Create(Kind.SelectTicket, modal!.buttonTicketSelectTemplate, lotId))
        {
            ShowTicket(modal.ticketSelect, GachaItemType.Select);
        }

        // UR Plus is tried only when no UR button was made, because both use the same template and
        // the same slot.
        var hasUR = Create(Kind.URTicket, modal.buttonTicketUR_URPlusTemplate);
        if (hasUR)
        {
            ShowTicket(modal.ticketUR, GachaItemType.UR);
        }
        else if (Create(Kind.URPlusTicket, modal.buttonTicketUR_URPlusTemplate))
        {
            hasUR = true;
            ShowTicket(modal.ticketURPlus, GachaItemType.URPlus);
        }

        slot = hasUR ? 1 : 0;
        if (Create(Kind.SSRTicket, modal.buttonTicketSSRTemplate))
        {
            ShowTicket(modal.ticketSSR, GachaItemType.SSR);
            slot = hasUR ? 2 : 1;
        }

        if (Create(Kind.NormalTicket, modal.buttonTicketNormalTemplate))
        {
            ShowTicket(modal.ticketNormal, GachaItemType.None);
            slot++;
        }

        if (Create(Kind.Currency, modal.buttonTicketGemPointTemplate))
        {
            // The null-forgiving operators rest on CreateButton having just found this mode's
            // master data and first cost. The item's type then picks which of the two currency
            // counters is shown.
            var itemType = ItemDataManager.Get(masterGacha.GetMode(kinds[Kind.Currency].id)!.cost![0].item_id)?.ItemType;
            UIBase.SetActive(modal.billingObj, itemType == (int)ItemType.GemCard);
            UIBase.SetActive(modal.virtualObj, itemType == (int)ItemType.Virtual);
            UIBase.SetText(modal.textHaveVirtual, ItemDataManager.TotalCountByItemType(ItemType.Virtual).ToString("#,0", CultureInfo.InvariantCulture));
        }
    }

    private void ShowTicket(GachaTicket? ticket, GachaItemType type)
    {
        UIBase.SetActive(ticket, true);
        ticket?.Init(type, gachaId);
    }

    private void Select(Mode mode, MasterGacha.List.Mode master, int lotId)
    {
        // The period is checked again at the press because the dialog may have stood open past the
        // end. A gacha that GachaDataManager does not find skips this check and goes on to the
        // request.
        if (GachaDataManager.Get(gachaId) is { } listed && (listed.Data.IsEnd() || !mode.IsInPeriod(GameTimer.Now)))
        {
            GachaCoroutineManager.StartRoutineByInstance(TimeOverProcess());
            return;
        }

        // The request runs on GachaCoroutineManager, so it carries on after the dialog is closed
        // below. onFinish is looked up when the answer arrives, OnRefused already now.
        GachaCoroutineManager.StartRoutineByInstance(GachaController.ExecuteGacha(gachaId, master, () => onFinish?.Invoke(), lotId, OnRefused));
        SePlayer.PlaySE(SeId.DecideBuy);
        modal?.Finish();
    }
}
