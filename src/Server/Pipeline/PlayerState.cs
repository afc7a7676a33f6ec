namespace Hexmoor.Server;

/// <summary>
/// What one feature keeps for each player. Its public fields and settable properties are stored as JSON under the name of the class,
/// so members can be added freely, but renaming the class or a member loses what was stored.
/// </summary>
public abstract class PlayerState
{
    protected Player Player { get; private set; } = null!;

    /// <summary>
    /// Whether the state may still change while its account waits for its deletion, as a record of the guesses made at it does; no
    /// state that holds what the player owns or has done may.
    /// </summary>
    internal virtual bool ChangesWhileLeaving => false;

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
