using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A performer's or a memory's place in the team that is about to play. An empty one opens the editor there.</summary>
public sealed class TeamSlotUI : UIBase
{
    [Bound] private ButtonExtention button = null!;
    [Bound] private CardSUI cardUI = null!;

    private OwnedCardData? card;

    public void Initialize(Action onEmptyTapped)
    {
        SetButtonListener(button, () => (card == null ? onEmptyTapped : null)?.Invoke());
        SetButtonOnLongPressListener(button, () => TeamEditModalUI.CreateCardDetailsModal(card));
    }

    public void SetCard(OwnedCardData? card)
    {
        this.card = card;
        SetActive(cardUI, card != null);
        if (card != null)
        {
            cardUI.Init(card);
            cardUI.ViewSetting(isRank: false, isSkill: true, bMatchSin: TeamDataManager.battleType > 0 && TeamDataManager.IsMatchSin(card.GoodSin()), isMovieStillMark: false);
            cardUI.SetNewMark(false);
        }
    }
}
