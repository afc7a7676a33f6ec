using MIRLAK.Data;

namespace MIRLAK.SceneBattle.UI;

/// <summary>
/// The card battle's screen: the one view that knows every widget on it. The battle drives the screen through it, and it decides
/// the poses, the skill gate, how a turn's score is shown and committed, and where buff icons go.
/// </summary>
public partial class BattleUI : UIBase
{
    private static BattleUI? instance;

    [Bound] private SceneObject? canvas2DObj;
    [Bound] private SceneObject? bgObj;
    [Bound] private SceneObject? rootObj;
    [Bound] private SceneObject? playerCharaObj;
    [Bound] private SceneObject? enemyCharaObj;
    [Bound] private BattleTimerUI? battleTimerUI;
    [Bound] private PushButton? pauseBtn;
    [Bound] private BattleGaugeUI? playerGaugeUI;
    [Bound] private BattleGaugeUI? enemyGaugeUI;
    [Bound] private SceneObject? playerScorePosObj;
    [Bound] private SceneObject? enemyScorePosObj;
    [Bound] private ActiveSkillWordController? playerSkillWordUI;
    [Bound] private ActiveSkillWordController? enemySkillWordUI;
    [Bound] private SceneObject? cutinSkillRoot;
    [Bound] private BattleScoreSkillUI? ScoreSkillUI;
    [Bound] private BattleHeartRootUI? heartUI;
    [Bound] private SceneObject? safeAreaRootObj;
    [Bound] private SceneObject? cutinSkillPlayerTemplate;
    [Bound] private SceneObject? cutinSkillEnemyTemplate;
    [Bound] private SceneObject? scoreNumberTemplate;
    [Bound] private BattleStageAnimation? stageAnim;
    [Bound] private BattleBuffUI? buffPlayer;
    [Bound] private BattleBuffUI? buffEnemy;
    [Bound] private BattleTextDirectionUI? textDirectionUI;
    [Bound] private Transform? stageParentTrans;
    [Bound] private RawImage? stageCurtainTex;
    [Bound] private BattlePassiveSkillUI? passiveSkillPlayer;
    [Bound] private BattlePassiveSkillUI? passiveSkillEnemy;
    [Bound] private BattlePosBuffEffectUI? posBuffEffect;
    [Bound] private BattleCyalumesUI? cyalumesUI;
    [Bound] private BattleStageTitleUI? stageTitleUI;
    [Bound] private RectTransform? battleTimerRect;
    [Bound] private RectTransform? playerScoreGaugeRect;
    [Bound] private RectTransform? playerScoreGaugeArrowRect;
    [Bound] private RectTransform? playerScoreGaugeLineRect;
    [Bound] private RectTransform? playerScoreGaugeLineTweenRect;
    [Bound] private RectTransform? playerScoreGaugeTweenRect;
    [Bound] private RectTransform? enemyScoreGaugeRect;
    [Bound] private ClipPlayer? feverTime;
    [Bound] private SceneObject? feverTop;
    [Bound] private Graphic? curtain;
    [Bound] private RawImage? imageBgReduction;
    [Bound] private ClipPlayer? anm3D;
    [Bound] private ClipPlayer? anmStageAnim;
    [Bound] private SceneObject? pauseModalTemplate;

    private SceneObject? currentStageModel;
    private Color curtainBaseColor;
    private bool isPause;
    private bool isBegun;
    private BattleStageUI? stageUI;

    public static BattleUI? Instance => instance;

    public Transform? SafeAreaTransform => safeAreaRootObj?.Transform;

    public Texture? StageCurtainTexture => stageCurtainTex?.Texture;

    public bool IsPause => isPause;

    public static bool IsSimpleDisplay => SaveData.Instance.userData.BattleSetting == UserData.BattleSettingType.Simple;

    public void SetTimeFunc(Func<float> func, Func<bool> getIsTimerMove)
    {
        posBuffEffect?.SetTimeFunc(func);
        passiveSkillPlayer?.SetTimeFunc(func, getIsTimerMove);
        passiveSkillEnemy?.SetTimeFunc(func, getIsTimerMove);
        heartUI?.SetTimeFunc(func);
    }

    public void UpdateTimer(float sec) => battleTimerUI?.UpdateTimer(sec);

    public void SetActiveBattleUI(bool active) => SetActive(canvas2DObj, active);

    public void SetActivePlayerCharacters(bool active) => SetActive(playerCharaObj, active);

    public void SetActiveEnemyCharacters(bool active) => SetActive(enemyCharaObj, active);

    public void SetMeetingUI(bool active)
    {
        SetActive(bgObj, active);
        SetActive(rootObj, !active);
    }

    public void CyalumeSkillIn(int charaPos) => cyalumesUI?.SkillIn(charaPos);

    public void CyalumeSkillEnd() => cyalumesUI?.SkillOut();

    public void ScoreInGauge(bool isPlayer, float totalScore) => (isPlayer ? playerGaugeUI : enemyGaugeUI)?.UpdateScore(totalScore);

    public void ScoreInGaugeForBattleCut(float totalScore) => playerGaugeUI?.UpdateScoreForBattleCut(totalScore);

    public bool ScoreGaugeMoveEnd() => playerGaugeUI?.IsMove != true && enemyGaugeUI?.IsMove != true;

    public void PassiveIconCreate(BattlePassiveSkillUI.BuffSendData sendData, bool isPlayer) =>
        (isPlayer ? passiveSkillPlayer : passiveSkillEnemy)?.CreateIcon(sendData);

    public void SetMemoryCardAnim()
    {
        if (passiveSkillPlayer is { } player)
        {
            player.StartRoutine(player.CreateMemorySet(true));
        }

        if (passiveSkillEnemy is { } enemy)
        {
            enemy.StartRoutine(enemy.CreateMemorySet(false));
        }
    }

    public void SetPauseButtonEnabled(bool enabled) => SetActive(pauseBtn, enabled);

    public bool GetPauseButtonEnabled() => pauseBtn is null || pauseBtn.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        instance = this;

        // The back key waits while the battle is set up: a press before the loading overlay shows would open the pause under it.
        BackButtonManager.BackStop = true;
    }

    protected override void OnStart()
    {
        SetButtonListener(pauseBtn, OnClick_Pause);
        if (IsSimpleDisplay)
        {
            if (anm3D is not null)
            {
                anm3D.Enabled = false;
            }

            if (anmStageAnim is not null)
            {
                anmStageAnim.Enabled = false;
            }
        }
    }

    /// <summary>
    /// From the start of the battle the back key pauses, as the button does, until the battle's end takes it off; and so does leaving
    /// the app, which while the battle loads would open the pause under the loading overlay.
    /// </summary>
    public void BeginBackPause()
    {
        isBegun = true;
        BackButtonManager.SetBackAction(OnClick_Pause);
    }

    protected override void OnDestroy()
    {
        if (!isBegun)
        {
            // A battle left before it began gives the back key back to the screens after it.
            BackButtonManager.BackStop = false;
        }

        BackButtonManager.DelItemBackAction(OnClick_Pause);
        instance = null;
        base.OnDestroy();
    }


}
