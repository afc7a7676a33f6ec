using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;

namespace MIRLAK.Adv;

public static partial class Manager
{
    /// <summary>
    /// Sends the start without waiting for it. The callback comes when the answer is in the stores, or at once for a code that the master
    /// data lacks. Without an answer, <see cref="ResponseCache.ScenarioStart"/> is null by then.
    /// </summary>
    public static IEnumerator ScenarioStartApi(
        string scenarioCode, Action? callback, bool bAsync, string? prevChatScenarioCode, ScenarioSceneType scenarioSceneType)
    {
        void Finish(bool answered)
        {
            ResponseCache.ScenarioStart = answered ? ResponseCache.ScenarioStart : null;
            callback?.Invoke();
        }

        if (IdOf(scenarioCode) is not { } id)
        {
            Finish(answered: false);
            yield break;
        }

        int[] ids = IdOf(prevChatScenarioCode) is { } previous ? [id, previous] : [id];
        var api = new ScenarioStart { OnRequestFinish = request => Finish(request.Status == Status.Success) };
        api.post_data.scenario = [.. ids.Select(each => new ScenarioStart.Scenario { scenario_id = each })];
        api.post_data.scenario_scene_type = (int)scenarioSceneType;
        api.Send(bAsync ? QueueType.AsyncQueue1 : QueueType.SyncQueue);
    }

    public static IEnumerator ScenarioEndApi(string scenarioCode, ScenarioEnd.PostData post)
    {
        if (IdOf(scenarioCode) is not { } id)
        {
            yield break;
        }

        post.scenario_id = id;
        if (NextOpeningStep() is { } step)
        {
            post.tutorial_type = (int)TutorialManager.prologueType;
            post.tutorial_step = (int)step;
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, false);
        }

        yield return new ScenarioEnd { post_data = post }.Send(QueueType.AsyncQueue1);
    }

    public static IEnumerator ScenarioBreakApi(string scenarioCode, ScenarioBreak.PostData post)
    {
        if (IdOf(scenarioCode) is { } id)
        {
            post.scenario_id = id;
            yield return new ScenarioBreak { post_data = post }.Send(QueueType.SyncQueue);
        }
    }

    private static int? IdOf(string? scenarioCode) =>
        string.IsNullOrEmpty(scenarioCode) ? null : ResponseCache.MetaGetData?.GetScenarioByScenarioCode(scenarioCode)?.scenario_id;

    private static bool IsOpeningAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    /// <summary>In the guided opening, the first chat and the first call each move it on.</summary>
    private static TutorialStep? NextOpeningStep() =>
        IsOpeningAt(TutorialStep.Home1) ? TutorialStep.LinePhone
        : IsOpeningAt(TutorialStep.LinePhone) ? TutorialStep.PushNotification
        : null;
}
