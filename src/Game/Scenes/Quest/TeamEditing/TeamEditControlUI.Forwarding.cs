using MIRLAK.SceneQuest.UI.TeamEdit;

namespace MIRLAK.SceneQuest.UI;

// The editor's parts reach each other through the controller of their scene. Without an open editor each does nothing.
public sealed partial class TeamEditControlUI
{
    private TeamEditModalUI? OpenEditor => teamEditModalUI != null ? teamEditModalUI : null;

    /// <summary>All zero without an editor.</summary>
    public TeamEditCardUI.SettingsData GetSettingsDataFromTeam() => OpenEditor?.Team.GetSettingsDataFromTeam() ?? default;

    public bool GetIsFromBattlePrepare() => OpenEditor?.Options.IsFromBattlePrepare ?? false;

    public CardListUI.ChangeDisplayType GetNowChangeDisplayType() => OpenEditor?.Cards.NowChangeDisplayType ?? CardListUI.ChangeDisplayType.CARD_LEVEL;

    public bool GetIsNowTeamChange() => OpenEditor?.Team.IsNowTeamChange ?? false;

    public void SetIsNowTeamChange(bool flag) => OpenEditor?.Team.IsNowTeamChange = flag;

    public void SetActiveBlockTap(bool active) => OpenEditor?.SetActiveBlockTap(active);

    /// <param name="cardID">0 marks no entry.</param>
    public void SetActiveSelectMark(int cardID) => OpenEditor?.Cards.SetActiveSelectMark(cardID);

    public void SetActiveAllTeamMark() => OpenEditor?.Cards.SetActiveAllTeamMark();

    public void SetAllEnabledAnimator_ListCard() => OpenEditor?.Cards.SetAllEnabledAnimator();

    public void SetAllEnabledAnimator_TeamCard() => OpenEditor?.Team.SetAllEnabledAnimator();

    public void SetAllToggleOff() => OpenEditor?.Cards.SetAllToggleOff();

    public void SetViewType(CardListUI.ChangeDisplayType changeDisplayType, bool useTeamDataSin) => OpenEditor?.Team.SetViewType(changeDisplayType, useTeamDataSin);

    public void ChangeViewCardType(TeamEditCardUI.CardType cardType) => OpenEditor?.Cards.ChangeViewCardType(cardType);

    /// <param name="dir">-1 for the team before, 1 for the one after.</param>
    public void ChangeWindow(int dir) => OpenEditor?.Team.ChangeWindow(dir);

    public void UpdateTeamData() => OpenEditor?.Team.UpdateTeamData();

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId) => OpenEditor?.ReloadImage(cardId);

    public void SetIsOpenCardInfoModal(bool flag) => OpenEditor?.Team.SetIsOpenCardInfoModal(flag);
}
