namespace RoomDate;

/// <summary>What the room's screen makes as it needs it.</summary>
public class RoomDateResources : UIBase
{
    public const string Path = "RoomDate/RoomDateResources";

    [Bound] private SceneObject? loadingAnimPrefab;

    public RoomDateLoadingAnim? GetLoadingAnim(Transform? root) =>
        loadingAnimPrefab != null ? Instantiate<RoomDateLoadingAnim>(loadingAnimPrefab, root) : null;
}
