/*
 * Looks up the event named in the boot info and opens its top modal within the base class's start
 * hand-shake; when none is found, the start goes on without a modal.
 */
using MIRLAK.Data;
using MIRLAK.SceneQuest.UI.Event;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Starts the app at the top of an event.</summary>
public sealed class QuestOpenEventTopSequence(SceneQuest mainScene) : QuestOpenOnEntrySequence(mainScene)
{
    protected override IEnumerator OpenDialog()
    {
        if (EventDataManager.GetByEventID(Option.eventTopModalBootInfo.eventID) is { } running)
        {
            // The two canvas callbacks belong together: one turns the quest canvas group off after
            // the capture, the other turns it on again at close.
            yield return EventTopModalSetting.CreateEventTopModal(
                running,
                onCaptureBeforeEvent: null,
                onCaptureAfterEvent: () => QuestSystem.SetActiveCanvasGroup(false),
                onPromoButtonEvent: () => Option.OnPromoButtonEvent(running),
                toHomeEvent: null,
                closeEvent: () => QuestSystem.SetActiveCanvasGroup(true),
                badgeEvent: () =>
                {
                    Screen.UpdateBadgeInfoOnEventIcon();
                    Screen.UpdateBadgeInfoOnQuestMap();
                },
                launcherEvent: null,
                isFromQuestMap: false,
                isFromAnniversary: false,
                isLayerUI: false);
        }

        // Reset whether or not an event was found, so the request is used up; the other boot
        // fields keep their values.
        Option.eventTopModalBootInfo = Option.eventTopModalBootInfo with { eventID = -1, isOpenEventTopModal = false, isFromLauncher = false };
    }
}
