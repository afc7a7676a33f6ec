namespace MIRLAK.Network;

/// <summary>The kind of a room date.</summary>
public enum RoomDateType
{
    Situation = 1,
    Present = 2,
    VideoChat = 3,
}
