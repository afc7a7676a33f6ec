/*
 * Gives a battle one place to ask for its effects, gauges and cut-ins, and remembers which
 * character is running. The requests for display pass the label "Battle display" to NotBuilt and
 * keep no state here. Calls that take an onEnd action hand it to a routine that this object
 * starts, while the two loading calls return their routine to the caller. CurrentRunningCharacter
 * is the one value stored, and it changes through SetCurrentRunningCharacter alone.
 */
using MIRLAK.Network.Response;
using RhythmGame.UI;
using static RhythmGame.Character.PlayerCharacter;
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>Owns a battle's effects and cut-ins.</summary>
public sealed class EffectUIManager : Behaviour
{
    public enum TextEffectType
    {
        Damage = 0,
        Score = 1,
        HP = 2,
    }

    public enum RunningCharacterType
    {
        /// <summary>
        /// None lies below zero, so an unset value of this enum would read as Left, which is 0. The
        /// property below therefore starts at None explicitly.
        /// </summary>
        None = -1,
        Left = 0,
        Center = 1,
        Right = 2,
        All = 3,
    }

    public RunningCharacterType CurrentRunningCharacter { get; private set; } = RunningCharacterType.None;

    public void Initialize() => NotBuilt.Yet("Battle display", false);

    public void CreateTimingEffect(TimingType timing, NotesLaneType lane, bool isFinish, bool isMultiTap, bool skillAssist, bool allNotesScoreUp) => NotBuilt.Yet("Battle display", false);

    public void CreateTextEffect(TextEffectType type, NotesLaneType lane, int value) => NotBuilt.Yet("Battle display", false);

    public void SetComboCounter(int count, bool skillAssist) => NotBuilt.Yet("Battle display", false);

    public void PlayInvisibleEffect(RectTransform? parent) => NotBuilt.Yet("Battle display", false);

    /// <summary>
    /// The routine belongs to this object, and onEnd travels with it; the caller gets no handle to
    /// wait on or to stop.
    /// </summary>
    public void PlayStartGameAnimation(Action onEnd) => StartRoutine(NotBuilt.Routine("Battle display", onEnd));

    public void InitBarrageUI(int max) => NotBuilt.Yet("Battle display", false);

    public void SetBarrageCount(int count) => NotBuilt.Yet("Battle display", false);

    public void PauseBarrageUI() => NotBuilt.Yet("Battle display", false);

    public void EndBarrageUI() => NotBuilt.Yet("Battle display", false);

    public void SetCharacters(List<CharacterData> characters, RunningCharacterType vip) => NotBuilt.Yet("Battle display", false);

    /// <summary>
    /// Stores the value as given and redraws nothing, so a caller that needs a visible change has
    /// to ask for it separately.
    /// </summary>
    public void SetCurrentRunningCharacter(RunningCharacterType type) => CurrentRunningCharacter = type;

    public void UpdateSkillGauge(int charaId, float value) => NotBuilt.Yet("Battle display", false);

    public void SetActiveSkillIcon(int charaId, bool active) => NotBuilt.Yet("Battle display", false);

    public void SetActiveSkillEffect(int charaId, bool active) => NotBuilt.Yet("Battle display", false);

    public void AddSkillCutInParameter(SkillParameter skill) => NotBuilt.Yet("Battle display", false);

    public void AddMemorySkillParameter(SkillParameter skill) => NotBuilt.Yet("Battle display", false);

    public void RegistPlayCharaCutInAnimationInfo(RunningCharacterType target) => NotBuilt.Yet("Battle display", false);

    public void SetFeverGauge(float value) => NotBuilt.Yet("Battle display", false);

    public void PlayFeverGaugeAnimation() => NotBuilt.Yet("Battle display", false);

    public void StopFeverGaugeAnimation() => NotBuilt.Yet("Battle display", false);

    public void PlayGaugeUpAnimation(RectTransform start, Camera camera, Action onEnd) => StartRoutine(NotBuilt.Routine("Battle display", onEnd));

    public void PlayBossCutInAnimation(string msg, BossCutInUI.MessageType type) => NotBuilt.Yet("Battle display", false);

    public void PlayBossDialogueAnimation(string text, RectTransform trackingTarget, Camera camera) => NotBuilt.Yet("Battle display", false);

    public void UpdateGamePauseStatus(bool isPaused) => NotBuilt.Yet("Battle display", false);

    /// <summary>
    /// Nothing is started here: the caller has to run the returned routine, and can wait for it
    /// before going on.
    /// </summary>
    public IEnumerator LoadSkillTexturesAsync(List<SkillParameter> skills) => NotBuilt.Routine("Battle display");

    public IEnumerator LoadBossCutInTextureAsync(MasterBattleStage.List stage) => NotBuilt.Routine("Battle display");
}
