namespace Hexmoor.Server;

/// <summary>What a player has done to the short videos: watched, liked, and put on them.</summary>
public sealed class ShortVideos : PlayerState
{
    public Dictionary<int, Watch> Videos = [];

    /// <summary>The comments and effects that the player placed, each video's in the order they came.</summary>
    public Dictionary<int, List<Placement>> Placements = [];

    public Watch Of(int tiktokId) => Videos.TryGetValue(tiktokId, out var watch) ? watch : Videos[tiktokId] = new();

    public List<Placement> On(int tiktokId) => Placements.TryGetValue(tiktokId, out var list) ? list : Placements[tiktokId] = [];

    public sealed class Watch
    {
        public bool Watched;
        public bool Favorite;
    }

    /// <summary>Words make a comment; an effect has no words.</summary>
    public sealed class Placement
    {
        public int StartMsec;
        public int[] Words = [];
        public int Effect;
    }
}
