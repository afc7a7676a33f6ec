/*
 * Prepares a visit behind the loading cover: it hides the controls, copies the background, loads
 * the tables, then runs the character's loading and the server's start side by side. The tables
 * come first and both of the others must finish before TouchSystem is initialized. The saved
 * reaction count then picks the next step.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.UI;
using MIRLAK.SceneVidivozu.UI;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Loads the tables and the character, and starts the suggestion on the server.</summary>
public sealed class BeginSequence : TouchSequence
{
    private const int ProgressSteps = 4;

    public override IEnumerator Execute()
    {
        // With a debug text set, the step shows it and ends without calling Next, so no other step
        // follows from here.
        if (SceneTouch.DebugStr != "")
        {
            LoadingManager.Reset();
            ReActionSystem.CreateErrorModal(SceneTouch.DebugStr);
            yield break;
        }

        NoticeWidManager.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        Screen.SetActiveUI(TouchUI.TouchUINumber.MESSAGE_BOX, false);
        Screen.ShowControls(false);
        Screen.SetCurtain(SceneTouch.BattleCurtainTexture);
        yield return new WaitWhile(() => SceneManager.IsLoading);
        yield return null;

        CopyBackGround(SceneTouch.TempBackGroundObject);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressMax(ProgressSteps);
        LoadingManager.SetSimpleLoading(true, bProgress: true);
        TouchSoundSystem.PlayBGM();

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_TOUCH_LOADCSV"));
        yield return TouchSystem.CreateDatas();
        LoadingManager.AddProgressCount();
        // Started without waiting, so the figure loads while the server is asked; the wait on this
        // handle further down joins the two again.
        var character = scene.StartRoutine(TouchSystem.InitializeCharacter(SceneTouch.CharaID));
        yield return StartOnServer();
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_TOUCH_LOADCHARA"));
        yield return character;
        LoadingManager.AddProgressCount();

        TouchSystem.Initialize(SceneTouch.CharaID);
        Screen.SetControlsInteractable(false, true);
        LoadingManager.SetSimpleLoading(false);
        // A count of 0 plays the opening words; 1 or more means actions were already taken, so the
        // visit resumes without them.
        Next(SuggestionSaveDataManager.Get().reaction_count > 0 ? SequenceType.INTRO_SKIP : SequenceType.INTRO);
    }

    private static void CopyBackGround(SceneObject? source)
    {
        if (source == null)
        {
            return;
        }

        // A source with a stage component goes to the 3D background canvas, any other to the plain
        // one. The copy's animations are turned off below.
        var canvas = source.GetComponent<RhythmGame.StageBackGround>() != null ? Screen.CanvasBG3D : Screen.CanvasBG;
        var copy = BehaviourBase.Instantiate(source, canvas.Transform);
        copy.SetActive(true);
        copy.GetComponent<RhythmGame.StageBackGround>()?.SetEnableAnimations(false);
        // The view settings are cloned only when both copy and source have a manager, and the copy
        // first takes the layer of its new canvas.
        if (copy.GetComponent<BackGroundManager>() is { } manager && source.GetComponent<BackGroundManager>() is { } original)
        {
            manager.SetTargetLayer(canvas.SceneObject.Layer, true);
            manager.CloneViewSettings(original);
        }
    }

    private IEnumerator StartOnServer()
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_TOUCH_API"));
        // The visit starts on the server only once no home data request is left in the queue.
        yield return new WaitWhile(NetworkManager.ExistQueue<InfoGetHomeData>);
        yield return APIManager.TouchSuggestionStart(SceneTouch.SuggestionID);
        LoadingManager.AddProgressCount();
        scene.CallShopApi();
        LoadingManager.AddProgressCount();
    }
}
