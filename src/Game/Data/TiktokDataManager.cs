/*
 * Forwards each call to NotBuilt.Yet with the same store name and leaves its arguments unread, so
 * no video, comment, effect or post count is kept by this class.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The short videos with their comments and effects.</summary>
public static class TiktokDataManager
{
    public static void AddPostCount(int movieId, int count) => NotBuilt.Yet("Short-video store");

    public static void Set(Tiktok.Effect[]? effect) => NotBuilt.Yet("Short-video store");

    public static void Set(Tiktok.Comment[]? comment) => NotBuilt.Yet("Short-video store");

    public static void Set(TiktokMovie movie) => NotBuilt.Yet("Short-video store");

    public static void Set(TiktokComment comment) => NotBuilt.Yet("Short-video store");
}
