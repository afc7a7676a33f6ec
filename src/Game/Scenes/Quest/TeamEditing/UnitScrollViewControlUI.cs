using MIRLAK.Common;
using MIRLAK.Data;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>One page of six slots, of which exactly one is chosen.</summary>
public sealed class UnitScrollViewControlUI : UIBase
{
    [Bound] private SwipeScrollRect scrollRect = null!;
    [Bound] private TeamEditCardUI[] teamEditCharaUIs = [];
    [Bound] private TeamEditCardUI[] teamEditMemoryUIs = [];

    /// <summary>A card's details are open: swipes do not turn the page under them.</summary>
    public bool IsOpenCardInfoModal { get; set; }

    private IEnumerable<TeamEditCardUI> Slots => teamEditCharaUIs.Concat(teamEditMemoryUIs);

    public void Initialize(TeamEditModalUI editor)
    {
        scrollRect.OnSwipe = dir =>
        {
            if (!IsOpenCardInfoModal && dir is SwipeScrollRect.SwipeDir.Left or SwipeScrollRect.SwipeDir.Right)
            {
                TeamEditControlUI.Instance?.ChangeWindow(dir == SwipeScrollRect.SwipeDir.Left ? 1 : -1);
            }
        };
        for (var slot = 0; slot < TeamDataManager.SlotCount; slot++)
        {
            teamEditCharaUIs[slot].Initialize(editor, this, CardType.CHARA, slot);
            teamEditMemoryUIs[slot].Initialize(editor, this, CardType.MEMORY, slot);
        }

        var (type, num) = editor.Options is { IsFromBattlePrepare: true, SelectCardType: not CardType.NONE, SelectCardNum: > 0 } asked
            ? (asked.SelectCardType, asked.SelectCardNum - 1)
            : (CardType.CHARA, 0);
        SetActiveSelectMark(type, num);
    }

    public void SetAllTeamCardInfo(TeamDataManager.TeamData team)
    {
        for (var slot = 0; slot < TeamDataManager.SlotCount; slot++)
        {
            teamEditCharaUIs[slot].SetCard(team.chara.ElementAtOrDefault(slot));
            teamEditMemoryUIs[slot].SetCard(team.memory.ElementAtOrDefault(slot));
        }
    }

    public SettingsData GetSettingsDataFromTeam() => Slots.FirstOrDefault(slot => slot.IsSelected)?.settingsData ?? default;

    public void SetActiveSelectMark(CardType cardType, int selectNum)
    {
        foreach (var slot in Slots)
        {
            slot.IsSelected = slot.settingsData.cardType == cardType && slot.settingsData.setNum == selectNum;
        }
    }

    public void ReloadImage(int cardId)
    {
        foreach (var slot in Slots)
        {
            slot.ReloadImage(cardId);
        }
    }

    public void ActiveDecisionEffect()
    {
        foreach (var slot in Slots)
        {
            slot.ActiveDecisionEffect();
        }
    }
}
