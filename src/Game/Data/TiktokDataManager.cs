namespace MIRLAK.Data;

/// <summary>The short videos with their comments and effects.</summary>
public static class TiktokDataManager
{
    public static void AddPostCount(int movieId, int count) => NotBuilt.Yet("Short-video store");
}
