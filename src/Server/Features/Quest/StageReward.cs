namespace Hexmoor.Server;

/// <summary>What every win on a stage pays. The items that it may drop are in the stage's master row.</summary>
[ServerTable("stage_reward")]
public sealed class StageReward
{
    public int id;
    public int money;
    public int rank_points;
    public int card_experience;

    /// <summary>The chance of each drop, in percent.</summary>
    public int drop_chance;
}
