using MIRLAK;

namespace RoomDate;

/// <summary>Hosts the room date's routines that must not end with the view that started them; they end with its scene.</summary>
public class RoomDateCoroutineManager : SingletonBase<RoomDateCoroutineManager>
{
    /// <summary>The scene's host, made where the scene has none, as a call or a shelf may not.</summary>
    public static RoomDateCoroutineManager Host => Instance ?? new SceneObject(nameof(RoomDateCoroutineManager)).AddComponent<RoomDateCoroutineManager>();
}
