using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using Call = MIRLAK.Data.CallCollectionManager.CallCollectionData;

namespace MIRLAK.SceneHome;

// Calls that come in while the player stays on the home.
public sealed partial class SceneHome
{
    private const string CallEndMessage = "PHONE_END";

    private Routine? coCallPhoneLoop;

    public void StartCallPhoneLoop()
    {
        if (this != null)
        {
            coCallPhoneLoop ??= StartRoutine(CallPhoneLoop());
        }
    }

    public void StopCallPhoneLoop()
    {
        StopRoutine(coCallPhoneLoop);
        coCallPhoneLoop = null;
    }

    private static IEnumerator CallPhoneLoop()
    {
        // The arrival reactions start just before, and may have raised the flag for a call of their own.
        if (!HomeSystem.IsStartReactionProcExecute)
        {
            HomeSystem.IsPlayPhoneLoopNow = false;
        }

        while (true)
        {
            yield return null;
            if (HomeSystem.IsStartReactionProcExecute || HomeUI.IsUIOff || HomeSystem.GetWaitingCalls() is not { } calls)
            {
                continue;
            }

            // The flag stands for the calls, and goes down however they end, the loop stopped in the middle of one too.
            try
            {
                foreach (var call in calls)
                {
                    HomeSystem.IsPlayPhoneLoopNow = true;
                    yield return TakeCall(call, calls);
                }
            }
            finally
            {
                HomeSystem.IsPlayPhoneLoopNow = false;
            }
        }
    }

    /// <summary>The story is reported as skipped before it plays, so that it is the player's to read even if they decline the call.</summary>
    private static IEnumerator TakeCall(Call call, List<Call> waiting)
    {
        LoadingManager.SetSimpleLoading(true);
        yield return Report();
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        yield return HomeSystem.ExecuteHomeStartEvent(call);
        EventSystemInstance.Enabled = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);

        IEnumerator Report()
        {
            if (ResponseCache.MetaGetData?.GetScenarioByCollectionId(call.CollectionID) is { } scenario)
            {
                yield return Adv.Manager.ScenarioEndApi(scenario.scenario_code, new ScenarioEnd.PostData { last_message = CallEndMessage, is_skip = 1 });
            }

            yield return HomeSystem.ReportCalls([call], waiting);
        }
    }
}
