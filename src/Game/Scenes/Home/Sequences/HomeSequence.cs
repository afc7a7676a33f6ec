using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>What the steps of the home's flow share.</summary>
public abstract class HomeSequence : SequenceBase<SceneHome>
{
    /// <summary>The home data, the login bonus and the screen.</summary>
    private const int ReturnProgressSteps = 3;

    protected static void ShowProgressText(string key) => LoadingManager.SetProgressText(LocalizeManager.Get(key));

    protected static void StartReturnProgress()
    {
        LoadingManager.SetProgressMax(ReturnProgressSteps);
        LoadingManager.SetProgressCurrent(0);
        ShowProgressText("LOADING_TEXT_GETHOMEDATA");
    }

    /// <summary>Lifts both full-screen covers at once.</summary>
    protected static void Uncover()
    {
        global::UI.Fade.In(0);
        FadeManager.FadeIn(0);
    }

    protected static void StopOtherMusicAndVoice() =>
        AppSceneManager.StopBgmAndVoice(AppSceneManager.IsStopBgm(DressupSetManager.GetBgmPathByHomeChara()), true);

    /// <summary>The dress-up set's own background, also where a still has replaced it.</summary>
    protected static void CreateHomeBackGround()
    {
        if (HomeSystem.HomeSet is { } set)
        {
            HomeUI.CreateBackGroundObject(set.ImageID);
        }
    }

    protected static IEnumerator RemoveBlur()
    {
        yield return HomeSystem.CameraBlurOut(null);
    }

    /// <summary>Runs a routine with input switched on or off, and puts the switch back afterwards.</summary>
    protected static IEnumerator WithInput(bool enable, IEnumerator routine)
    {
        var wasInputOn = EventSystemInstance.Enabled;
        EventSystemInstance.Enabled = enable;
        yield return routine;
        EventSystemInstance.Enabled = wasInputOn;
    }

    protected void NextSeq(SequenceType next) => NextSeq((int)next, option);

    protected void ArmHooks()
    {
        HomeSystem.OnPlaySkinShip = () => NextSeq(SequenceType.SKINSHIP);
        AppSceneManager.OnPlayAppScene = () => NextSeq(SequenceType.APP_SCREEN);
    }
}
