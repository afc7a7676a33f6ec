namespace MIRLAK.SceneBattle;

/// <summary>The battle under way.</summary>
public class BattleSystem
{
    public static bool IsInBattle { get; set; }

    public static bool isErrorEnd { get; set; }

    public static void ErrorStop() => NotBuilt.Yet("Card battle");
}
