namespace Hexmoor.Server;

/// <summary>The player's re-runs: each opening, and which of the offered events the app and the home's notices have told of.</summary>
public sealed class Revivals : PlayerState
{
    public Dictionary<int, Opening> Opened = [];

    /// <summary>Events that the re-run app has listed (no longer new).</summary>
    public HashSet<int> Listed = [];

    /// <summary>Events that the home's notice has announced.</summary>
    public HashSet<int> Announced = [];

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
