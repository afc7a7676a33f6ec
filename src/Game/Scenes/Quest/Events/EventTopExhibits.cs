using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network.Api;
using MIRLAK.SceneQuest.UI.Event;

namespace Test;

/// <summary>The event pages of the sample world: the running hunts, the closed fair and the ball still to come.</summary>
internal static class EventTopExhibits
{
    private const int WispHunt = 9002;
    private const int Matinee = 9003;
    private const int Fair = 9030;
    private const int MaskedBall = 9013;

    [Exhibit]
    public static (string Name, Action Open)[] All() =>
    [
        ("WispHunt", () => Open(WispHunt)),
        ("Fair", () => Open(Fair)),
        ("Matinee", () => Open(Matinee)),
        ("MaskedBall", () => Open(MaskedBall)),
    ];

    private static void Open(int eventId) => SceneManager.StartRoutineAcrossScenes(OpenAfterChapters(eventId));

    // The chapters' answer holds every listed event, the closed ones too.
    private static IEnumerator OpenAfterChapters(int eventId)
    {
        yield return new QuestGetChapter().Send(MIRLAK.Network.QueueType.Sync);
        if (EventDataManager.GetByEventID(eventId) is { } eventData)
        {
            yield return EventTopModalSetting.CreateEventTopModal(eventData, null, null, null, null, null, null, null, false, false, false);
        }
    }
}
