/*
 * Fills a stack with the requests behind the badges and lets five workers empty it. Each worker
 * waits for its request, redraws the icon that belongs to it and takes the next one. When all
 * workers are done, every icon is redrawn once more. The stack is static and shared by all runs,
 * so a running update has to be stopped before a new one starts, as CallApiByStartHome does.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneHome;

// The data behind the icons' badges, fetched in the background by a few workers.
public sealed partial class SceneHome
{
    private const int BadgeWorkerCount = 5;

    /// <summary>
    /// Last in, first out: the request pushed last is sent first.
    /// </summary>
    private static readonly Stack<BadgeApi> badgeApis = new();
    private static Routine? CallApiBadgeUpdates;
    private static Routine?[]? CallApiBadgeUpdatesLoops;

    /// <summary>A request that is under way still reaches its stores, but redraws no badge.</summary>
    public static void StopCallApiBadgeUpdates()
    {
        // The workers are routines of their own, so stopping the one that waits for them would not
        // stop them; each is stopped separately.
        SceneManager.StopRoutineByInstance(CallApiBadgeUpdates);
        Array.ForEach(CallApiBadgeUpdatesLoops ?? [], SceneManager.StopRoutineByInstance);
        (CallApiBadgeUpdates, CallApiBadgeUpdatesLoops) = (null, null);
    }

    private static IEnumerator CallBadgeNumInfosApi(bool from_title_flg)
    {
        // A stopped run may have left requests behind.
        badgeApis.Clear();
        // An arrival from the title makes seven requests, any other five, one for each worker.
        // Without the job request, the job badge is redrawn from the data already held.
        if (from_title_flg)
        {
            badgeApis.Push(new(new EventGetRevivalList(), null, Redraw(HomeIcon.Rerareveruv)));
            badgeApis.Push(new(new InfoGetJobList(), null, Redraw(HomeIcon.Jobs)));
        }
        else
        {
            HomeSystem.UpdateAppIconBadge(HomeIcon.Jobs);
        }

        HomeSystem.UpdateAppIconBadge(HomeIcon.Vidivozu);
        badgeApis.Push(new(new CharacterGetLine(), null, Redraw(HomeIcon.Sns)));
        badgeApis.Push(new(null, CardStoryData.RequestCharacterGetCardStory(QueueType.LessOnlyAsync), Redraw(HomeIcon.Cardstory)));
        badgeApis.Push(new(new TiktokGetList(), null, Redraw(HomeIcon.Tiktok)));
        badgeApis.Push(new(new CharacterGetRoomDate(), null, Redraw(HomeIcon.RoomDate)));
        // Has no icon of its own to redraw; the final redraw of all icons covers whatever it
        // changes.
        badgeApis.Push(new(new ShopGetEventTradeList(), null, null));

        CallApiBadgeUpdatesLoops = [.. Enumerable.Range(0, BadgeWorkerCount).Select(_ => SceneManager.StartRoutineByInstance(BadgeApiLoop()))];
        // All workers are already running, so waiting for them in turn takes only as long as the
        // slowest.
        foreach (var worker in CallApiBadgeUpdatesLoops)
        {
            yield return worker;
        }

        HomeSystem.UpdateAppIconBadge(HomeSystem.AllIcons);

        static Action Redraw(HomeIcon icon) => () => HomeSystem.UpdateAppIconBadge(icon);
    }

    private static IEnumerator BadgeApiLoop()
    {
        while (badgeApis.TryPop(out var item))
        {
            // An entry with neither a request nor a routine skips the wait and goes straight to
            // its redraw.
            if ((item.api?.Send(QueueType.LessOnlyAsync) ?? item.routine) is { } request)
            {
                yield return request;
            }

            item.onFinished?.Invoke();
        }
    }

    /// <summary>A request, or another feature's routine that makes one.</summary>
    private sealed record BadgeApi(Network.Api.Base? api, IEnumerator? routine, Action? onFinished);
}
