using MIRLAK;

namespace RoomDate;

/// <summary>Hosts the room date's routines that must not end with the view that started them; they end with its scene.</summary>
public class RoomDateCoroutineManager : SingletonBase<RoomDateCoroutineManager>
{
}
