using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Leaves, with the loading cover up for the scene that follows.</summary>
public sealed class EndSequence : TouchSequence
{
    private const int ProgressSteps = 2;

    public override IEnumerator Execute()
    {
        if (SceneTouch.IsPlayingProlpgueTutorial())
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, SceneTouch.StepAfterTutorial, false);
        }

        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressMax(ProgressSteps);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_TOUCH_CARDGET"));
        yield return LoadingManager.SetScreenCaptureLoading(true);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_TOUCH_SCENE"));
        SceneTouch.LoadNextScene();

        // Leaving ends this step with the visit, but the cover's count still belongs to the scene that follows.
        SceneManager.StartRoutineAcrossScenes(CountOnceLoaded());
    }

    private static IEnumerator CountOnceLoaded()
    {
        yield return new WaitWhile(() => SceneManager.IsLoading);
        LoadingManager.AddProgressCount();
    }
}
