/*
 * Shows the cards of a select draw as a list and reports the lot id that stands when the dialog
 * ends. Open builds one entry per lot from a hidden template, then waits on a single Answer that
 * the OK button, the close button and the back key all give. Only the OK button reads the entries;
 * the other two ways leave the id that came in with the draw's data. OnToggle keeps at most one
 * entry on and ties the OK button to it, while OpenCardDetail puts a card's details above the
 * dialog without ending it.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>The choice of the card a select draw gives: at most one card is chosen; a long press shows a card's details.</summary>
public sealed class ModalSelectGacha : MIRLAK.Modal.BackKeyModal
{
    [Bound] private SceneObject? cardDetailsModalTemplate;
    [Bound] private TextButton? buttonOk;
    [Bound] private TextButton? buttonClose;
    [Bound] private Label? textInfo;
    [Bound] private SelectGachaCard? cardTemplate;

    private readonly List<SelectGachaCard> items = [];
    private Canvas? firstCanvas;
    private Answer? closed;

    /// <summary>Ends once the dialog has closed; the opener destroys it.</summary>
    public IEnumerator Open(GachaDataManager.GachaData gachaData, Action<int>? onSelect)
    {
        // Starts as the standing choice, so closing without OK hands that same id back to
        // onSelect.
        var selectLotId = gachaData.SelectLotId;
        firstCanvas = GetComponentInChildren<Canvas>(includeInactive: true);
        foreach (var lot in gachaData.MasterData?.lot ?? [])
        {
            if (lot == null || cardTemplate == null || Instantiate<SelectGachaCard>(cardTemplate.SceneObject, cardTemplate.Transform.Parent) is not { } entry)
            {
                continue;
            }

            // The template is switched off in OnCreate, so the copy is switched on here.
            SetActive(entry, true);
            entry.Init(lot, lot.lot_id == gachaData.SelectLotId, OnToggle, OpenCardDetail);
            items.Add(entry);
        }

        buttonOk?.SetButtonInteractable(gachaData.SelectLotId != 0);
        yield return base.Open();
        var answer = Closed.Ask();
        buttonOk?.SetButtonListener(() =>
        {
            // Without an entry that is on, the id keeps its earlier value.
            if (items.Find(item => item.IsOn) is { Lot: { } chosen })
            {
                selectLotId = chosen.lot_id;
            }

            answer.Give();
        });
        buttonOk?.SetButtonInteractable(gachaData.SelectLotId != 0);
        buttonClose?.SetButtonListener(answer.Give);
        yield return answer;
        onSelect?.Invoke(selectLotId);
        yield return base.Close();
    }

    /// <summary>The details of a card, above this dialog.</summary>
    public void OpenCardDetail(int cardId)
    {
        if (cardDetailsModalTemplate == null)
        {
            return;
        }

        var chara = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1);
        var memory = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1);
        // The id may belong to either sort of card: the performer's record is taken if it has
        // master data, then the memory's, and with neither no dialog opens.
        OwnedCardData? card = chara.master_charaCard != null ? chara : memory.master_memoryCard != null ? memory : null;
        if (card == null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        if (Instantiate<MIRLAK.Modal.CardInfoModal>(cardDetailsModalTemplate) is not { } detail)
        {
            return;
        }

        if (firstCanvas != null && detail.Canvas is { } detailCanvas)
        {
            // One step above this dialog: with this canvas at 10, the details go to 11.
            detailCanvas.SortingOrder = firstCanvas.SortingOrder + 1;
        }

        detail.Init(card, () => { }, null, true, false);
    }

    // The back key closes the dialog as its close button does, keeping the choice that stood.
    protected override void OnBackKey() => Closed.Give();

    /// <summary>
    /// Made at first use and then kept, so that the back key and Open work on the same object
    /// whichever comes first.
    /// </summary>
    private Answer Closed => closed ??= new Answer(this, "the choice of a card");

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textInfo, LocalizeManager.Get("GACHA_SELECTGACHA_MODAL_INFO"));
        SetActive(cardTemplate, false);
        buttonOk?.SetText(LocalizeManager.Get("GACHA_SELECTGACHA_MODAL_OK"));
        buttonClose?.SetText(LocalizeManager.Get("GACHA_SELECTGACHA_MODAL_CLOSE"));
    }

    private void OnToggle(SelectGachaCard toggled)
    {
        SePlayer.PlaySE(SeId.Select);
        // Follows the entry just touched: turning the chosen card off leaves nothing chosen and so
        // disables OK.
        buttonOk?.SetButtonInteractable(toggled.IsOn);
        foreach (var item in items.Where(item => item != toggled))
        {
            item.IsOn = false;
        }
    }
}
