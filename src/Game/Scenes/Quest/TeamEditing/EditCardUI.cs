/*
 * Drives a reusable list entry that edits a team by writing card ids into the team's lists.
 * Initialize runs Begin, which sets the ids, and then Finish, which fills the view and the marks.
 * A tap goes through OnCardTap to PlaceInTeam or RemoveFromSlot, and each change to the ids ends
 * in UpdateTeamData. The chosen slot is not kept here but read from TeamEditControlUI as a
 * SettingsData. Opening a dialog changes the phone frame and blocks taps, and closing it must put
 * both back.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneQuest.UI.TeamEdit.CardListUI;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>
/// One entry of the editor's card list: a card, or the entry that empties the chosen slot. A tap puts the card into the chosen slot,
/// changes places with the slot that already holds it, or, for a second card of a performer who already stands in the team, asks first.
/// </summary>
public sealed class EditCardUI : UIBase
{
    /// <summary>
    /// Written into the id lists for an emptied slot, and used as the card and performer id of an
    /// entry that has none. An empty slot's SettingsData carries 0 instead, so the lists can hold
    /// either value.
    /// </summary>
    private const int RemovedSlot = -1;

    [Bound] private Toggle? toggle;
    [Bound] private SceneObject? teamMark;
    [Bound] private Label? teamMarkText;
    [Bound] private ButtonExtention? card_button_S;
    [Bound] private ButtonExtention? card_button_M;
    [Bound] private CardSUI? cardUI_S;
    [Bound] private CardMUI? cardUI_M;
    [Bound] private SceneObject? removeCardObj;
    [Bound] private SceneObject? selectObj;
    [Bound] private SceneObject? selectMarkObj;
    [Bound] private SceneObject? selectIconObj;
    [Bound("Modal/Modal_CardInfo")] private SceneObject? cardDetailsModalTemplate;

    private int cardID = RemovedSlot;
    private int charaID = RemovedSlot;
    private CharaCardData? charaData;
    private MemoryCardData? memoryData;
    private CardSize _cardSize;
    private bool isRemoveCard;
    /// <summary>
    /// Worked out in Finish and handed on by both ViewType methods, so it must be set before they
    /// run.
    /// </summary>
    private bool bMatchSin;
    private Action<int>? goTree;
    private Vector2 _itemSize;
    /// <summary>
    /// The phone frame from before a dialog opened. Both dialogs of this entry share the field, so
    /// it holds one saved frame at a time.
    /// </summary>
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal;
    private (float Hover, float Press)? springs;

    public enum CardSize
    {
        SIZE_S = 0,
        SIZE_M = 1,
    }

    /// <summary>-1 for the entry that empties the slot.</summary>
    public int CardID => cardID;

    public CardSize cardSize => _cardSize;

    /// <summary>
    /// Measured on first use and then kept; while the result is still zero, the next read measures
    /// again.
    /// </summary>
    public Vector2 ItemSize => _itemSize == Vector2.Zero && Transform is RectTransform rect ? _itemSize = rect.Rect.Size : _itemSize;

    private static TeamEditControlUI? Host => TeamEditControlUI.Instance;

    /// <summary>
    /// Each Initialize overload clears the other's field, so at most one of the two is set.
    /// </summary>
    private OwnedCardData? Card => (OwnedCardData?)charaData ?? memoryData;

    private ButtonExtention? Button => _cardSize == CardSize.SIZE_M ? card_button_M : card_button_S;

    /// <summary>
    /// Reads as Invalid while there is no phone manager, and a write then does nothing.
    /// </summary>
    private static PhoneUIManager.RenderType PhoneFrame
    {
        get => PhoneUIManager.Instance?.CurrentRenderType ?? PhoneUIManager.RenderType.Invalid;
        set => PhoneUIManager.Instance?.CurrentRenderType = value;
    }

    /// <param name="charaData">None for the entry that empties the slot.</param>
    public void Initialize(
        bool isSelect, ToggleGroup? toggleGroup, CardSize cardSize, CharaCardData? charaData, bool isRemoveCard, int battleType, Action<int>? goTree)
    {
        (this.charaData, memoryData) = (charaData, null);
        // With neither a card nor the remove flag, Begin returns false and the entry keeps its
        // earlier ids, marks and view.
        if (Begin(cardSize, charaData, isRemoveCard, goTree))
        {
            charaID = charaData?.master_charaCard?.chara_id ?? RemovedSlot;
            Finish(isSelect, toggleGroup, battleType);
        }
    }

    /// <param name="memoryData">None for the entry that empties the slot.</param>
    public void Initialize(
        bool isSelect, ToggleGroup? toggleGroup, CardSize cardSize, MemoryCardData? memoryData, bool isRemoveCard, int battleType, Action<int>? goTree)
    {
        (charaData, this.memoryData) = (null, memoryData);
        if (Begin(cardSize, memoryData, isRemoveCard, goTree))
        {
            // A memory card has no performer, so the id left by an earlier character card is
            // cleared.
            charaID = RemovedSlot;
            Finish(isSelect, toggleGroup, battleType);
        }
    }

    public void ViewType_S(ChangeDisplayType changeDisplayType, bool useTeamDataSin)
    {
        if (isRemoveCard || cardUI_S == null)
        {
            return;
        }

        // Other display types leave the small card's settings as they were. The team flag is
        // passed on only for power; for CARD_LEVEL it is false whatever the caller asked.
        if (changeDisplayType is ChangeDisplayType.CARD_LEVEL or ChangeDisplayType.TOTAL_POWER)
        {
            var isPower = changeDisplayType == ChangeDisplayType.TOTAL_POWER;
            cardUI_S.ViewSetting(
                isSkill: true, isLevel: !isPower, isParam: isPower, isGetTime: false, isTree: false, useTeamDataSin: isPower && useTeamDataSin,
                bMatchSin: bMatchSin, isMovieStillMark: false);
        }

        cardUI_S.SetNewMark(false);
    }

    public void ViewType_M(ChangeDisplayType changeDisplayType, bool useTeamDataSin)
    {
        // The medium card answers only to the name and attribute types; for level or power it
        // stays as it was.
        if (isRemoveCard || cardUI_M == null || changeDisplayType is not (ChangeDisplayType.CARD_NAME or ChangeDisplayType.ATTRIBUTE))
        {
            return;
        }

        var isAttribute = changeDisplayType == ChangeDisplayType.ATTRIBUTE;
        cardUI_M.ChangeMode(isAttribute ? 2 : 1);
        cardUI_M.ViewSetting(useTeamDataSin: isAttribute && useTeamDataSin, bMatchSin: bMatchSin);
    }

    public void SetActiveTeamMark()
    {
        if (isRemoveCard)
        {
            SetActive(teamMark, false);
            return;
        }

        // With no team to look at, the mark keeps its last state.
        if (Host?.GetNowTeamData() is not { } team)
        {
            return;
        }

        // Only the list of the entry's own kind is searched, so a memory card and a character card
        // with equal numbers cannot mark each other.
        OwnedCardData?[] members = memoryData != null ? team.memory : team.chara;
        SetActive(teamMark, Card != null && members.Any(member => member?.CardId == cardID));
    }

    public void SetActiveSelectMark(bool active)
    {
        // The remove entry never shows as chosen, even when OnCardTap asks for it.
        var on = active && !isRemoveCard;
        toggle?.SetWithoutNotify(on);
        SetActive(selectObj, on);
        SetActive(selectMarkObj, on);
        SetActive(selectIconObj, on);
    }

    public void SetToggleInfo(ToggleGroup? toggleGroup) => toggle?.Group = toggleGroup;

    /// <summary>A chosen entry does not swell and sink under the finger.</summary>
    public void SetEnabledAnimator()
    {
        if (Button is not { } button)
        {
            return;
        }

        // Saved before the first overwrite; reading the scales later could take the 1 of a chosen
        // entry for the resting value.
        springs ??= (button.HoverScale, button.PressScale);
        // The choice is read from selectObj, so SetActiveSelectMark has to run before this method.
        var isSelected = selectObj != null && selectObj.ActiveSelf;
        (button.HoverScale, button.PressScale) = isSelected ? (1, 1) : springs.Value;
    }

    /// <summary>
    /// Undoes what would leak into the next use: the selection, the remove flag and the card views
    /// that Begin hides for a remove entry.
    /// </summary>
    public void OnReturnPoolEvent()
    {
        SetActiveSelectMark(false);
        isRemoveCard = false;
        SetActive(cardUI_S, true);
        SetActive(cardUI_M, true);
    }

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId)
    {
        // Without a master record the code is null and nothing is reloaded. The match is made on
        // the master's card_id, not on cardID.
        var (code, masterId) = charaData?.master_charaCard is { } chara ? (chara.card_code, chara.card_id)
            : memoryData?.master_memoryCard is { } memory ? (memory.card_code, memory.card_id) : (null, 0);
        if (code != null && (cardId == -1 || cardId == masterId))
        {
            cardUI_S?.SetImage(code, Card!.ImageNo);
            cardUI_M?.SetImage(code, Card!.ImageNo);
        }
    }

    public void OnCardTap()
    {
        // Marked before the team is touched; if the player cancels the question later, the dialog
        // moves the mark back.
        SetActiveSelectMark(true);
        QuestSoundSystem.PlaySE(SeId.DecideSmall);
        if (Host is not { } host || host.GetNowTeamData() is not { team: { } team } teamData)
        {
            return;
        }

        var settingsData = host.GetSettingsDataFromTeam();
        if (isRemoveCard)
        {
            RemoveFromSlot(teamData, team, settingsData);
            host.SetActiveAllTeamMark();
            return;
        }

        // For a result of 0 or more nothing has been written yet: the card goes in only if the
        // player agrees in the dialog.
        if (PlaceInTeam(teamData, team, settingsData) is >= 0 and var sameChara)
        {
            CreateRemoveCharaCardConfirmModal(teamData, team, sameChara);
        }

        // Comes after PlaceInTeam so that a finished change is reflected in the marks. If the
        // dialog is open instead, its OK button refreshes them again.
        host.SetActiveAllTeamMark();
        host.SetAllEnabledAnimator_ListCard();
    }

    /// <summary>The size has no effect: both sizes open the same dialog.</summary>
    public void CreateCardDetailsModal(CardSize cardSize)
    {
        QuestSoundSystem.PlaySE(SeId.DecideSmall);
        if (isRemoveCard || Card is not { } card || cardDetailsModalTemplate == null || Instantiate<CardInfoModal>(cardDetailsModalTemplate) is not { } dialog)
        {
            return;
        }

        // Saved before the change, because the dialog's close callback writes this value back.
        prevRenderTypeByOpenModal = PhoneFrame;
        PhoneFrame = PhoneUIManager.RenderType.TypeUI;
        Host?.SetActiveBlockTap(true);
        var isFromBattlePrepare = Host?.GetIsFromBattlePrepare() ?? false;
        // ReloadImage compares master ids, so the id comes from the master record, with cardID
        // only as the fallback.
        var masterId = charaData?.master_charaCard?.card_id ?? memoryData?.master_memoryCard?.card_id ?? cardID;
        // The tree callback is passed only if goTree exists. It reads cardID when it runs, not
        // when the dialog opens.
        dialog.Init(
            card,
            () =>
            {
                Launcher.Launcher.Enable = true;
                PhoneFrame = prevRenderTypeByOpenModal;
                Host?.SetActiveBlockTap(false);
            },
            () => Host?.ReloadImage(masterId), isRewardInfo: false, useTeamDataSin: isFromBattlePrepare,
            goTree is { } tree ? () => tree(cardID) : null, SceneObject);
        Host?.SetAllEnabledAnimator_ListCard();
    }

    public void RemoveCharaCardFromTeam(TeamDataManager.TeamData teamData, Team.List team, int removeNum)
    {
        // Asked before the id is overwritten and the team data reset, while the slot's card can
        // still be seen. For an empty slot the glow stick value is left alone.
        if (teamData.chara.ElementAtOrDefault(removeNum) != null)
        {
            teamData.setCyalumes[removeNum] = 0;
        }

        team.chara_id_list![removeNum].id = RemovedSlot;
        UpdateTeamData(teamData);
    }

    public void RemoveMemoryCardFromTeam(TeamDataManager.TeamData teamData, Team.List team, int removeNum)
    {
        team.memory_id_list![removeNum].id = RemovedSlot;
        UpdateTeamData(teamData);
    }

    /// <summary>The card in slot <paramref name="changeNum"/> changes places with the chosen slot's, and the glow sticks go with their performers.</summary>
    public void ExchangeCharaCardInTeam(TeamDataManager.TeamData teamData, Team.List team, SettingsData settingsData, int changeNum)
    {
        // For example, if slot 0 is chosen and holds card 11, and card 14 from slot 2 is tapped,
        // slot 2 gets 11, slot 0 gets 14 and their glow stick values trade places.
        var s = settingsData.setNum;
        team.chara_id_list![changeNum].id = settingsData.cardID;
        team.chara_id_list[s].id = cardID;
        (teamData.setCyalumes[s], teamData.setCyalumes[changeNum]) = (teamData.setCyalumes[changeNum], teamData.setCyalumes[s]);
        UpdateTeamData(teamData);
    }

    public void ExchangeMemoryCardInTeam(TeamDataManager.TeamData teamData, Team.List team, SettingsData settingsData, int changeNum)
    {
        // Only the ids trade places, as glow sticks go with character slots.
        team.memory_id_list![changeNum].id = settingsData.cardID;
        team.memory_id_list[settingsData.setNum].id = cardID;
        UpdateTeamData(teamData);
    }

    /// <param name="setCyalumeID">The glow stick of the chosen character slot; -1 leaves it as it is.</param>
    public void SetNewCard(TeamDataManager.TeamData teamData, Team.List team, int setCyalumeID) =>
        SetNewCard(teamData, team, Host?.GetSettingsDataFromTeam() ?? default, setCyalumeID);

    /// <summary>
    /// The ids and glow sticks must be written before this call, which resets the team data first
    /// and only then tells the host.
    /// </summary>
    public void UpdateTeamData(TeamDataManager.TeamData teamData)
    {
        teamData.Reset();
        Host?.UpdateTeamData();
    }

    public void CreateRemoveCharaCardConfirmModal(TeamDataManager.TeamData teamData, Team.List team, int removeNum)
    {
        prevRenderTypeByOpenModal = PhoneFrame;
        PhoneFrame = PhoneUIManager.RenderType.TypeUI;
        Host?.SetActiveBlockTap(true);
        // The chosen slot is fixed when the dialog opens, so OK fills that slot even if the
        // selection has moved since. Without a host the default means character slot 0 with card
        // 0.
        var settingsData = Host?.GetSettingsDataFromTeam() ?? default;
        var name = teamData.chara.ElementAtOrDefault(removeNum)?.master_charaCard?.card_name;
        // Declared ahead of the call so that both button callbacks can capture it; they read it
        // when pressed.
        ModalCommon? dialog = null;
        dialog = ModalManager.Open2ButtonM(
            LocalizeManager.Get("ATTENTION_MODAL_TITLE"), string.Format(LocalizeManager.Get("ATTENTION_REMOVE_CARD_CONFIRM_TEXT"), name),
            LocalizeManager.Get("ATTENTION_MODAL_CANCEL_BUTTON"),
            () =>
            {
                // OnCardTap has already marked this entry, so cancelling returns the mark to the
                // card that the slot holds.
                Host?.SetActiveSelectMark(settingsData.cardID);
                StartRoutine(CloseRemoveCharaCardConfirmModal(dialog));
            },
            LocalizeManager.Get("ATTENTION_MODAL_OK_BUTTON"),
            () =>
            {
                // The other slot is emptied before SetNewCard, so that its single UpdateTeamData
                // covers both slots.
                team.chara_id_list![removeNum].id = RemovedSlot;
                teamData.setCyalumes[removeNum] = 0;
                SetNewCard(teamData, team, settingsData, 0);
                Host?.SetActiveAllTeamMark();
                StartRoutine(CloseRemoveCharaCardConfirmModal(dialog));
            },
            true, true);
        // Leaves the finishing to CloseRemoveCharaCardConfirmModal, which both buttons start.
        dialog?.IsAutoFinish = false;
    }

    public IEnumerator CloseRemoveCharaCardConfirmModal(ModalCommon? modalCommon)
    {
        if (modalCommon != null)
        {
            // The frame and the tap block stay in place until the dialog has finished; with no
            // dialog they are restored at once.
            yield return modalCommon.Finish();
        }

        Launcher.Launcher.Enable = true;
        PhoneFrame = prevRenderTypeByOpenModal;
        Host?.SetActiveBlockTap(false);
    }

    /// <summary>
    /// Puts this entry's card into the chosen slot of the team, or changes places with the slot that holds it. A swap writes the chosen
    /// slot's card as the slot shows it, so an empty chosen slot leaves id 0 behind.
    /// </summary>
    /// <returns>The other slot in which the same performer stands with another card, whose emptying the player must confirm; else -1.</returns>
    public int PlaceInTeam(TeamDataManager.TeamData teamData, Team.List team, SettingsData settingsData)
    {
        var s = settingsData.setNum;
        // The chosen slot already holds this card, so there is nothing to write.
        if (cardID == settingsData.cardID)
        {
            return -1;
        }

        if (memoryData != null)
        {
            var memory = teamData.memory;
            // A memory card has no performer to clash with, so it either swaps with the slot that
            // holds it or goes straight in, and the question is never needed.
            var held = Array.FindIndex(memory, each => each != null && each.CardId == cardID);
            if (held >= 0)
            {
                ExchangeMemoryCardInTeam(teamData, team, settingsData, held);
            }
            else
            {
                SetNewCard(teamData, team, settingsData, -1);
            }

            return -1;
        }

        var chara = teamData.chara;
        for (var j = 0; j < chara.Length; j++)
        {
            if (chara[j] is not { } other)
            {
                continue;
            }

            if (other.CardId == cardID)
            {
                ExchangeCharaCardInTeam(teamData, team, settingsData, j);
                return -1;
            }

            // The chosen slot is skipped because its card is being replaced anyway. Say slot 1
            // holds card 20 of performer 7 and card 21 of the same performer is tapped: with slot
            // 1 chosen the card is replaced at once, with slot 2 chosen 1 is returned and the
            // player is asked.
            if (j != s && other.master_charaCard?.chara_id == charaID)
            {
                return j;
            }
        }

        // No slot holds this card, and none but perhaps the chosen one holds its performer. The 0
        // resets the chosen slot's glow stick for the newcomer.
        SetNewCard(teamData, team, settingsData, 0);
        return -1;
    }

    /// <summary>The remove entry: empties the chosen slot. A character slot that held a card loses its glow stick too.</summary>
    public void RemoveFromSlot(TeamDataManager.TeamData teamData, Team.List team, SettingsData settingsData)
    {
        // The slot's kind decides, since the remove entry has no card of its own to go by.
        if (settingsData.cardType == CardType.MEMORY)
        {
            RemoveMemoryCardFromTeam(teamData, team, settingsData.setNum);
        }
        else
        {
            RemoveCharaCardFromTeam(teamData, team, settingsData.setNum);
        }
    }

    protected override void OnCreate()
    {
        // Wired once at creation: the handlers read the entry's current fields, so reuse with
        // another card needs no new wiring.
        SetButtonListener(card_button_S, OnCardTap);
        SetButtonListener(card_button_M, OnCardTap);
        SetButtonOnLongPressListener(card_button_S, () => CreateCardDetailsModal(CardSize.SIZE_S));
        SetButtonOnLongPressListener(card_button_M, () => CreateCardDetailsModal(CardSize.SIZE_M));
        SetText(teamMarkText, string.Format(LocalizeManager.Get("TEAM_EDIT_MARK_TEAM")));
    }

    private void SetNewCard(TeamDataManager.TeamData teamData, Team.List team, SettingsData settingsData, int setCyalumeID)
    {
        var s = settingsData.setNum;
        // The slot's kind picks the list, and the glow stick is touched only for a character slot.
        if (settingsData.cardType != CardType.CHARA)
        {
            team.memory_id_list![s].id = cardID;
        }
        else
        {
            team.chara_id_list![s].id = cardID;
            if (setCyalumeID != -1)
            {
                teamData.setCyalumes[s] = setCyalumeID;
            }
        }

        UpdateTeamData(teamData);
    }

    private bool Begin(CardSize cardSize, OwnedCardData? card, bool isRemoveCard, Action<int>? goTree)
    {
        (this.goTree, _cardSize, this.isRemoveCard) = (goTree, cardSize, isRemoveCard);
        // Returning true with no card lets Finish still set the marks and the toggle group, while
        // it skips filling the card views.
        if (isRemoveCard)
        {
            (cardID, charaID) = (RemovedSlot, RemovedSlot);
            SetActive(removeCardObj, true);
            SetActive(cardUI_S, false);
            SetActive(cardUI_M, false);
            return true;
        }

        if (card == null)
        {
            return false;
        }

        cardID = card.CardId;
        SetActive(removeCardObj, false);
        return true;
    }

    private void Finish(bool isSelect, ToggleGroup? toggleGroup, int battleType)
    {
        // A battleType of 0 or less means no match, and IsMatchSin is then not asked.
        bMatchSin = Card is { } card && battleType > 0 && TeamDataManager.IsMatchSin(card.GoodSin());
        SetActiveSelectMark(isSelect);
        SetToggleInfo(toggleGroup);
        if (!isRemoveCard && Card is { } shown)
        {
            var displayType = Host?.GetNowChangeDisplayType() ?? ChangeDisplayType.CARD_LEVEL;
            var useTeamDataSin = Host?.GetIsFromBattlePrepare() ?? false;
            // If the medium view is missing, a SIZE_M entry falls through to the small one.
            if (_cardSize == CardSize.SIZE_M && cardUI_M != null)
            {
                SetActive(cardUI_M, true);
                if (charaData != null)
                {
                    cardUI_M.Init(charaData.charaCard);
                }
                else
                {
                    cardUI_M.Init(memoryData!.memoryCard);
                }

                ViewType_M(displayType, useTeamDataSin);
            }
            else if (cardUI_S != null)
            {
                SetActive(cardUI_S, true);
                cardUI_S.Init(shown);
                if (cardUI_S.GetComponent<CanvasGroup>() is { } picture)
                {
                    // The picture lets the pointer through, leaving taps and long presses to the
                    // button.
                    picture.BlocksRaycasts = false;
                }

                ViewType_S(displayType, useTeamDataSin);
                cardUI_S.SetNewMark(false);
            }
        }

        SetActiveTeamMark();
        // Replaces the mark set from isSelect above: what counts in the end is whether the chosen
        // slot holds this card. SetEnabledAnimator reads the mark, so it comes last.
        SetActiveSelectMark(cardID == (Host?.GetSettingsDataFromTeam().cardID ?? 0));
        SetEnabledAnimator();
    }
}
