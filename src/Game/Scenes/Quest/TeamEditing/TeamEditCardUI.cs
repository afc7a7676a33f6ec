/*
 * Shows one team slot and keeps its place, kind and card id in a SettingsData, from which
 * EditCardUI learns where a card goes. SetCharaCardInfo_S and SetMemoryCardInfo_S store the card
 * and end in ShowCard, which fills or destroys the card view; Initialize supplies the battle
 * values that ShowCard reads and connects the button. The team itself is not written here: a tap
 * only moves the selection and has TeamEditControlUI follow.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneQuest.UI.TeamEdit.CardListUI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One slot of a team. A tap chooses it as the slot that the card list fills; a long press shows its card's details.</summary>
public sealed class TeamEditCardUI : UIBase
{
    [Bound("UI/Card/Card_S")] private SceneObject? unitCardTemplate;
    [Bound] private Transform? unitCardParent;
    [Bound] private Toggle? cardToggle;
    [Bound] private SceneObject? decisionEffect;
    [Bound] private ButtonExtention? card_button;
    [Bound("Modal/Modal_CardInfo")] private SceneObject? cardDetailsModalTemplate;

    private SettingsData _settingsData;
    private CharaCardData? charaData;
    private MemoryCardData? memoryData;
    private CardSUI? cardUI_S;
    private bool isFromBattlePrepare;
    private int battleType;
    private bool bMatch;
    private Action<int>? goTree;
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal;
    /// <summary>
    /// The button's own scales, null until SetEnabledAnimator first saves them.
    /// </summary>
    private (float Hover, float Press)? springs;

    /// <summary>
    /// CHARA is 0, so a default SettingsData describes a character slot, not NONE.
    /// </summary>
    public enum CardType
    {
        NONE = -1,
        CHARA = 0,
        MEMORY = 1,
    }

    public SettingsData settingsData => _settingsData;

    public Toggle? CardToggle => cardToggle;

    public bool IsSelected => cardToggle != null && cardToggle.IsOn;

    private static TeamEditControlUI? Host => TeamEditControlUI.Instance;

    private OwnedCardData? Card => (OwnedCardData?)charaData ?? memoryData;

    private static PhoneUIManager.RenderType PhoneFrame
    {
        get => PhoneUIManager.Instance?.CurrentRenderType ?? PhoneUIManager.RenderType.Invalid;
        set => PhoneUIManager.Instance?.CurrentRenderType = value;
    }

    public void Initialize(bool isFromBattlePrepare, bool isSelect, ToggleGroup? toggleGroup, int battleType, Action<int>? goTree)
    {
        (this.isFromBattlePrepare, this.battleType, this.goTree) = (isFromBattlePrepare, battleType, goTree);
        cardToggle?.Group = toggleGroup;
        CreateCardView();
        SetButtonListener(card_button, OnCardTap);
        SetButtonOnLongPressListener(card_button, CreateCardDetailsModal);
        if (isSelect)
        {
            cardToggle?.SetWithoutNotify(true);
            // The toggle was set without notifying, so the host is told directly; an empty slot
            // passes 0.
            Host?.SetActiveSelectMark(_settingsData.cardID);
        }

        SetEnabledAnimator();
    }

    /// <summary>Also names the slot's kind and place. A card already shown keeps its view.</summary>
    public void SetCharaCardInfo_S(CharaCardData? charaData, int setNum)
    {
        // The kind is checked as well as the number, since a memory card could carry the same one.
        // On this early return the stored card and setNum stay as they were.
        if (charaData != null && charaData.CardId == _settingsData.cardID && this.charaData != null)
        {
            return;
        }

        (this.charaData, memoryData) = (charaData, null);
        // Place and kind are recorded even when the card is null, so a tap on an empty slot still
        // tells the host which kind to list.
        _settingsData = _settingsData with { setNum = setNum, cardType = CardType.CHARA };
        ShowCard(charaData);
    }

    public void SetMemoryCardInfo_S(MemoryCardData? memoryData, int setNum)
    {
        if (memoryData != null && memoryData.CardId == _settingsData.cardID && this.memoryData != null)
        {
            return;
        }

        (charaData, this.memoryData) = (null, memoryData);
        _settingsData = _settingsData with { setNum = setNum, cardType = CardType.MEMORY };
        ShowCard(memoryData);
    }

    /// <summary>A slot shows power only by total; every other display type shows its level.</summary>
    public void SetViewType(ChangeDisplayType changeDisplayType, bool useTeamDataSin)
    {
        if (cardUI_S == null)
        {
            return;
        }

        if (changeDisplayType == ChangeDisplayType.TOTAL_POWER)
        {
            cardUI_S.ViewSetting(isSkill: true, isLevel: false, isParam: true, useTeamDataSin: useTeamDataSin, bMatchSin: bMatch, isMovieStillMark: false);
        }
        else if (changeDisplayType is ChangeDisplayType.CARD_LEVEL or ChangeDisplayType.ATTRIBUTE or ChangeDisplayType.CARD_NAME)
        {
            cardUI_S.ViewSetting(isSkill: true, isLevel: true, isParam: false, useTeamDataSin: false, isMovieStillMark: false);
        }

        cardUI_S.SetNewMark(false);
    }

    public void SetActiveSelectMark(bool active) => cardToggle?.SetWithoutNotify(active);

    /// <summary>The chosen slot does not swell and sink under the finger.</summary>
    public void SetEnabledAnimator()
    {
        if (card_button == null)
        {
            return;
        }

        // Saved once, before the first overwrite, so that a chosen slot's 1 is never taken for the
        // resting scale.
        springs ??= (card_button.HoverScale, card_button.PressScale);
        (card_button.HoverScale, card_button.PressScale) = IsSelected ? (1, 1) : springs.Value;
    }

    public void ActiveDecisionEffect() => SetActive(decisionEffect, Card != null);

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId)
    {
        var (code, masterId) = charaData?.master_charaCard is { } chara ? (chara.card_code, chara.card_id)
            : memoryData?.master_memoryCard is { } memory ? (memory.card_code, memory.card_id) : (null, 0);
        // An empty slot has no view, so there is nothing to reload.
        if (cardUI_S != null && code != null && (cardId == -1 || cardId == masterId))
        {
            cardUI_S.SetImage(code, Card!.ImageNo);
        }
    }

    public void OnCardTap()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        // The toggle and the mark are set before the scales are refreshed, because
        // SetEnabledAnimator reads the toggle here and the mark in EditCardUI.
        cardToggle?.IsOn = true;
        Host?.ChangeViewCardType(_settingsData.cardType);
        Host?.SetActiveSelectMark(_settingsData.cardID);
        Host?.SetAllEnabledAnimator_TeamCard();
        Host?.SetAllEnabledAnimator_ListCard();
    }

    public void CreateCardDetailsModal()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        if (Card is not { } card || cardDetailsModalTemplate == null || Instantiate<CardInfoModal>(cardDetailsModalTemplate) is not { } dialog)
        {
            return;
        }

        prevRenderTypeByOpenModal = PhoneFrame;
        PhoneFrame = PhoneUIManager.RenderType.TypeUI;
        Host?.SetActiveBlockTap(true);
        Host?.SetIsOpenCardInfoModal(true);
        // This id and the card are captured as the dialog opens, so its callbacks keep to the card
        // shown even if the slot is refilled meanwhile.
        var masterId = charaData?.master_charaCard?.card_id ?? memoryData?.master_memoryCard?.card_id ?? card.CardId;
        dialog.Init(
            card,
            () =>
            {
                Host?.SetIsOpenCardInfoModal(false);
                Launcher.Launcher.Enable = true;
                PhoneFrame = prevRenderTypeByOpenModal;
                Host?.SetActiveBlockTap(false);
            },
            () => Host?.ReloadImage(masterId), isRewardInfo: false, useTeamDataSin: isFromBattlePrepare,
            goTree is { } tree ? () => tree(card.CardId) : null, SceneObject);
        Host?.SetAllEnabledAnimator_TeamCard();
    }

    private void CreateCardView()
    {
        // Both Initialize and ShowCard call this; the null check keeps a second view from being
        // made.
        if (cardUI_S == null && unitCardTemplate != null)
        {
            cardUI_S = Instantiate<CardSUI>(unitCardTemplate, unitCardParent ?? Transform);
            if (cardUI_S?.GetComponent<CanvasGroup>() is { } picture)
            {
                picture.BlocksRaycasts = false;
            }
        }
    }

    private void ShowCard(OwnedCardData? card)
    {
        if (card == null)
        {
            if (cardUI_S != null)
            {
                Destroy(cardUI_S.SceneObject);
            }

            // Forgetting the destroyed view lets CreateCardView build a new one when the slot is
            // filled again.
            cardUI_S = null;
            // This 0 is what a swap in EditCardUI writes to the other slot when the chosen one is
            // empty.
            _settingsData = _settingsData with { cardID = 0 };
            return;
        }

        // Set before SetViewType, which passes it on. Until Initialize has run, battleType is 0
        // and no card matches.
        bMatch = battleType >= 1 && TeamDataManager.IsMatchSin(card.GoodSin());
        CreateCardView();
        _settingsData = _settingsData with { cardID = card.CardId };
        cardUI_S?.Init(card);
        // Without a host the slot falls back to showing the level.
        SetViewType(Host?.GetNowChangeDisplayType() ?? ChangeDisplayType.CARD_LEVEL, isFromBattlePrepare);
        cardUI_S?.SetNewMark(false);
    }

    /// <param name="cardID">0 while the slot is empty.</param>
    public readonly record struct SettingsData(int setNum, int cardID, CardType cardType);
}
