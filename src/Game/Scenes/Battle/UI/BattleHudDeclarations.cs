/*
 * Declares what the battle's rules call to drive the screen: the BattleUI hub, widgets such as the
 * cut-in panel, the hearts and the skill gauge, and the guided battle's controller. Nearly every
 * member goes straight to NotBuilt under the label "Card battle". Plain commands pass the label
 * alone, queries pass a value of their return type with it, and methods that return IEnumerator
 * use NotBuilt.Routine. The state kept here is the controller's shared instance with its flags,
 * and the scene that BattleGameoverUI names as next.
 */
using MIRLAK.Network.Response;
using static MIRLAK.SceneBattle.Character.CharacterControl;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The battle's screen as the rules drive it: the hub that knows every widget.</summary>
public partial class BattleUI : UIBase
{
    /// <summary>
    /// The type argument is written out because null alone gives nothing to infer it from. Callers
    /// must expect null: the guided exhibit loops a frame at a time until Instance has a value.
    /// </summary>
    public static BattleUI? Instance => NotBuilt.Yet<BattleUI?>("Card battle", null);

    public void Initialize() => NotBuilt.Yet("Card battle");

    public void SetTimeFunc(Func<float> func, Func<bool> getIsTimerMove) => NotBuilt.Yet("Card battle");

    public void SetTurnFunc(Func<int> func) => NotBuilt.Yet("Card battle");

    public void UpdateTimer(float sec) => NotBuilt.Yet("Card battle");

    public void PlayWait() => NotBuilt.Yet("Card battle");

    public void SpotLightOut() => NotBuilt.Yet("Card battle");

    public void Resume() => NotBuilt.Yet("Card battle");

    public void PlayerStop() => NotBuilt.Yet("Card battle");

    public void EnemyStop() => NotBuilt.Yet("Card battle");

    /// <summary>
    /// DanceType is nested in CharacterControl and reaches this signature through the static using
    /// at the top. The arguments go by stage position, so swapping two changes who dances what
    /// without a type error.
    /// </summary>
    public void PlayPlayerDance(DanceType leftPos, DanceType centerPos, DanceType rightPos) => NotBuilt.Yet("Card battle");

    public void PlayEnemyDance(DanceType leftPos, DanceType centerPos, DanceType rightPos) => NotBuilt.Yet("Card battle");

    public void SendPlayerScoreGrade(bool isPlayer, BattleSystem.ScoreGrade grade) => NotBuilt.Yet("Card battle");

    public void UpdateScore(bool isPlayer) => NotBuilt.Yet("Card battle");

    public void SetPlayerColliderEnable(bool enable) => NotBuilt.Yet("Card battle");

    public bool SkillAvailableWithAnim() => NotBuilt.Yet("Card battle", true);

    /// <summary>
    /// The callback travels through NotBuilt.Yet, and the action that comes back is invoked at
    /// once. It runs inside this call, so any state the callback relies on must be set beforehand.
    /// </summary>
    public void BossStageChangeSkillSkillIn(Action finishEvt) => NotBuilt.Yet("Card battle", finishEvt).Invoke();

    /// <summary>
    /// finishedEvt is neither called nor stored here; only the bool answers the caller. False has
    /// to be read as no skill started, so a caller shouldn't wait for the callback after it.
    /// </summary>
    public bool PlaySkillIn(int pos, Action finishedEvt) => NotBuilt.Yet("Card battle", false);

    public bool EnemySkillIn(int pos, Action finishedEvt) => NotBuilt.Yet("Card battle", false);

    public void ScoreInGaugeForBattleCut(float totalScore) => NotBuilt.Yet("Card battle");

    public bool ScoreGaugeMoveEnd() => NotBuilt.Yet("Card battle", true);

    public void SetStageModel(int stageSins) => NotBuilt.Yet("Card battle");

    public void SetStageCurtain(int stageSins, int boss) => NotBuilt.Yet("Card battle");

    public void SetStageTitle(int attribute) => NotBuilt.Yet("Card battle");

    /// <summary>
    /// The returned routine advances only when the caller yields or starts it, as the exhibits do
    /// with PlayStageIn and FeverStart.
    /// </summary>
    public IEnumerator PlayStageChange(int nextSins) => NotBuilt.Routine("Card battle");

    public IEnumerator FeverStart() => NotBuilt.Routine("Card battle");

    public void FeverEnd() => NotBuilt.Yet("Card battle");

    public void EndBattle() => NotBuilt.Yet("Card battle");

    public void SetPauseButtonEnabled(bool enabled) => NotBuilt.Yet("Card battle");

    public bool GetPauseButtonEnabled() => NotBuilt.Yet("Card battle", true);

    public Texture? StageCurtainTexture => NotBuilt.Yet<Texture?>("Card battle", null);

    public void SetActiveBattleUI(bool active) => NotBuilt.Yet("Card battle");

    public void SetActivePlayerCharacters(bool active) => NotBuilt.Yet("Card battle");

    public void SetActiveEnemyCharacters(bool active) => NotBuilt.Yet("Card battle");

    public IEnumerator PlayStageIn(bool bBattleCut) => NotBuilt.Routine("Card battle");

    public IEnumerator PlayStageOut() => NotBuilt.Routine("Card battle");

    public IEnumerator PlayTimeupAnim() => NotBuilt.Routine("Card battle");

    public void SetWinOrLose(bool isWin) => NotBuilt.Yet("Card battle");

    public void DisableCharacterSkillEffect() => NotBuilt.Yet("Card battle");

    public void PlayWin() => NotBuilt.Yet("Card battle");

    public void PlayLose() => NotBuilt.Yet("Card battle");

    public void ActiveSkillWordIn(bool isPlayer, string serif_txt, int charaIconId) => NotBuilt.Yet("Card battle");

    public void CounterSkillWordIn(bool isPlayer, string serif_txt, int charaIconId) => NotBuilt.Yet("Card battle");

    public void CyalumeSkillIn(int charaPos) => NotBuilt.Yet("Card battle");

    public IEnumerator SkillWordOut(bool isPlayer) => NotBuilt.Routine("Card battle");
}

/// <summary>One skill's cut-in panel.</summary>
public class BattleCutInSkillUI : UIBase
{
    public bool IsMovie => NotBuilt.Yet("Card battle", false);

    public IEnumerator OutAnim() => NotBuilt.Routine("Card battle");

    /// <summary>What a cut-in panel shows.</summary>
    public class CutInData
    {
        public void SetData(int Level, int Score, bool IsPlayer, string Skillname, bool IsCounter, int PassiveSkillId, int CharaNo) => NotBuilt.Yet("Card battle");
    }
}

/// <summary>A side's bar of the passive skills that fired.</summary>
public class BattlePassiveSkillUI : UIBase
{
    /// <summary>One firing, as the bar announces it.</summary>
    public class BuffSendData
    {
        public bool isResist => NotBuilt.Yet("Card battle", false);

        public void SetNo(int category, int no, int IconNo) => NotBuilt.Yet("Card battle");

        public void SetPos(bool isPlayer, int charaNo) => NotBuilt.Yet("Card battle");

        public void SetCard(bool isPlayer, bool isCharaCard, int charaPos) => NotBuilt.Yet("Card battle");
    }
}

/// <summary>The bonus hearts a player taps.</summary>
public class BattleHeartRootUI : UIBase
{
    /// <summary>
    /// Static, so it is read without holding a heart widget. The hearts exhibit waits while this is
    /// above 0, so 0 is the value that lets it go on.
    /// </summary>
    public static int heartNum => NotBuilt.Yet("Card battle", 0);
}

/// <summary>The view after a lost battle.</summary>
public class BattleGameoverUI : UIBase
{
    /// <summary>
    /// The game-over exhibit waits on this after Init, and true ends that wait. IsPlayingAnim is
    /// given the opposite value, so the two agree on a view at rest.
    /// </summary>
    public bool isEnd => NotBuilt.Yet("Card battle", true);

    public bool IsPlayingAnim => NotBuilt.Yet("Card battle", false);

    public SceneId NextSceneId { get; set; } = SceneId.Max;

    public void Init(BattleResult.Tips[] tips) => NotBuilt.Yet("Card battle");
}

/// <summary>The guided first battle.</summary>
public class BattleTutorialController : BehaviourBase
{
    /// <summary>
    /// Shared by every reader of instance. Nothing in this class clears it, so flags such as
    /// IsTutorial keep their value for as long as the same controller is handed out.
    /// </summary>
    private static BattleTutorialController? made;

    /// <summary>
    /// Reading this has a side effect: the first read makes a SceneObject named
    /// MIRLAK.SceneBattle.UI.BattleTutorialController and adds the controller to it. The test uses
    /// != rather than ??, so an inequality operator defined on the base type would take part in
    /// deciding whether a new one is needed.
    /// </summary>
    public static BattleTutorialController instance =>
        made != null ? made : made = new SceneObject(typeof(BattleTutorialController).FullName!).AddComponent<BattleTutorialController>();

    public bool IsTutorial { get; set; }

    public bool isWaitTap { get; set; }

    public bool IsCanSkill(int charaNo) => NotBuilt.Yet("Card battle", true);

    public IEnumerator StartStepProc() => NotBuilt.Routine("Card battle");

    public void SetTimer(BattleTimer battleTimer) => NotBuilt.Yet("Card battle");

    public bool isPlaySkillEndStep { get; set; }

    /// <summary>
    /// A null rect is allowed, which matches BattleSkillGaugeUI.GetRect, whose result is nullable
    /// too.
    /// </summary>
    public void SetCharaRect(RectTransform? rect, int charaNo) => NotBuilt.Yet("Card battle");

    public void SkillGaugeStep() => NotBuilt.Yet("Card battle");

    public IEnumerator SkillEndStepProc() => NotBuilt.Routine("Card battle");
}

/// <summary>The gauge under a battle character.</summary>
public class BattleSkillGaugeUI : UIBase
{
    public void Init(bool isPlayer, int charaNo) => NotBuilt.Yet("Card battle");

    public void SetGaugeValue(float value) => NotBuilt.Yet("Card battle");

    public void SetSkillFull(bool active) => NotBuilt.Yet("Card battle");

    public void SetTurnFunc(Func<int> func) => NotBuilt.Yet("Card battle");

    public RectTransform? GetRect() => NotBuilt.Yet<RectTransform?>("Card battle", null);

    public void CreateBuff(PassiveSkillController.SkillBuffIconData iconData) => NotBuilt.Yet("Card battle");

    public void IconCheak() => NotBuilt.Yet("Card battle");

    public void CheckSkillLock(bool isPlayer, int charaNo) => NotBuilt.Yet("Card battle");

    public void BattleStartBoostAnim(bool isPlayer, int charaNo) => NotBuilt.Yet("Card battle");
}

/// <summary>The banner over the result that tells the player a character will meet them.</summary>
public class BattleTouchOccurredUI : UIBase
{
    /// <summary>
    /// False is the answer that lets a caller waiting out the banner go on.
    /// </summary>
    public bool IsAnimation() => NotBuilt.Yet("Card battle", false);

    public void DestroySelf() => NotBuilt.Yet("Card battle");
}
