/*
 * Leads a new player through movies, name, gift and the first story parts. Start compares the
 * recorded tutorial step with each stage in turn; a stage records the step of the next, so one run
 * can pass through several, and a later entry resumes at the recorded one. The name and gift
 * screens are opened by Show, which waits until they destroy themselves. PlayParts comes last and
 * leaves for a story or the home.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using Title = MIRLAK.SceneTitle.SceneTitle;

namespace MIRLAK.ScenePrologue;

/// <summary>Takes a new player from the title to the home. It is entered several times, and each time goes on from the recorded step.</summary>
public sealed partial class ScenePrologue : SceneBase
{
    [Bound] private SceneObject? movieTemplate;
    [Bound] private SceneObject nameEditTemplate = null!;
    [Bound] private SceneObject urCardDistributionTemplate = null!;
    [Bound] private Canvas canvasUI = null!;

    public static void StopSound()
    {
        Sound.Manager.StopBGM(0);
        Sound.Manager.StopVoice();
        CueSoundManager.StopAll();
    }

    protected override void OnStart() => StartRoutine(Start());

    private static bool IsAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    /// <summary>
    /// With bRequest false the step is set without a request of its own, for callers whose step has
    /// already gone to the server with another call.
    /// </summary>
    private static void Record(TutorialStep step, bool bRequest = true) => TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, bRequest);

    private static void RecordStartUp(TutorialStep step) => TutorialManager.SetTutorialStep(TutorialType.Startup, step, true);

    private static IEnumerator WaitForFirstDownloads()
    {
        // Null when the title started no downloads, so there is nothing to wait for or show.
        if (Title.coProcessForGameStart is null)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true, bProgress: true);
        // Counts only the steps still to come: with 3 of 5 done at the title, the bar runs from 0
        // to 2.
        LoadingManager.SetProgressMax(Title.DownloadStepCount - Title.processForGameStartProgressCount);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(Title.lastSetProgressText);
        yield return Title.coProcessForGameStart;
        LoadingManager.SetSimpleLoading(false);
    }

    private IEnumerator Start()
    {
        if (TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.PrologueMovie))
        {
            yield return PlayPrologueMovie();
            yield return AskForDownload();
            // AskForDownload records this step on a yes, so any other step here means the player
            // declined and goes back to SceneRoot.
            if (!IsAt(TutorialStep.OpeningMovie))
            {
                SceneManager.Load(SceneId.SceneRoot);
                yield break;
            }
        }

        if (IsAt(TutorialStep.OpeningMovie))
        {
            yield return PlayOpeningMovie();
        }

        // True straight after the opening movie, which records NameInput, as well as for a player
        // who returns at this step. The check after it works the same way, with EnterName
        // recording Quest1_1.
        if (IsAt(TutorialStep.NameInput))
        {
            yield return EnterName();
        }

        if (IsAt(TutorialStep.Quest1_1))
        {
            yield return OfferGift();
        }

        yield return PlayParts();
    }

    private IEnumerator EnterName()
    {
        StopSound();
        yield return Show(nameEditTemplate);
        RecordStartUp(TutorialStep.StartUp_Name);
        // Recorded before the wait for the downloads, so that a player who leaves during it is not
        // asked for a name again.
        Record(TutorialStep.Quest1_1);
        yield return WaitForFirstDownloads();
        RecordStartUp(TutorialStep.StartUp_FinishApi);
    }

    private IEnumerator OfferGift()
    {
        StopSound();
        if (!ServerSettingManager.IsReleased(ServerSettingType.CardRewardTutorialRelease))
        {
            TutorialManager.SetTutorialStep(TutorialType.CardReward, TutorialStep.CardRewardNotSelected, true);
        }
        else if (TutorialManager.IsTutorial(TutorialType.CardReward, TutorialStep.Start) && URCardDistribution.ViewController.Offer is { list: [_, ..] })
        {
            yield return Show(urCardDistributionTemplate);
            // Drops the card pictures loaded under this tag. It has to wait until the screen is
            // gone, as its images show them until then.
            AssetBundles.Manager.UnloadAssetByTag(URCardDistribution.ViewController.TagName);
            yield return Resources.UnloadUnusedAssets();
        }
    }

    /// <summary>Waits until the screen has destroyed itself. Meanwhile the back key asks whether to quit.</summary>
    private IEnumerator Show(SceneObject template)
    {
        LoadingManager.SetSimpleLoading(false);
        BackButtonManager.SetBackAction(SceneManager.quitAppli);
        var screen = Instantiate(template, canvasUI.Transform);
        // A destroyed object compares equal to null, so this ends when the screen destroys itself;
        // a screen that never does would hold up the opening here.
        yield return new WaitWhile(() => screen != null);
        BackButtonManager.DelBackAction(SceneManager.quitAppli);
    }
}
