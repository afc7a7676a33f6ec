using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.SceneQuest.UI.TeamEdit;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One slot of a team. A tap chooses it as the slot that the card list fills.</summary>
public sealed class TeamEditCardUI : UIBase
{
    [Bound] private CardSUI cardUI_S = null!;
    [Bound] private SceneObject selectMark = null!;
    [Bound] private SceneObject decisionEffect = null!;
    [Bound] private ButtonExtention card_button = null!;

    private TeamEditModalUI editor = null!;
    private OwnedCardData? card;

    public enum CardType
    {
        NONE = -1,
        CHARA = 0,
        MEMORY = 1,
    }

    public SettingsData settingsData { get; private set; }

    public bool IsSelected
    {
        get => selectMark.ActiveSelf;
        set => SetActive(selectMark, value);
    }

    public void Initialize(TeamEditModalUI editor, TeamEdit.UnitScrollViewControlUI page, CardType type, int setNum)
    {
        (this.editor, settingsData) = (editor, new(setNum, 0, type));
        SetButtonListener(card_button, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            page.SetActiveSelectMark(type, setNum);
            TeamEditControlUI.Instance?.ChangeViewCardType(type);
        });
        SetButtonOnLongPressListener(card_button, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            if (card != null)
            {
                TeamEditControlUI.Instance?.SetIsOpenCardInfoModal(true);
                editor.CreateCardDetailsModal(card, SceneObject, () => TeamEditControlUI.Instance?.SetIsOpenCardInfoModal(false));
            }
        });
    }

    public void SetCard(OwnedCardData? card)
    {
        var isOther = card?.CardId != this.card?.CardId;
        this.card = card;
        settingsData = settingsData with { cardID = card?.CardId ?? 0 };
        SetActive(cardUI_S, card != null);
        if (card != null)
        {
            EditCardUI.Show(cardUI_S, card, isOther, editor);
        }
    }

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId)
    {
        if (card != null && (cardId == -1 || card.CardId == cardId))
        {
            EditCardUI.Show(cardUI_S, card, true, editor);
        }
    }

    public void ActiveDecisionEffect() => SetActive(decisionEffect, card != null);

    /// <param name="cardID">0 while the slot is empty.</param>
    public readonly record struct SettingsData(int setNum, int cardID, CardType cardType);
}
