namespace MIRLAK.Chat.Room;

/// <summary>Where a post stands in the chat.</summary>
public enum TalkSide
{
    /// <summary>Another character.</summary>
    Left,

    /// <summary>The right-hand speaker: the player, unless the player only watches.</summary>
    Right,

    /// <summary>A line across the chat.</summary>
    StageDirection,
}
