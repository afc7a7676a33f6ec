using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Shows what a play has opened; without one, only draws the lines of the cleared parts.</summary>
public sealed class QuestExtendLineToComaSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    /// <summary>How long the lines may grow before the loading sign shows, so that a growth over in a moment does not flash it.</summary>
    private const float SignDelay = 0.2f;

    private bool isSignShown;

    /// <summary>The opening of whatever the part in play has earned, if it was cleared.</summary>
    public static IEnumerator ShowProgress()
    {
        var part = Option.nowPlayPartID;
        if (QuestClearDataManager.GetNowModeClearInfo(part)?.is_clear != 1)
        {
            yield break;
        }

        if (!Option.isClearNowPlayPart)
        {
            yield return ComaDataManager.NextPartOpen();
            yield return ComaDataManager.MoveLocationMarkToNextPart();
            yield return QuestSystem.CreateOpenSecretMapToast(part);
        }

        yield return ComaDataManager.PlayAllOpenPart();
        var (quest, chapter, mode) = ComaDataManager.Shown;
        if (!Option.isClearNowPlayPart && !Option.isClearNowPlayChapter && mode == (int)MasterQuest.MapType.NORMAL && MasterQuestDataManager.IsLastPartID(quest, chapter, mode, part))
        {
            Option.CreateNoticeOpenNewChapter(null, true);
        }
    }

    public override IEnumerator Enter()
    {
        if (!Option.IsFromQuest())
        {
            yield return GrowLinesUnderSign();
            yield break;
        }

        yield return ShowProgress();
        yield return ShowEarnedSales(() => Screen.SetActiveAllAdModalButtonUI(false));
        if (IsPrologueAt(TutorialStep.End) && !Option.isClearNowPlayPart && ModalReview.IsNeedReview(Option.nowPlayPartID)
            && Scene.ModalReviewTemplate is { } template && BehaviourBase.Instantiate<ModalReview>(template) is { } review)
        {
            yield return review.Open();
            EventSystemInstance.Enabled = true;
            yield return new WaitWhile(() => review != null);
            EventSystemInstance.Enabled = false;
        }
    }

    /// <summary>
    /// The map answers no press until its lines have grown and the idle state takes over. The loading sign says so, where its buttons
    /// would seem dead, in the place of the sale icons, which come back with the idle state; it goes as that state switches input on,
    /// in the same frame. Lines that grow in a moment, as after a change to a chapter with few cleared parts, show no sign at all.
    /// </summary>
    private IEnumerator GrowLinesUnderSign()
    {
        var since = Time.Unscaled;
        var growing = Scene.StartRoutine(ComaDataManager.LatestExtendLineToNextComa(true));
        while (growing is { IsDone: false })
        {
            if (!isSignShown && Time.Unscaled - since >= SignDelay)
            {
                isSignShown = true;
                Screen.SetActiveSaleIcons(false);
                LoadingManager.SetSimpleLoading(true);
            }

            yield return null;
        }
    }

    public override IEnumerator Exit()
    {
        if (isSignShown)
        {
            isSignShown = false;
            LoadingManager.SetSimpleLoading(false);
        }

        yield break;
    }

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.MAIN;
}
