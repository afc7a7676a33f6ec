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
            yield return EventTopModalSetting.CreateEventTopModal(
                running, afterCapture: () => QuestSystem.SetActiveCanvasGroup(false), onPromo: () => Option.OnPromoButtonEvent(running),
                onClose: () => QuestSystem.SetActiveCanvasGroup(true), onBadgeChange: () =>
                {
                    Screen.UpdateBadgeInfoOnEventIcon();
                    Screen.UpdateBadgeInfoOnQuestMap();
                });
        }

        Option.eventTopModalBootInfo = Option.eventTopModalBootInfo with { eventID = -1, isOpenEventTopModal = false, isFromLauncher = false };
    }
}
