using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.SceneBattle.Result;
using MIRLAK.SceneBattle.Sequence;

namespace MIRLAK.SceneBattle;

// The scene's table of steps, the loop that runs the current one and the switch between them.
public partial class SceneBattle
{
    /// <summary>The blur laid over the battle behind the result; the scene's own when set, else the shared one.</summary>
    public CameraBlur? camera2DBlur;

    private readonly Dictionary<BattleState, IBattleSequence> battleSeqs = [];
    private Routine? sequenceProc;
    private Routine? nextSequenceProc;
    private IBattleSequence? currentSeq;
    private bool isNextSequence;

    public enum BattleState
    {
        None = -1,
        BattleSetting = 0,
        BattleStart = 1,
        BattleMain = 2,
        BattleEnd = 3,
        BattleResult = 4,
        BattleMeeting = 5,
        BattleTips = 6,
        BattleToScene = 7,
        BattleGameOver = 8,
        BattleResumeMeeting = 9,
    }

    /// <summary>Leaves the running step and enters <paramref name="next"/>, abandoning a switch still under way.</summary>
    public void NextSequence(BattleState next)
    {
        StopRoutine(nextSequenceProc);
        nextSequenceProc = StartRoutine(_NextSequence(next));
    }

    public void SetCamera2DBlur(bool enabled)
    {
        if ((camera2DBlur ?? CameraBlur.Instance) is not { } blur)
        {
            return;
        }

        if (enabled)
        {
            blur.SetEnable();
        }
        else
        {
            blur.SetDisable();
        }
    }

    /// <summary>The scene's own build index, which no scene id names; the touch scene comes back to it by unloading itself.</summary>
    public const SceneId BuildIndex = (SceneId)40;

    /// <summary>The visit after a battle, laid over it.</summary>
    public void ToTouchScene() => SceneTouch.SceneTouch.PlayTouchScene(BuildIndex, null);

    protected override void OnCreate()
    {
        base.OnCreate();
        battleSeqs[BattleState.BattleSetting] = new BattleSettingSequence(this);
        battleSeqs[BattleState.BattleStart] = new BattleStartSequence(this);
        battleSeqs[BattleState.BattleMain] = new BattleMainSequence(this);
        battleSeqs[BattleState.BattleResult] = new BattleResultSequence(this);
        battleSeqs[BattleState.BattleEnd] = new BattleEndSequence(this);
        battleSeqs[BattleState.BattleMeeting] = new BattleMeetingSequence(this);
        battleSeqs[BattleState.BattleTips] = new BattleTipsSequence();
        battleSeqs[BattleState.BattleToScene] = new BattleToSceneSequence();
        battleSeqs[BattleState.BattleGameOver] = new BattleGameOverSequence(this);
        battleSeqs[BattleState.BattleResumeMeeting] = new BattleResumeMeetingSequence(this);
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        // Started by its name from a developer's command line, the battle signs in and takes a sample stage itself.
        if (ResponseCache.MetaGetData is null)
        {
            EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(BattleExhibits.ColdStart());
            yield break;
        }

        AssetBundles.Manager.UnloadAssetAll();
        yield return GeneralImageManager.ClearCacheAll();
        yield return Resources.UnloadUnusedAssets();
        GC.Collect();
        Launcher.Launcher.Enable = false;
        NoticeWidManager.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        sequenceProc = StartRoutine(SequenceLoop());
        if (Option.resumeMeeting)
        {
            (Option.WinSceneId, Option.LoseSceneId) = (SceneId.SceneQuest, SceneId.SceneQuest);
            NextSequence(BattleState.BattleResumeMeeting);
            BattleSystem.IsBattleFinish = true;
            Option.resumeMeeting = false;
        }
        else
        {
            NextSequence(BattleState.BattleSetting);
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(sequenceProc);
        BattleSystem.DestroySingleton();
        ResultSystem.DestroySingleton();
        CharacterGenerator.DestroySingleton();
        Modal.ModalManager.DestroySingleton();
        MovieSystem.Dispose();
        MovieSystem.DestroySingleton();
        Application.SleepTimeout = Application.SystemSetting;
        base.OnDestroy();
    }

    private IEnumerator SequenceLoop()
    {
        while (true)
        {
            if (currentSeq is { } step && !isNextSequence)
            {
                yield return step.UpdateMain();
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator _NextSequence(BattleState next)
    {
        isNextSequence = true;
        if (currentSeq is { } leaving)
        {
            yield return leaving.UpdateLeave();
            currentSeq = null;
        }

        if (battleSeqs.TryGetValue(next, out var entering))
        {
            yield return entering.UpdateEnter();
            currentSeq = entering;
        }

        isNextSequence = false;
    }
}
