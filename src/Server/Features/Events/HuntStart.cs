namespace Hexmoor.Server;

/// <summary>How far into a hunt an account of a kind starts: its points, and the rewards it has received already.</summary>
[ServerTable("hunt_start")]
public sealed class HuntStart
{
    public int event_id;
    public AccountKind account;
    public int points;
    public int[] received = [];
}
