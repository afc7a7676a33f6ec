using MIRLAK.Localize;
using MIRLAK.SceneVidivozu.UI;
using MIRLAK.Util.Sequence;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu.Sequence;

/// <summary>Chooses the character and its set, lays out the screen, and hands over once the loads are under way.</summary>
public sealed class InitializeSequence : SequenceBase<SceneVidivozu>
{
    public override IEnumerator Execute()
    {
        VidivozuSystem.Initialize();
        VidivozuUI.Initialize(LocalizeManager.Get(scene.LocalizeLabel), scene.ReturnPrevApp, scene.ReturnHome);

        // The background's own overlay covers the rest of its build.
        yield return new WaitWhile(() => !VidivozuUI.IsBgLoaded && !Figure.IsLoading);
        yield return null;
        Launcher.Launcher.Enable = true;
        scene.IsEndPrepare = true;
        NextSeq(SequenceManager.Main, option);
    }

    public override void Exit()
    {
    }
}
