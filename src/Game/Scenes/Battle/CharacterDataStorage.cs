using MIRLAK.Data;

namespace MIRLAK.SceneBattle;

/// <summary>Each side's team in a card battle, and the battle status of its characters.</summary>
public class CharacterDataStorage : BehaviourBase
{
    /// <summary>The storage of the player's side or of the enemy's.</summary>
    public static CharacterDataStorage? instance(bool isPlayer) => NotBuilt.Yet<CharacterDataStorage?>("Card battle", null);

    /// <summary>The side's team, worked out on first use.</summary>
    public TeamDataManager.TeamData? teamData => NotBuilt.Yet<TeamDataManager.TeamData?>("Card battle", null);
}
