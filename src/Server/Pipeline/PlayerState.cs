namespace Hexmoor.Server;

/// <summary>
/// What one feature keeps for each player. Its public fields and settable properties are stored as JSON under the name of the class,
/// so members can be added freely, but renaming the class or a member loses what was stored.
/// </summary>
public abstract class PlayerState
{
    protected Player Player { get; private set; } = null!;

    internal void Attach(Player player)
    {
        Player = player;
        CatchUp();
    }

    /// <summary>Runs when a request first uses the state: the place for whatever time has done since, such as a daily reset.</summary>
    protected virtual void CatchUp()
    {
    }
}
