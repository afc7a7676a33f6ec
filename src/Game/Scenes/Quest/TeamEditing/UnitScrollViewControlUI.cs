/*
 * Builds one page of the team editor from a card template and keeps its performer and memory slots
 * in two parallel lists. Initialize hooks up swiping and calls CreateCard, which makes the slots
 * empty; SetAllTeamCardInfo later fills them from the team that TeamEditControlUI holds. The slots
 * themselves know which of them is selected, so the page asks them instead of keeping an index of
 * its own. Swipes and the selection mark go back to TeamEditControlUI, which must exist for them
 * to have an effect.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>One page of six slots, three for performers and three for memories, of which exactly one is chosen.</summary>
public sealed class UnitScrollViewControlUI : UIBase
{
    [Bound] private TeamEditCardUI? teamEditCardUITemplate;
    [Bound] private Transform? teamEditCharaUIParent;
    [Bound] private Transform? teamEditMemoryUIParent;
    [Bound] private ToggleGroup? cardToggle_Group;
    [Bound] private SwipeScrollRect? scrollRect;

    /// <summary>
    /// Index 0 holds slot number 1. Both lists follow the order of the team's chara and memory
    /// arrays, and SetAllTeamCardInfo relies on that when it fills them by index.
    /// </summary>
    private readonly List<TeamEditCardUI> teamEditCharaUIs = [];
    private readonly List<TeamEditCardUI> teamEditMemoryUIs = [];

    /// <summary>A card's details are open: swipes do not turn the page under them.</summary>
    public bool IsOpenCardInfoModal { get; set; }

    /// <summary>
    /// Performers come first, then memories.
    /// </summary>
    private IEnumerable<TeamEditCardUI> Slots => teamEditCharaUIs.Concat(teamEditMemoryUIs);

    /// <param name="selectCardNum">From 1; -1, like a <paramref name="selectCardType"/> of -1, chooses the first performer's slot.</param>
    public void Initialize(bool isFromBattlePrepare, CardType selectCardType, int selectCardNum, int battleType, Action<int>? goTree)
    {
        scrollRect?.OnSwipe = OnSwipe;
        CreateCard(isFromBattlePrepare, selectCardType, selectCardNum, battleType, goTree);
    }

    /// <summary>
    /// Each call appends to both lists, so the match between list index and team position holds for
    /// one call per page.
    /// </summary>
    public void CreateCard(bool isFromBattlePrepare, CardType selectCardType, int selectCardNum, int battleType, Action<int>? goTree)
    {
        if (teamEditCardUITemplate == null || teamEditCharaUIParent == null)
        {
            return;
        }

        // A choice counts only when the editor is opened from battle preparation and both type and
        // number are given. Otherwise slot 1 of the performers is selected and no memory is. With
        // MEMORY and 2, for example, isMemory is true at i = 2 alone and isChara stays false
        // throughout, so one slot in the two lists starts selected.
        var isGiven = isFromBattlePrepare && selectCardType != CardType.NONE && selectCardNum != -1;
        for (var i = 1; i <= TeamDataManager.SlotCount; i++)
        {
            var isChara = isGiven ? selectCardType == CardType.CHARA && i == selectCardNum : i == 1;
            var isMemory = isGiven && selectCardType != CardType.CHARA && i == selectCardNum;
            teamEditCharaUIs.Add(CreateSlot("Chara_" + i, teamEditCharaUIParent, i, isFromBattlePrepare, isChara, battleType, goTree, CardType.CHARA));
            // Without a parent of their own, the memory slots go under the performers' parent.
            teamEditMemoryUIs.Add(CreateSlot("Memory_" + i, teamEditMemoryUIParent ?? teamEditCharaUIParent, i, isFromBattlePrepare, isMemory, battleType, goTree, CardType.MEMORY));
        }
    }

    /// <summary>
    /// Needs the slots from CreateCard and a team with at least one performer entry; otherwise the
    /// page keeps what it shows.
    /// </summary>
    public void SetAllTeamCardInfo()
    {
        if (TeamEditControlUI.Instance?.GetNowTeamData() is not { } team || team.chara is not { Length: > 0 } chara || teamEditCharaUIs.Count == 0)
        {
            return;
        }

        var memory = team.memory;
        // The performer array sets how many places are filled. A place with no slot is skipped,
        // and one with no memory entry passes the default, which clears that memory slot instead
        // of leaving an earlier card in it.
        for (var index = 0; index < chara.Length; index++)
        {
            teamEditCharaUIs.ElementAtOrDefault(index)?.SetCharaCardInfo_S(chara[index], index);
            teamEditMemoryUIs.ElementAtOrDefault(index)?.SetMemoryCardInfo_S(memory.ElementAtOrDefault(index), index);
        }

        // Comes after the filling, because the card ID is read from the chosen slot's settings,
        // which would otherwise still describe the earlier card.
        TeamEditControlUI.Instance?.SetActiveSelectMark(GetSettingsDataFromTeam().cardID);
    }

    /// <summary>All zero when no slot is chosen.</summary>
    public SettingsData GetSettingsDataFromTeam() =>
        teamEditCharaUIs.Find(slot => slot.IsSelected)?.settingsData ?? teamEditMemoryUIs.Find(slot => slot.IsSelected)?.settingsData ?? default;

    /// <summary>Carries the chosen slot over from the other page.</summary>
    public void SetActiveSelectMark(CardType cardType, int selectNum)
    {
        // Any type other than these two gives a pair of nulls and leaves the selection as it was.
        var (chosen, others) = cardType switch
        {
            CardType.MEMORY => (teamEditMemoryUIs, teamEditCharaUIs),
            CardType.CHARA => (teamEditCharaUIs, teamEditMemoryUIs),
            _ => (null, null),
        };
        if (chosen == null || others == null)
        {
            return;
        }

        // Here selectNum counts from 0, unlike the number given to Initialize. The new slot is
        // marked before the rest are cleared, so a valid number leaves no moment without a marked
        // slot. A number outside the list marks nothing, yet the loops below still clear every
        // slot.
        chosen.ElementAtOrDefault(selectNum)?.SetActiveSelectMark(true);
        foreach (var (index, slot) in chosen.Index())
        {
            if (index != selectNum)
            {
                slot.SetActiveSelectMark(false);
            }
        }

        others.ForEach(slot => slot.SetActiveSelectMark(false));
    }

    public void SetViewType(CardListUI.ChangeDisplayType changeDisplayType, bool useTeamDataSin)
    {
        foreach (var slot in Slots)
        {
            slot.SetViewType(changeDisplayType, useTeamDataSin);
        }
    }

    public void SetAllEnabledAnimator()
    {
        foreach (var slot in Slots)
        {
            slot.SetEnabledAnimator();
        }
    }

    public void ActiveDecisionEffect()
    {
        foreach (var slot in Slots)
        {
            slot.ActiveDecisionEffect();
        }
    }

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId)
    {
        foreach (var slot in Slots)
        {
            slot.ReloadImage(cardId);
        }
    }

    /// <summary>
    /// Left moves one window on and right one back; other directions do nothing.
    /// </summary>
    public void OnSwipe(SwipeScrollRect.SwipeDir dir)
    {
        if (!IsOpenCardInfoModal && dir is SwipeScrollRect.SwipeDir.Left or SwipeScrollRect.SwipeDir.Right)
        {
            TeamEditControlUI.Instance?.ChangeWindow(dir == SwipeScrollRect.SwipeDir.Left ? 1 : -1);
        }
    }

    /// <summary>
    /// Relies on CreateCard having checked the template for null. The number counts from 1 and
    /// appears in the object's name, while the card setters take the place from 0, hence number -
    /// 1.
    /// </summary>
    private TeamEditCardUI CreateSlot(
        string name, Transform parent, int number, bool isFromBattlePrepare, bool isSelect, int battleType, Action<int>? goTree, CardType type)
    {
        var slot = Instantiate<TeamEditCardUI>(teamEditCardUITemplate!.SceneObject, parent)!;
        slot.SceneObject.Name = name;
        SetActive(slot, true);
        slot.Initialize(isFromBattlePrepare, isSelect, cardToggle_Group, battleType, goTree);

        // Until the team is shown, an empty slot still tells its kind and place.
        if (type == CardType.CHARA)
        {
            slot.SetCharaCardInfo_S(null, number - 1);
        }
        else
        {
            slot.SetMemoryCardInfo_S(null, number - 1);
        }

        return slot;
    }
}
