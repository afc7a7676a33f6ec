/*
 * Turns a press of the single or ten draw button into one outcome. OnClick turns away presses with
 * nothing to draw and hands the rest to ExecuteProc, which stores the button's type, notes and
 * hides the arrows, and goes on to DrawFree when a free mode is valid or to PayOrShort when not.
 * PayOrShort weighs the costs against what the player holds and leads to the confirmation, the
 * select dialog or ShortageProc. ReArm and RestoreArrows read what ExecuteProc stored, so it has
 * to run before them. The card list and the select gacha's shop dialog are opened here too.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Gacha.Modal;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneGacha.Sequence;
using MIRLAK.SceneTouch.UI.ItemMenu.Shop;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha;

// What a press of a draw button leads to: a free draw at once, the confirmation, the select dialog, or the way to what is missing.
// Whatever the outcome, the button and the arrows come back, unless the screen is rebuilt after it.
public sealed partial class GachaViewController
{
    /// <summary>
    /// Skill level from which GachaConfirmProc asks for the caution: a chosen card of level 4
    /// passes without it, one of level 5 gets it.
    /// </summary>
    private const int TicketSkillCap = 5;

    /// <summary>
    /// Type of the button pressed last, set at the start of ExecuteProc. ReArm reads it, also from
    /// callbacks that run long after the press.
    /// </summary>
    private GachaModeType modeType;
    /// <summary>
    /// Whether the left arrow was up before ExecuteProc hid it, so that RestoreArrows does not show
    /// an arrow that was hidden already.
    /// </summary>
    private bool bActiveArrowL;
    private bool bActiveArrowR;
    private Mode? firstFreeMode;
    private Mode? repeatFreeMode;
    private Mode? countFreeMode;
    /// <summary>
    /// Also the wait flag of GachaConfirmProc: the dialog's callbacks set it to null, and the
    /// routine's loop then ends.
    /// </summary>
    private ModalGachaConfirm? confirmModal;
    private ModalCardList? cardListModal;

    public void OnClick_Single() => OnClick(GachaModeType.Single);

    public void OnClick_Ten() => OnClick(GachaModeType.TenCount);

    /// <summary>The toast that no draw can be made here now.</summary>
    public static void NoticeExecuted(bool isBirthdayGacha) =>
        ToastCommonManager.SetToastCommon(LocalizeManager.Get(isBirthdayGacha ? "GACHA_TOP_NOTICE_BIRTHDAY_EXECUTED" : "GACHA_TOP_NOTICE_EXECUTED"));

    /// <summary>
    /// Settles one press in a fixed order: no data, gacha over, no modes, free draw, paid draw. The
    /// first three leave before the arrows are hidden, so they have nothing to restore.
    /// </summary>
    public void ExecuteProc(GachaModeType modeType)
    {
        this.modeType = modeType;
        if (gachaData?.Data is not { } row || gachaData.MasterData is not { } master)
        {
            SePlayer.PlaySE(SeId.Cancel);
            return;
        }

        // A select gacha also counts as over once it is not on display, whatever its own end says.
        // The dialog leads to a rebuild of the screen, so the button is not re-armed here.
        if (row.IsEnd() || (master.gacha_type == (int)GachaType.Select && !gachaData.IsDisplay))
        {
            OpenTimeOver("GACHA_TIMEOVER_MODAL_MESSAGE", "GACHA_TIMEOVER_MODAL_OK_BUTTON");
            SePlayer.PlaySE(SeId.Cancel);
            return;
        }

        var (modes, masterModes) = Lists(modeType);
        if (modes.Count == 0)
        {
            SePlayer.PlaySE(SeId.Cancel);
            ReArm(oneShot: false);
            return;
        }

        // The states have to be read before the arrows are hidden; read afterwards both would be
        // false, and RestoreArrows would leave the arrows hidden.
        bActiveArrowL = ArrowLeft != null && ArrowLeft.SceneObject.ActiveSelf;
        bActiveArrowR = ArrowRight != null && ArrowRight.SceneObject.ActiveSelf;
        SetActive(ArrowLeft, false);
        SetActive(ArrowRight, false);
        if (FreeMode(modes) is { } free)
        {
            DrawFree(free, masterModes);
            return;
        }

        PayOrShort(row, master, modes);
    }

    /// <summary>
    /// Leads to a way of getting the missing item, chosen by its type. A type below 1 means that no
    /// known item was found, as Shortage reports with -1, and just gives the controls back.
    /// </summary>
    public void ShortageProc(int shortageCount, int shortageItemType, GachaModeType modeType)
    {
        switch (shortageItemType)
        {
            case < 1:
                RestoreArrows();
                ReArm(oneShot: true);
                return;
            case (int)ItemType.Virtual:
                if (SupplyUnits(shortageCount, ServerSettingManager.Get(ServerSettingType.ScRecoveryHc)?.value) is not { } units || virtualSupplyController == null)
                {
                    ReArm(oneShot: true);
                    return;
                }

                StartRoutine(virtualSupplyController.Supply(() =>
                {
                    UpdateView();
                    ReArm(oneShot: true);
                }, units, false));
                return;
            case (int)ItemType.GemCard:
                StartRoutine(ShopShortageController.ShortageProc(
                    shortageCount, (int)ItemType.GemCard, () =>
                    {
                        UpdateView();
                        ReArm(oneShot: true);
                    }, () => ReArm(oneShot: true), () => ReArm(oneShot: true), true, null, false));
                return;
            default:
                // A select gacha sells its ticket in a dialog over this screen; for other gachas
                // the shop scene opens for the item's type.
                if (gachaData?.MasterData?.gacha_type == (int)GachaType.Select)
                {
                    StartRoutine(OpenShopModal());
                }
                else
                {
                    SceneShop.SceneShop.PlayShopScene((ItemType)shortageItemType);
                }

                ReArm(oneShot: true);
                return;
        }
    }

    /// <summary>
    /// How many gems cover a shortage of coins, at the server's rate of coins to a gem (one when it sets none). A rate of 0 or below
    /// gives no sensible number, and then no supply is offered.
    /// </summary>
    public static int? SupplyUnits(int shortageCount, int? rate)
    {
        // 250 coins short at a rate of 100 gives 2.5, rounded up to 3 gems; with no rate set it
        // takes 250. The cast to double keeps the division from dropping the fraction before the
        // rounding.
        var each = rate ?? 1;
        return each <= 0 ? null : (int)Math.Ceiling((double)shortageCount / each);
    }

    /// <summary>
    /// Opens the confirmation and waits until it is gone. The watch over free draws is stopped
    /// meanwhile, because it may call Init, which would sort the modes anew under the open dialog.
    /// onCloseFinished runs after a cancel, and also when no dialog can be had, so that the caller
    /// gets its controls back.
    /// </summary>
    public IEnumerator GachaConfirmProc(List<Mode>? modes, List<Mode> invalidTicketModes, Action? onCloseFinished, Action? onFinished)
    {
        if (gachaData?.MasterData is not { } master || modes is not { Count: > 0 })
        {
            yield break;
        }

        StopCheckFreeRecovery();
        if (Modal.Manager.GetModalConfirm() is not { } dialog)
        {
            StartCheckFreeRecovery();
            onCloseFinished?.Invoke();
            yield break;
        }

        confirmModal = dialog;
        confirmController.OnRefused = () =>
        {
            RestoreArrows();
            ReArm(oneShot: false);
        };
        confirmController.Init(master, modes, invalidTicketModes, dialog, () =>
        {
            UpdateView();
            onFinished?.Invoke();
            confirmModal = null;
        }, gachaData.SelectLotId);
        // A lot id of 0 means that nothing is chosen yet. The caution needs a chosen lot whose
        // card can be created and has reached the cap.
        if (gachaData.SelectLotId != 0 && master.GetLot(gachaData.SelectLotId) is { } lot
            && ICardData.Create(lot.card_id, null, 0) is { SkillLevel: >= TicketSkillCap })
        {
            confirmController.SetSelectGachaCaution();
        }

        dialog.OnCancelFinished = () =>
        {
            onCloseFinished?.Invoke();
            confirmModal = null;
        };
        LoadingManager.BlockTouch();
        yield return dialog.Enter();
        LoadingManager.UnblockTouch();
        // Ends when a callback clears the field, or when the dialog's object is gone without
        // either callback having run.
        while (confirmModal != null && confirmModal.SceneObject != null)
        {
            yield return null;
        }

        StartCheckFreeRecovery();
    }

    /// <summary>
    /// Opens the shop for the select gacha's own ticket, found as the master item of type Select
    /// with this gacha's id. With no such row, no template or no dialog the routine ends with
    /// nothing opened.
    /// </summary>
    public IEnumerator OpenShopModal()
    {
        var ticket = ResponseCache.MetaGetData?.master_gacha_item.list
            .FindRow(row => row.type == (int)GachaItemType.Select && row.gacha_id == gachaData?.GachaId);
        if (ticket == null || modalShopTemplate == null || Instantiate<ShopModalMenu>(modalShopTemplate) is not { } dialog)
        {
            yield break;
        }

        var lineups = ShopDataManager.GetLineupsByRewardItemId(ticket.item_id);
        dialog.Initialize(() =>
        {
            UpdateView();
            StartRoutine(CloseShopModal(dialog));
        }, false);
        dialog.Canvas.SortingLayer = SortingLayers.Default;
        var masters = lineups.Select(lineup => lineup.MasterData).OfType<MasterShop.List.Lineup>().ToList();
        StartRoutine(dialog.LineItemsJob(masters, UpdateView, null, null, null, true));
        StartRoutine(dialog.In());
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    public IEnumerator CloseShopModal(ShopModalMenu modal)
    {
        // Input is off until the dialog has left, so that nothing can be pressed on an object
        // about to be destroyed. The destroy has to wait for Out, which still moves that object.
        EventSystemInstance.Enabled = false;
        yield return modal.Out();
        Destroy(modal.SceneObject);
        EventSystemInstance.Enabled = true;
    }

    public void OnClick_RewardList()
    {
        StartRoutine(RewardListProc());
        SePlayer.PlaySE(SeId.Select);
    }

    public IEnumerator RewardListProc()
    {
        if (Modal.Manager.GetCardListModal() is { } dialog)
        {
            cardListModal = dialog;
            dialog.Init(this, () => cardListModal = null);
            while (cardListModal != null && cardListModal.SceneObject != null)
            {
                yield return null;
            }
        }

        // Reached also when no dialog could be had, so that the button takes presses again either
        // way.
        SetButtonListener(rewardListButton, OnClick_RewardList, true);
    }

    /// <summary>
    /// The gate before ExecuteProc. A birthday gacha is judged by the player's birthday count and
    /// not by the validity of its modes: with gacha_max 1 and gacha_count 1 the notice is shown. A
    /// refused press never reaches ReArm, so the button's listener is reset here.
    /// </summary>
    private void OnClick(GachaModeType type)
    {
        var (modes, _) = Lists(type);
        if (modes.Count == 0)
        {
            return;
        }

        if (gachaData?.Data is { } row && row.IsEventBirthday())
        {
            if (UserBirthdayEventDataManager.Get() is { } birthday && birthday.gacha_count < birthday.gacha_max)
            {
                ExecuteProc(type);
            }
            else
            {
                NoticeExecuted(true);
                Button(type)?.ResetButtonListener();
            }

            return;
        }

        if (modes.Exists(mode => mode.IsValid()))
        {
            ExecuteProc(type);
        }
        else
        {
            NoticeExecuted(false);
            Button(type)?.ResetButtonListener();
        }
    }

    private (List<Mode> Modes, List<MasterMode> MasterModes) Lists(GachaModeType type) =>
        type == GachaModeType.Single ? (singleModes, singleMasterModes) : (tenModes, tenMasterModes);

    private UI.GachaButton? Button(GachaModeType type) => type == GachaModeType.Single ? play01Button : play10Button;

    /// <summary>
    /// Picks the free offer to use: the first-time one, then a recurring or daily one, then a
    /// counted one. The three fields are cleared first, so that no choice from an earlier press
    /// remains. For the first two the watch is stopped, so that it cannot rebuild the view while
    /// the draw is under way.
    /// </summary>
    private Mode? FreeMode(List<Mode> modes)
    {
        (firstFreeMode, repeatFreeMode, countFreeMode) = (null, null, null);
        if (modes.Find(mode => mode.IsFirstFreeValid()) is { } first)
        {
            StopCheckFreeRecovery();
            return firstFreeMode = first;
        }

        if (modes.Find(mode => mode.IsRepeatFreeValid() || mode.IsContinueDailyValid()) is { } repeat)
        {
            StopCheckFreeRecovery();
            return repeatFreeMode = repeat;
        }

        return countFreeMode = modes.Find(mode => mode.IsCountFreeValid());
    }

    private void DrawFree(Mode free, List<MasterMode> masterModes)
    {
        // SortModes tested the release when the view was built, which may be long before the
        // press, so a counted offer is tested again here.
        if (free == countFreeMode && !free.IsCountFreeRelease(false))
        {
            if (GachaDataManager.Get(gachaData!.GachaId, false) == null)
            {
                // The gacha has gone from the list: the rebuilt screen will not show it.
                RestoreArrows();
                ReArm(oneShot: true);
                return;
            }

            OpenTimeOver("GACHA_TIMEOVER_MODAL_MESSAGE_50", "GACHA_TIMEOVER_MODAL_OK_BUTTON_50", backgroundRebuilds: true);
            SePlayer.PlaySE(SeId.Cancel);
            RestoreArrows();
            return;
        }

        if (masterModes.Find(master => master.mode_id == free.id) is not { } masterMode)
        {
            ReArm(oneShot: true);
            SePlayer.PlaySE(SeId.Cancel);
            RestoreArrows();
            return;
        }

        // FreeMode may have stopped the watch, so a refused draw starts it again. If it is still
        // running, StartCheckFreeRecovery replaces it and no second one arises.
        StartRoutine(GachaController.ExecuteGacha(gachaData!.GachaId, masterMode, () => ReArm(oneShot: true), 0, onRefused: () =>
        {
            RestoreArrows();
            ReArm(oneShot: true);
            StartCheckFreeRecovery();
        }));
        SePlayer.PlaySE(SeId.DecideBuy);
    }

    /// <summary>
    /// Goes through the full-price and discounted modes and compares each cost with what is held.
    /// One cost that can be met is enough for Pay; otherwise one shortage is chosen to act on. The
    /// lists made here are new, so the confirmation does not hold the ones SortModes clears.
    /// </summary>
    private void PayOrShort(Network.Response.Gacha.List.TypeGacha row, MasterGacha.List master, List<Mode> modes)
    {
        var affordable = new List<Mode>();
        var invalidTicketModes = new List<Mode>();
        Mode? paid = null, virtualMode = null, ticketMode = null;
        var payable = false;
        var now = GameTimer.Now;
        foreach (var mode in modes.Where(mode => mode.GachaFreeType is GachaFreeType.None or GachaFreeType.FirstDiscount or GachaFreeType.ContinueDiscount))
        {
            if (master.GetMode(mode.id) is not { cost.Length: > 0 } masterMode || !mode.IsInPeriod(now))
            {
                continue;
            }

            foreach (var cost in masterMode.cost!.Rows())
            {
                if (ItemDataManager.Get(cost.item_id)?.MasterData is not { } item)
                {
                    continue;
                }

                int held;
                switch ((ItemType)item.item_type)
                {
                    case ItemType.GemCard:
                        held = ItemDataManager.GemCardTotalCount;
                        // Noted whether or not the cost can be met, because the shortage step
                        // below needs a mode to measure. With several gem modes the last one
                        // stays.
                        paid = mode;
                        break;
                    case ItemType.Virtual:
                        held = ItemDataManager.TotalCountByItemType(ItemType.Virtual);
                        virtualMode = mode;
                        break;
                    case ItemType.Gacha:
                        // Counted by item id, so that other tickets of the same type do not pay
                        // for this mode.
                        held = ItemDataManager.TotalCountByItemId(cost.item_id);
                        ticketMode = mode;
                        if (held < cost.need_count)
                        {
                            invalidTicketModes.Add(mode);
                        }

                        break;
                    default:
                        continue;
                }

                if (held >= cost.need_count)
                {
                    affordable.Add(mode);
                    payable = true;
                }
            }
        }

        if (payable)
        {
            Pay(master, affordable, invalidTicketModes);
            return;
        }

        RestoreArrows();
        // Missing coins are dealt with before missing gems, and a ticket is looked at when neither
        // currency is asked for.
        var shortage = virtualMode ?? paid;
        var (count, type) = shortage != null ? Shortage(master, shortage, byType: true)
            : ticketMode != null ? Shortage(master, ticketMode, byType: false)
            : (0, 0);
        if (shortage == null && ticketMode == null)
        {
            // Nothing on the button can pay: the button comes back, as after any other outcome.
            ReArm(oneShot: true);
            return;
        }

        ShortageProc(count, type, modeType);
        SePlayer.PlaySE(SeId.Select);
    }

    /// <summary>
    /// A select gacha needs a chosen card before anything is paid: with SelectLotId 0 the choice
    /// opens in place of the confirmation, and the controls come back at once because this press
    /// ends there.
    /// </summary>
    private void Pay(MasterGacha.List master, List<Mode> affordable, List<Mode> invalidTicketModes)
    {
        if (master.gacha_type == (int)GachaType.Select && gachaData!.SelectLotId == 0)
        {
            if (selectGachaSet != null)
            {
                StartRoutine(selectGachaSet.OpenModalSelect());
            }

            SePlayer.PlaySE(SeId.DecideSmall);
            ReArm(oneShot: true);
            RestoreArrows();
            return;
        }

        StartRoutine(GachaConfirmProc(affordable, invalidTicketModes, () =>
        {
            RestoreArrows();
            ReArm(oneShot: false);
        }, () => ReArm(oneShot: false)));
        SePlayer.PlaySE(SeId.DecideSmall);
    }

    /// <summary>
    /// Needed minus held for the first cost row whose item is known: a need of 50 with 30 held
    /// gives 20 and the item's type. With no such row it gives (0, -1), which ShortageProc takes as
    /// nothing to offer.
    /// </summary>
    private static (int Count, int Type) Shortage(MasterGacha.List master, Mode mode, bool byType)
    {
        if (master.GetMode(mode.id)?.cost.Rows().FirstOrDefault(cost => ItemDataManager.Get(cost.item_id)?.MasterData != null) is not { } cost)
        {
            return (0, -1);
        }

        var itemType = ItemDataManager.Get(cost.item_id)!.ItemType;
        var held = !byType ? ItemDataManager.TotalCountByItemId(cost.item_id) : itemType switch
        {
            (int)ItemType.GemCard => ItemDataManager.GemCardTotalCount,
            (int)ItemType.Virtual => ItemDataManager.TotalCountByItemType(ItemType.Virtual),
            _ => ItemDataManager.TotalCountByItemId(cost.item_id),
        };
        return (cost.need_count - held, itemType);
    }

    private void OpenTimeOver(string messageKey, string buttonKey, bool backgroundRebuilds = false)
    {
        void Rebuild() => SceneGacha.SceneGacha.Call_NextSequence?.Invoke((int)Sequence.Setting, null);

        var dialog = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get(messageKey), LocalizeManager.Get(buttonKey), Rebuild, true);

        // Closed by its background, the dialog rebuilds the screen as its button does: the ended gacha must not stay with a dead button.
        dialog?.SetBgButtonListener(Rebuild, true);
    }

    /// <summary>
    /// Puts back the noted states. A second call on the same path, as a shortage without a known
    /// item makes, changes nothing.
    /// </summary>
    private void RestoreArrows()
    {
        SetActive(ArrowLeft, bActiveArrowL);
        SetActive(ArrowRight, bActiveArrowR);
    }

    /// <summary>
    /// Gives the listener back to the button that modeType names; a button that is not bound is
    /// passed over.
    /// </summary>
    private void ReArm(bool oneShot)
    {
        var (button, handler) = modeType == GachaModeType.Single ? (play01Button, (Action)OnClick_Single) : (play10Button, OnClick_Ten);
        if (button != null)
        {
            SetButtonListener(button.Button, handler, oneShot);
        }
    }
}
