using EngineUtil.Scene;
using UI;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.SceneRoot;

/// <summary>The first scene, and the one that every fatal path loads: it makes the process as good as new and goes on to the title.</summary>
public sealed partial class SceneRoot : BehaviourBase
{
    protected override void OnCreate()
    {
        Input.MultiTouchEnabled = false;
        Analytics.SetLowMemoryCallback();
    }

    protected override void OnStart() => StartRoutine(Start());

    private static IEnumerator Start()
    {
        ResetEverything();

        // The load itself is one of the scene manager's routines, and must not be stopped half-way.
        yield return new WaitWhile(() => SceneManager.IsLoading);
        SceneManager.StopAllRoutinesByInstance();
        yield return Analytics.RootInit();
        Fade.Out(0, () => SceneManager.Load(SceneId.SceneTitle));
    }
}
