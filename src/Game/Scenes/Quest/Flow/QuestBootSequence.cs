/*
 * Fades the screen out and starts the chapter fetch, holding this state until the fetch ends only
 * if IsNeedWait finds a running event that EventDataManager lacks; BEGIN follows.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Covers the screen and fetches the chapters: in the background, unless a running event is still unknown.</summary>
public sealed class QuestBootSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    /// <summary>
    /// Start is inclusive and End exclusive: an event from 10:00 to 12:00 counts at 10:00 but not
    /// at 12:00. Birthday and Other events do not cause a wait.
    /// </summary>
    public static bool IsNeedWait() => (ResponseCache.MetaGetData?.master_event.list).AnyRow(row =>
        (EventType)row.type is not (EventType.BirthDay or EventType.Other) && row.Start <= GameTimer.Now && GameTimer.Now < row.End && EventDataManager.GetByEventID(row.id) is null);

    public static void DidQuestGetChapter() => QuestUI.Instance?.UpdateBadgeInfoOnQuestMap();

    public override IEnumerator Enter()
    {
        FadeManager.FadeOut(0);
        var mustWait = IsNeedWait();
        var fetch = SceneManager.StartRoutineByInstance(ApiManager.QuestGetChapter(mustWait, QueueType.Async, DidQuestGetChapter));
        if (mustWait)
        {
            yield return fetch;
        }
    }

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.BEGIN;
}
