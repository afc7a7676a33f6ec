using MIRLAK.App;

namespace RoomDate.Map;

/// <summary>The map of places to visit on a room date, which looks different by day and in the evening.</summary>
public sealed partial class RoomDateMapMain
{
    /// <summary>The first hour of the day's look.</summary>
    public static readonly int BeginEveningHour = 6;

    /// <summary>The first hour of the evening's look, which lasts until the next morning.</summary>
    public static readonly int EndEveningHour = 18;

    /// <summary>The map opens on the memory box, as the player left it for a date.</summary>
    public static bool isOpenMemory;

    /// <summary>The map is entered on the way back from a date.</summary>
    public static bool isBack;

    /// <summary>0 by day, 1 in the evening, by the player's own clock.</summary>
    public static int timeType => GameTimer.Now.ToLocalTime().Hour is var hour && (hour < BeginEveningHour || hour >= EndEveningHour) ? 1 : 0;
}
