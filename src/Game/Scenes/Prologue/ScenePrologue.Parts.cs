using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;
using MIRLAK.Util.PushNofitication;
using QuestApi = MIRLAK.SceneQuest.ApiManager;

namespace MIRLAK.ScenePrologue;

// The first two parts of the main quest. The story player takes over for each, and loads this scene again afterwards.
public sealed partial class ScenePrologue
{
    private static PartProgress stepAdvPrologue;
    private static PartProgress stepAdv1_2;

    private enum PartProgress
    {
        NotStarted,
        StoryStarted,
        Ended,
    }

    public static void Reset() => stepAdvPrologue = stepAdv1_2 = PartProgress.NotStarted;

    public static int GetFirstPartId() => MasterQuestDataManager.GetOpeningPartID()?[0] ?? 0;

    public static int GetSecondPartId() => MasterQuestDataManager.GetOpeningPartID()?[1] ?? 0;

    /// <summary>Follows the opening's phone call: asks about notifications, and loads this scene for the second part, which takes over.</summary>
    public static IEnumerator TutorialPushNotification()
    {
        EventSystemInstance.Enabled = true;
        var dialog = ModalManager.Open1ButtonM(
            null,
            LocalizeManager.Get("TUTORIAL_MODAL_TEXT_23_10_2"),
            LocalizeManager.Get("TUTORIAL_MODAL_BUTTON_23_10"),
            PushNotificationManager.Initialize,
            bOneShot: true);
        yield return new WaitWhile(() => dialog != null);

        // The system asks in a sheet of its own; the next story waits for the answer, so that the sheet does not stand over its title.
        yield return new WaitWhile(() => PushNotificationManager.IsAsking);
        if (GetSecondPartId() is > 0 and var partId)
        {
            yield return QuestApi.QuestStartPart(partId, (int)TutorialManager.prologueType, (int)TutorialStep.Quest1_2, false, true, false);
        }

        Record(TutorialStep.Quest1_2, bRequest: false);
        yield return LoadingManager.SetScreenCaptureLoading(false);
        SceneManager.LoadAsync(SceneId.ScenePrologue);
    }

    /// <summary>Hands over to the story player; false if the part has no story.</summary>
    private static bool ExecAdv(int partId)
    {
        if (MasterQuestDataManager.GetPartScenario(partId) is not [{ } first, ..] || ResponseCache.MetaGetData?.GetScenario(first.id) is not { } story)
        {
            return false;
        }

        SceneManager.StartRoutineAcrossScenes(QuestApi.QuestStartPart(partId, 0, 0, false, false, false));
        Adv.Manager.PlayWithScene(story.scenario_code, SceneId.ScenePrologue, bParameter: true);
        return true;
    }

    private static IEnumerator EndPart(int partId, TutorialStep tutorialStep)
    {
        if (partId > 0)
        {
            QuestClearDataManager.UpdatePartInfo_Local(partId, false, true, false, false, -1);
            yield return new QuestEndPart
            {
                post_data = { part_id = partId, tutorial_type = (int)TutorialManager.prologueType, tutorial_step = (int)tutorialStep },
            }.Send(false);
        }

        Record(tutorialStep, bRequest: false);
    }

    private static IEnumerator PlayParts()
    {
        if (IsAt(TutorialStep.PushNotification))
        {
            Record(TutorialStep.Quest1_2);
        }

        var isFirst = IsAt(TutorialStep.Quest1_1);
        if ((isFirst || IsAt(TutorialStep.Quest1_2)) && ProgressOf(isFirst) != PartProgress.Ended)
        {
            StopSound();
            LoadingManager.SetSimpleLoading(true);
            var partId = isFirst ? GetFirstPartId() : GetSecondPartId();
            if (ProgressOf(isFirst) == PartProgress.NotStarted)
            {
                ProgressOf(isFirst) = PartProgress.StoryStarted;
                if (ExecAdv(partId))
                {
                    yield break;
                }

                // Without a story the part is over at once, rather than never.
                yield return QuestApi.QuestStartPart(partId, 0, 0, false, false, false);
            }

            yield return EndPart(partId, isFirst ? TutorialStep.Home1 : TutorialStep.Home2);
            ProgressOf(isFirst) = PartProgress.Ended;
        }

        SceneManager.Load(SceneId.SceneHomeNew);
    }

    private static ref PartProgress ProgressOf(bool isFirstPart) => ref isFirstPart ? ref stepAdvPrologue : ref stepAdv1_2;
}
