/*
 * Handles the card and the presses of one place in the team. InitializeSlot wires the button once,
 * and ShowCard sets or empties the place. A tap on an empty place opens the editor there, and a
 * long press on a filled one opens the details dialog. Opening it saves the phone's render type
 * and blocks taps; OnDetailsClosed undoes both.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>What a performer's place and a memory's place in the shown team share: the card, its details on a long press, and the editor from an empty place.</summary>
public abstract class TeamSlotBase : UIBase
{
    [Bound] protected ButtonExtention button = null!;
    [Bound] protected CardSUI? cardUI;
    [Bound] protected RectTransform cardParent = null!;
    [Bound("Modal/Modal_CardInfo")] protected SceneObject cardInfoModalTemplate = null!;

    /// <summary>
    /// Set while the details dialog is open, and null again once OnDetailsClosed has run.
    /// </summary>
    protected CardInfoModal? cardInfoModal;
    private PhoneUIManager.RenderType renderType;

    public int MyNum { get; private set; }

    public OwnedCardData? Card { get; private set; }

    public float RequireCardLongPressTime => button.LongPressIntervalSeconds;

    public bool IsMemoryCardPressing => button.IsPressing;

    protected abstract TeamEditCardUI.CardType CardType { get; }

    public RectTransform? GetTransAttribute() => cardUI?.TransAttribute;

    public void SetInteractable(bool active) => SetButtonInteractable(button, active);

    protected void InitializeSlot(int myNum)
    {
        MyNum = myNum;
        SetButtonListener(button, () =>
        {
            // Card is read at the moment of the tap, so the listener need not be set again when
            // the card changes.
            if (Card == null)
            {
                BattlePrepareModalSetting.OnUnitSettingsButton((int)CardType, MyNum);
            }
        });
        SetButtonOnLongPressListener(button, OpenDetails);
    }

    protected void ShowCard(OwnedCardData? card)
    {
        // Stored before the early return, so that a null card really empties the place and makes a
        // tap open the editor.
        Card = card;
        SetActive(cardUI, card != null);
        if (card == null || cardUI == null)
        {
            return;
        }

        cardUI.Init(card);
        // The sin match is looked up only when battleType is 1 or more; below that the mark stays
        // off.
        cardUI.ViewSetting(
            isRank: false, isSkill: true,
            bMatchSin: TeamDataManager.battleType >= 1 && TeamDataManager.IsMatchSin(card.GoodSin()), isMovieStillMark: false);
        cardUI.SetNewMark(false);
    }

    /// <summary>A memory's dialog also answers the tours, and says that it was made.</summary>
    protected virtual void OnDetailsCreated(CardInfoModal dialog)
    {
    }

    private void OpenDetails()
    {
        SePlayer.PlaySE(SeId.Select);
        if (Card == null || cardUI == null || Instantiate<CardInfoModal>(cardInfoModalTemplate) is not { } dialog)
        {
            return;
        }

        var phone = PhoneUIManager.Instance;
        // Must be read before the next line overwrites it. With no phone manager the default is
        // kept, and SetRenderType does nothing.
        renderType = phone?.CurrentRenderType ?? default;
        SetRenderType(PhoneUIManager.RenderType.TypeUI);
        BattlePrepareModalSetting.SetActiveBlockTap(true);
        BattlePrepareModalSetting.SetIsOpenCardInfoModal(true);
        cardInfoModal = dialog;
        OnDetailsCreated(dialog);
        // The callback below redraws the card the dialog was opened for, even if Card has changed
        // by then.
        var card = Card;
        dialog.Init(card, OnDetailsClosed, () =>
        {
            SetRenderType(renderType);
            ShowCard(card);
        }, isRewardInfo: false, useTeamDataSin: true);
    }

    private void OnDetailsClosed()
    {
        cardInfoModal = null;
        BattlePrepareModalSetting.SetIsOpenCardInfoModal(false);
        BattlePrepareModalSetting.SetActiveBlockTap(false);
        SetRenderType(renderType);
    }

    private static void SetRenderType(PhoneUIManager.RenderType type)
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.CurrentRenderType = type;
        }
    }
}
