/*
 * Keeps the player's birthday event and the time its greeting was last shown. Set stores the
 * server's record unless IsNoCache is on, and Reset clears everything and turns storing on again.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's own birthday event.</summary>
public static class UserBirthdayEventDataManager
{
    /// <summary>
    /// Null after Reset or a null record, so readers must allow for it.
    /// </summary>
    private static EventBirthDay? eventBirthDay = new();

    /// <inheritdoc cref="PopupDataManager.IsNoCache"/>
    public static bool IsNoCache { get; set; }

    /// <summary>When the greeting was last shown.</summary>
    public static DateTime LastViewDate { get; set; }

    public static int EventID => eventBirthDay?.id ?? 0;

    public static int GachaID => eventBirthDay?.gacha_id ?? 0;

    public static string EventCode => ResponseCache.GetMasterEvent(EventID)?.code ?? "";

    public static bool IsOpenUserBirthdayEvent => EventID > 0;

    /// <summary>
    /// Without an event the comparison with a null Close gives false.
    /// </summary>
    public static bool IsOpenUserBirthdayEventWidthDate => IsOpenUserBirthdayEvent && GameTimer.Now < eventBirthDay?.Close;

    public static void Set(EventBirthDay? record)
    {
        if (!IsNoCache)
        {
            eventBirthDay = record;
        }
    }

    public static EventBirthDay? Get() => eventBirthDay;

    public static void Reset()
    {
        IsNoCache = false;
        eventBirthDay = null;
        LastViewDate = DateTime.MinValue;
    }

    public static void UpdateIsView()
    {
        // Does nothing without an event, but the view time below is still recorded.
        eventBirthDay?.is_view = 1;
        LastViewDate = GameTimer.Now;
    }

    /// <summary>
    /// A negative count is lifted to 0: -5 becomes 0, not -4.
    /// </summary>
    public static void UpdateGachaExeCount() => eventBirthDay?.gacha_count = Math.Max(eventBirthDay.gacha_count + 1, 0);
}
