using EngineUtil.Scene;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.Sequence;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest;

/// <summary>The quest map's scene: a state machine whose states enter, update and leave one at a time.</summary>
public sealed partial class SceneQuest : SceneBase
{
    public const string MainQuestCode = "001";

    [Bound] private SceneObject? modalReviewTemplate;

    private Dictionary<QuestState, IBaseSceneQuestSequence> questSeqs = [];
    private IBaseSceneQuestSequence? currentSeq;
    private bool isSequenceChange;

    /// <summary>The states of the scene. Nothing ever asks for <c>TO_HOME</c>.</summary>
    public enum QuestState
    {
        BOOT = 0,
        BEGIN = 1,
        CREATE_MAP = 2,
        BATTLE_RESULT_UPDATE = 3,
        EXTEND_LINE = 4,
        CHAPTER_CHANGE = 5,
        MAP_CHANGE = 6,
        MAIN = 7,
        OPEN_BATTLE_PREPARE = 8,
        OPEN_EVENT_TOP = 9,
        CHAPTER_SELECT = 10,
        DROPCARD = 11,
        TO_ADV = 12,
        TO_HOME = 13,
        TO_ADV_BATTLE = 14,
    }

    public static SceneOption Option { get; } = new();

    public SceneObject? ModalReviewTemplate => modalReviewTemplate;

    public void NextSequence(QuestState state) => StartRoutine(_NextSequence(state));

    protected override void OnCreate()
    {
        base.OnCreate();
        questSeqs = new()
        {
            [QuestState.BOOT] = new QuestBootSequence(this),
            [QuestState.BEGIN] = new QuestBeginSequence(this),
            [QuestState.CREATE_MAP] = new QuestCreateMapSequence(this),
            [QuestState.BATTLE_RESULT_UPDATE] = new QuestBattleResultUpdateSequence(this),
            [QuestState.EXTEND_LINE] = new QuestExtendLineToComaSequence(this),
            [QuestState.CHAPTER_CHANGE] = new QuestChapterChangeSequence(this),
            [QuestState.MAP_CHANGE] = new QuestMapChangeSequence(this),
            [QuestState.MAIN] = new QuestMainSequence(this),
            [QuestState.OPEN_BATTLE_PREPARE] = new QuestOpenBattlePrepareSequence(this),
            [QuestState.OPEN_EVENT_TOP] = new QuestOpenEventTopSequence(this),
            [QuestState.CHAPTER_SELECT] = new QuestChapterSelectSequence(this),
            [QuestState.DROPCARD] = new QuestDropCardListSequence(this),
            [QuestState.TO_ADV] = new QuestToAdvSequence(this),
            [QuestState.TO_ADV_BATTLE] = new QuestToAdvBattleSecuence(this),
        };
    }

    protected override void OnStart()
    {
        StartRoutine(SequenceProcess());
        NextSequence(QuestState.BOOT);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NoticeWidManager.EnableNoticeToast = false;
        Option.InitUseQuestAppParam();
        Option.InitInfo();
        Option.InitBootInfo();
        Option.InitFromEventTopInfo();
        MapInfo.MapInfo.SaveLastPlayMapInfo();
        Option.InitNotOpenPartIDs();
        ComaDataManager.DestroySingleton();
        ComaIconImageLoader.DestroySingleton();
        NextOpenRequireModalSetting.DestroySingleton();
        BattlePrepareModalSetting.DestroySingleton();
        QuickClearModalSetting.DestroySingleton();
        ResetBattleCountModalSetting.DestroySingleton();
        ChapterSelectModalUISetting.DestroySingleton();
        QuestSystem.DestroySingleton();
    }

    private IEnumerator SequenceProcess()
    {
        while (true)
        {
            // A nested routine never hands back in the frame that started it, so a state's update runs at most once a frame.
            yield return isSequenceChange || currentSeq is null ? null : currentSeq.Update();
        }
    }

    private IEnumerator _NextSequence(QuestState state)
    {
        isSequenceChange = true;
        if (currentSeq is not null)
        {
            yield return currentSeq.Exit();
            currentSeq = null;
        }

        yield return questSeqs[state].Enter();

        // The state goes on in the scene's updates: what its entry leaves held, such as input off for the state to switch on, is the
        // scene's from the step that lets the state run, and goes back with the scene at the latest.
        HeldSwitch.HandOver(this, () => (currentSeq, isSequenceChange) = (questSeqs[state], false));
    }
}
