/*
 * Takes event lists, birthday celebration records and resets, and passes each call to NotBuilt.Yet
 * under "Notices" without reading its argument.
 */
using MIRLAK.Data;

namespace MIRLAK.Notice;

/// <summary>Watches for events that begin.</summary>
public class EventNoticeManager
{
    public static void UpdateEventData(List<EventDataManager.EventData> events) => NotBuilt.Yet("Notices");

    public static void Reset() => NotBuilt.Yet("Notices");

    public static void UpdateCelebrateBirthdayData(Network.Response.CelebrateBirthday record) => NotBuilt.Yet("Notices");
}
