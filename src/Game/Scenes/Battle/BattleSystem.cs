namespace MIRLAK.SceneBattle;

/// <summary>The battle under way.</summary>
public class BattleSystem
{
    public static bool IsInBattle { get; set; }
}
