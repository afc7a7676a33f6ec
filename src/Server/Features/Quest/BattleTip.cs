namespace Hexmoor.Server;

/// <summary>Advice for a player who has lost, and the app that it leads to.</summary>
[ServerTable("battle_tip")]
public sealed class BattleTip
{
    public string message = "";
    public int target_type;
    public int target_id;
}
