namespace MIRLAK.SceneBattle;

/// <summary>A place on the battle's screen kept for developer tools; it does nothing by itself.</summary>
public sealed class BattleDebug : UIBase
{
}
