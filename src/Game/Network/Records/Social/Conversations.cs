namespace MIRLAK.Network.Response;

/// <summary>Walks the timeline of a chat room or a messenger room.</summary>
internal static class Conversations
{
    public static bool IsFinished(int status) => (ChapterStatus)status is ChapterStatus.AlreadyRead or ChapterStatus.Skip;

    /// <summary>A room that could not move on has reached the end of its timeline, and counts as read.</summary>
    public static int StatusOnMoving(int fromId, int toId) => (int)(fromId == toId ? ChapterStatus.AlreadyRead : ChapterStatus.Unread);

    /// <summary>The entry after this one, or the same entry when it is the last.</summary>
    public static T After<T>(T[]? timeline, T entry) where T : class =>
        timeline?.ElementAtOrDefault(Array.IndexOf(timeline, entry) + 1) ?? entry;

    public static T? Before<T>(T[]? timeline, T? entry) where T : class =>
        entry is null ? null : timeline?.ElementAtOrDefault(Array.IndexOf(timeline, entry) - 1);

    /// <summary>The entries from the current one on; once that is opened, from the first later one that is not cleared.</summary>
    public static int CountUnread<T>(T[]? timeline, T? current, bool isOpened, Func<T, bool> isCleared) where T : class
    {
        var ahead = timeline.Rows().SkipWhile(entry => current is not null && entry != current);
        return (isOpened ? ahead.Skip(1).SkipWhile(isCleared) : ahead).Count();
    }
}
