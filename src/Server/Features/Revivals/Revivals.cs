namespace Hexmoor.Server;

/// <summary>
/// The player's re-runs: each opening. Which of them the app and the home's notice have told of is only a note of what has been shown,
/// kept with the others in <see cref="SeenOnArrival"/>: the home announces them whenever it comes from the title, so it must not become
/// part of what the player has reached.
/// </summary>
public sealed class Revivals : PlayerState
{
    public Dictionary<int, Opening> Opened = [];

    /// <summary>The event whose detail this request asked for, whose released data alone the answer carries; not stored.</summary>
    internal int DetailAsked;

    public bool IsRunning(int eventId) => Opened.TryGetValue(eventId, out var opening) && Player.Now < opening.Close;

    /// <summary>The latest opening of an event, and how often it was opened.</summary>
    public sealed class Opening
    {
        public DateTimeOffset Start;
        public DateTimeOffset Close;
        public int Count;
    }
}
