/*
 * Shows one running event or birthday celebration as a small icon with a time limit. Either
 * Initialize sets the picture and the end time and then starts the watch, which hides the icon
 * when no time is left.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A running event in the closed folder. It hides itself when its period is over.</summary>
public sealed class EventSmallIconUI : BaseIconUI
{
    [Bound] private RawImage icon = null!;

    private EventDataManager.EventData? eventData;
    private CelebrateBirthday.List? celebrateBirthdayData;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Initialize(EventDataManager.EventData? eventData)
    {
        // An event without its master row stays as the template made it, and watches nothing.
        if (eventData?.MasterData is null)
        {
            return;
        }

        this.eventData = eventData;
        var release = eventData.Data;

        AppIconCreator.SetTexture(icon, release.id, null);
        // A hunt with reward rows, or a box gacha, stays until its rewards end, which may differ
        // from the event's own end. Everything else uses the event's end.
        endTime = eventData.IsHunt && release.hunt.reward.Rows().Any() ? release.hunt.RewardEnd
            : eventData.IsBoxGacha ? release.hunt.RewardEnd
            : release.End;
        Watch();
    }

    public void Initialize(CelebrateBirthday.List? data)
    {
        celebrateBirthdayData = data;
        if (data is null)
        {
            return;
        }

        AppIconCreator.SetTexture(icon, data.id, null);
        endTime = data.reward_end.ToDateTime();
        Watch();
    }

    protected override void OnEnable()
    {
        // Before Initialize there is no end time to watch. Afterwards the timer is started again
        // whenever the icon is shown again.
        if (isStartUpdateDateTime)
        {
            RunTimer(WatchEnd);
        }
    }

    private void Watch()
    {
        isStartUpdateDateTime = true;
        RunTimer(WatchEnd);
    }

    /// <summary>
    /// True while time remains; exactly zero seconds already counts as over.
    /// </summary>
    private bool WatchEnd()
    {
        if (Remaining.TotalSeconds > 0)
        {
            return true;
        }

        SetActive(false);
        return false;
    }
}
