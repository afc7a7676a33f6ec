namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>How the team editor was opened. From a battle's preparation, values are scaled by the stage and the recommended team can be reached.</summary>
public sealed record EditorOptions(
    bool IsFromBattlePrepare, int EditTeamNo, TeamEditCardUI.CardType SelectCardType, int SelectCardNum, int BattleType, Action<int>? GoTree)
{
    public bool Suits(Data.OwnedCardData? card) => card != null && BattleType > 0 && Data.TeamDataManager.IsMatchSin(card.GoodSin());
}
