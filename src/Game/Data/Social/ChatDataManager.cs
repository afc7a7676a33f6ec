/*
 * Caches the last chat answer. IsNeedApi asks for a new one when none is held, a flag is up, or a
 * conversation other than a phone call was released. Set lowers the flags; only Reset moves the
 * date back.
 */
namespace MIRLAK.Data;

/// <summary>The last list of chats, and whether it is out of date.</summary>
public static class ChatDataManager
{
    private static DateTime lastCheckDate = DateTime.MinValue;

    public static Network.Response.Chat? Chat { get; private set; }

    public static bool IsOpenCardNode { get; set; }

    public static bool IsPlayScenario { get; set; }

    public static bool IsGetNotice { get; set; }

    public static void Set(Network.Response.Chat? chat)
    {
        IsOpenCardNode = IsPlayScenario = IsGetNotice = false;
        Chat = chat;
    }

    public static void Reset()
    {
        Set(null);
        lastCheckDate = DateTime.MinValue;
    }

    /// <summary>
    /// The release check comes last because it advances lastCheckDate.
    /// </summary>
    public static bool IsNeedApi() =>
        Chat is null || IsOpenCardNode || IsPlayScenario || IsGetNotice
        || CallCollectionManager.TakeNewRelease(includePhone: false, includeSns: true, ref lastCheckDate);
}
