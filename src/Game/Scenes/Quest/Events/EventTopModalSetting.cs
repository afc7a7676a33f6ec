using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>Keeps the dialogs of the event that is open.</summary>
public class EventTopModalSetting
{
    public static int NowOpenEventID => NotBuilt.Yet("Events", -1);

    public static IEnumerator CreateEventTopModal(
        EventDataManager.EventData eventData, Action? afterCapture = null, Action? onPromo = null, Action? onClose = null, Action? onBadgeChange = null) =>
        NotBuilt.Routine("Events");

    public static void DestroyModals() => NotBuilt.Yet("Events", false);

    public static bool IsOpenEventTopModal => NotBuilt.Yet("Events", false);

    public static void SetActiveEventTopModal(bool active) => NotBuilt.Yet("Events", false);

    public static IEnumerator CreateEventTopModal(
        EventDataManager.EventData eventData, Action? onCaptureBeforeEvent, Action? onCaptureAfterEvent, Action? onPromoButtonEvent, Action? toHomeEvent,
        Action? closeEvent, Action? badgeEvent, Action? launcherEvent, bool isFromQuestMap, bool isFromAnniversary, bool isLayerUI)
    {
        NotBuilt.Tell();
        return NotBuilt.Routine("Events", closeEvent);
    }
}
