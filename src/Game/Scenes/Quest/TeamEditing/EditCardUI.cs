using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI.TeamEdit;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneQuest.UI.TeamEdit.CardListUI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One entry of the editor's card list: a card, or the entry that empties the chosen slot.</summary>
public sealed class EditCardUI : UIBase
{
    [Bound] private ButtonExtention card_button = null!;
    [Bound] private CardSUI? cardUI_S;
    [Bound] private CardMUI? cardUI_M;
    [Bound] private SceneObject teamMark = null!;
    [Bound] private SceneObject removeCardObj = null!;
    [Bound] private SceneObject selectObj = null!;

    private TeamEditModalUI editor = null!;

    private static TeamEditControlUI? Host => TeamEditControlUI.Instance;
    private OwnedCardData? card;

    public enum CardSize
    {
        SIZE_S = 0,
        SIZE_M = 1,
    }

    /// <summary>Fills a small view, in a slot or in the list, as the list's display type asks.</summary>
    public static void Show(CardSUI view, OwnedCardData card, bool isOtherCard, TeamEditModalUI editor)
    {
        if (isOtherCard)
        {
            view.Init(card);
        }

        var isPower = editor.Cards.NowChangeDisplayType == ChangeDisplayType.TOTAL_POWER;
        view.ViewSetting(
            isSkill: true, isLevel: !isPower, isParam: isPower, useTeamDataSin: isPower && editor.Options.IsFromBattlePrepare,
            bMatchSin: editor.Options.Suits(card), isMovieStillMark: false);
        view.SetNewMark(false);
    }

    /// <summary>-1 for the entry that empties the slot.</summary>
    public int CardID => card?.CardId ?? -1;

    /// <param name="card">None for the entry that empties the slot.</param>
    public void Initialize(TeamEditModalUI editor, OwnedCardData? card)
    {
        (this.editor, this.card) = (editor, card);
        SetActive(removeCardObj, card == null);
        SetActive(cardUI_S, card != null);
        SetActive(cardUI_M, card != null);
        SetViewType(true);
        UpdateMarks();
    }

    public void SetViewType(bool isOtherCard)
    {
        if (card != null && cardUI_S != null)
        {
            Show(cardUI_S, card, isOtherCard, editor);
        }
        else if (card != null && cardUI_M != null)
        {
            if (isOtherCard)
            {
                cardUI_M.Init(card.CardId, card is CharaCardData);
            }

            var isAttributes = editor.Cards.NowChangeDisplayType == ChangeDisplayType.ATTRIBUTE;
            cardUI_M.ChangeMode(isAttributes ? 2 : 1);
            cardUI_M.ViewSetting(useTeamDataSin: isAttributes && editor.Options.IsFromBattlePrepare, bMatchSin: editor.Options.Suits(card));
        }
    }

    public void UpdateMarks()
    {
        var team = editor.Team.NowEditTeam;
        OwnedCardData?[] members = card is CharaCardData ? team.chara : team.memory;
        SetActive(teamMark, card != null && members.Any(member => member?.CardId == card.CardId));
        SetActive(selectObj, card != null && card.CardId == Host?.GetSettingsDataFromTeam().cardID);
    }

    public void OnCardTap()
    {
        QuestSoundSystem.PlaySE(SeId.DecideSmall);
        if (Host is not { } host || host.GetNowTeamData() is not { } team)
        {
            return;
        }

        var (slot, tapped) = (host.GetSettingsDataFromTeam(), card);
        var placement = new TeamPlacement(team, slot);
        if (tapped == null)
        {
            placement.Remove(slot.setNum);
        }
        else if (placement.SlotOfSamePerformer(tapped) is >= 0 and var taken)
        {
            var text = string.Format(LocalizeManager.Get("ATTENTION_REMOVE_CARD_CONFIRM_TEXT"), team.chara[taken]!.master_charaCard!.card_name);
            editor.Confirm(text, host.SetActiveAllTeamMark, () =>
            {
                placement.Remove(taken);
                placement.Place(tapped);
                host.UpdateTeamData();
            });
        }
        else if (tapped.CardId != slot.cardID)
        {
            placement.Place(tapped);
        }

        host.UpdateTeamData();
    }

    protected override void OnCreate()
    {
        SetButtonListener(card_button, OnCardTap);
        SetButtonOnLongPressListener(card_button, () =>
        {
            QuestSoundSystem.PlaySE(SeId.DecideSmall);
            editor.CreateCardDetailsModal(card, SceneObject);
        });
    }
}
