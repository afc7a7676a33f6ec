/*
 * Runs a battle character's animator through routines: PlayAnimation enters a state, waits for it
 * to end and then calls the finish callback it took at the start. A dance's number stays above 0
 * until its animation has run for one frame, so a skill or pause that arrives in that gap can
 * leave the dance for Resume to start again. Stop, SaveStateInfo and Resume share animData, and a
 * state has to be saved before a skill replaces it if Resume is to go back to it. In the other
 * direction, the clips' key frames call methods here that pass the moment on to the owner's
 * callbacks.
 */
using MIRLAK.Util.Sound;
using static CharacterAnimatorState;

namespace MIRLAK.SceneBattle.Character;

/// <summary>
/// The animated half of a battle character: enters its animator's states by name, holds dances back while a skill or a pause is on,
/// pauses and resumes with the state kept, and hands the clips' key frames to its owner.
/// </summary>
public class CharacterAnimation2 : BehaviourBase
{
    private const string PlayerNormalDance = "Player_Dance_Nomal_";
    private const string EnemyNormalDance = "Enemy_Dance_Nomal_";
    private const string PlayerCriticalDance = "Player_Dance_Critical_";
    private const string EnemyCriticalDance = "Enemy_Dance_Critical_";
    private const int FirstNumberedSin = 2;
    private const int LastNumberedSin = 7;

    /// <summary>
    /// The action given here does nothing: a waiting dance polls isDanceWait each frame, so it
    /// needs no call when the hold ends.
    /// </summary>
    private readonly HeldSwitch danceHold = new("A battle figure's dances, held back", () => { });

    /// <summary>The states of both sides; a side only enters its own.</summary>
    [Bound] public Animator? animator;

    public bool isPlayer = true;
    public Action? UpdateScoreEvt;
    public Action? SpotLightEvt;
    public Action? ChangeCriticalTextureEvt;
    public Action? ChangeNormalTextureEvt;
    public Action? ChangeSkillInTextureEvt;
    public Action? ChangeSkillOutTextureEvt;
    public Action? AnimationFinishEvt;
    /// <summary>
    /// Hash -1 stands for nothing saved, and speed 1 lets a Resume without an earlier save run at
    /// normal speed.
    /// </summary>
    public AnimationCacheData animData = new(-1, 0, 1);
    /// <summary>
    /// Holds the dance's number while it is pending and 0 otherwise; PlayAnimation clears it one
    /// frame after a start unless isDupliStart is set.
    /// </summary>
    public int isNormalDanceStart;
    public int isCriticalDanceStart;
    /// <summary>
    /// Set when a skill or pause comes while a dance is pending, so that PlayAnimation keeps the
    /// dance's number for Resume.
    /// </summary>
    public bool isDupliStart;

    /// <summary>
    /// While set, a dance asked for waits until it clears: held by the skill or the pause that set it until its Resume, and let go if
    /// that flow ends without one, stopped or gone with its object, so that the dances go on.
    /// </summary>
    public bool isDanceWait
    {
        get => danceHold.IsHeld;
        set => danceHold.Set(value, skipping: typeof(CharacterAnimation2));
    }

    public bool IsAnimation { get; private set; }

    public bool IsEnableSkillAnimation { get; private set; }

    public bool isStop => animator != null && animator.Speed == 0;

    private bool IsDancePending => isNormalDanceStart > 0 || isCriticalDanceStart > 0;

    public void SetupAnimator(bool isPlayer)
    {
        this.isPlayer = isPlayer;
        IsEnableSkillAnimation = true;
    }

    public static State GetDanceNormalAnimatorState(bool isPlayer, int sins) => DanceState(isPlayer ? PlayerNormalDance : EnemyNormalDance, sins);

    public static State GetDanceCriticalAnimatorState(bool isPlayer, int sins) => DanceState(isPlayer ? PlayerCriticalDance : EnemyCriticalDance, sins);

    public void PlayWait() => Start(State.Wait);

    public void Paralysis() => Start(State.Wait);

    public void PlayWin(Action? finishEvt) => PlayEnding(State.Win, finishEvt);

    public void PlayLose(Action? finishEvt) => PlayEnding(State.Lose, finishEvt);

    public void PlayNormalDance(int sins)
    {
        isNormalDanceStart = sins;
        StartDance(GetDanceNormalAnimatorState(isPlayer, sins));
    }

    public void PlayCriticalDance(int sins)
    {
        isCriticalDanceStart = sins;
        StartDance(GetDanceCriticalAnimatorState(isPlayer, sins));
    }

    /// <summary>
    /// The state to return to is not saved here; the caller does that first, as
    /// CharacterControl.PlaySkillIn does.
    /// </summary>
    public void PlaySkillIn(Action? finishEvt)
    {
        // Comes before Start, so that the skill's own PlayAnimation finds isDupliStart set and
        // leaves a pending dance's number alone.
        HoldDances();
        AnimationFinishEvt = finishEvt;
        RestoreSpeed();
        Start(isPlayer ? State.Player_Skill_In : State.Enemy_Skill_In);
    }

    public void PlaySkillOut(Action? finishEvt)
    {
        // Stays off until SetupAnimator or one of the flag methods turns it on again.
        IsEnableSkillAnimation = false;
        AnimationFinishEvt = finishEvt;
        Start(isPlayer ? State.Player_Skill_Out : State.Enemy_Skill_Out);
    }

    /// <summary>
    /// Enters the enemy's state whichever side this is and, unlike PlaySkillIn, holds no dances
    /// back.
    /// </summary>
    public void BossStageChangeSkillSkillIn(Action? finishEvt)
    {
        AnimationFinishEvt = finishEvt;
        RestoreSpeed();
        Start(State.Enemy_Boss_Skill);
    }

    public void Stop()
    {
        if (animator == null)
        {
            return;
        }

        HoldDances();
        // Has to run before the speed goes to 0, or the running speed would be lost and the one
        // from an earlier save kept.
        SaveStateInfo();
        animator.Speed = 0;
    }

    public void SaveStateInfo()
    {
        if (animator == null)
        {
            return;
        }

        // A stopped animator keeps the speed saved earlier. Stopped twice from speed 1, the first
        // save stores 1 and the second reads 0 and stores 1 again, so Resume does not leave the
        // figure frozen.
        var speed = animator.Speed == 0 ? animData.AnimSpeed : animator.Speed;
        animData.Save(StateHash(animator.CurrentStateName), animator.NormalizedTime, speed);
    }

    /// <summary>A dance that was pending or playing starts again from its beginning; anything else goes on where it stood.</summary>
    public void Resume()
    {
        if (animator == null)
        {
            return;
        }

        animator.Speed = animData.AnimSpeed;
        // A pending dance goes before the saved state, and a normal one before a critical one.
        // Both flags are cleared at the end, before the restarted dance reaches its check one
        // frame later, so that dance then clears its number.
        if (isNormalDanceStart > 0)
        {
            StartRoutine(PlayAnimation(GetDanceNormalAnimatorState(isPlayer, isNormalDanceStart)));
        }
        else if (isCriticalDanceStart > 0)
        {
            StartRoutine(PlayAnimation(GetDanceCriticalAnimatorState(isPlayer, isCriticalDanceStart)));
        }
        else if (StateName(animData.AnimHash) is { } saved)
        {
            animator.Play(saved, animData.AnimNormalizedTime);
        }

        (isDanceWait, isDupliStart) = (false, false);
    }

    public void ResetAnim() => animData.Init();

    public void ResetSkillAnimationFlag() => IsEnableSkillAnimation = true;

    public void EnableSkillAnimationFlag() => IsEnableSkillAnimation = true;

    public void DisableSkillAnimationFlag() => IsEnableSkillAnimation = false;

    public void Noanimator(bool isNoAnim)
    {
        if (animator != null)
        {
            animator.Enabled = !isNoAnim;
        }
    }

    public IEnumerator PlayAnimation(State state) => PlayAnimation(state, 0);

    public IEnumerator PlayAnimation(State state, float duration)
    {
        if (animator == null)
        {
            yield break;
        }

        IsAnimation = true;
        animator.Play(state.ToString(), 0);
        // Taken out of the shared field, so that the next animation can bring its own callback and
        // one without any, such as a dance or the wait pose, does not fire this one.
        var finished = AnimationFinishEvt;
        AnimationFinishEvt = null;
        try
        {
            // One frame lets the animator enter the state, because WaitForAnimation notes the
            // state that is current when it is made. It is also the gap in which a skill or pause
            // can still mark the dance as pending.
            yield return null;
            if (!isDupliStart)
            {
                (isNormalDanceStart, isCriticalDanceStart) = (0, 0);
            }

            // The wait also ends when another state takes over or the animator is disabled, so the
            // callback runs in those cases too, not just at the clip's end.
            yield return new WaitForAnimation(animator, 0);
            finished?.Invoke();
        }
        finally
        {
            // One cut short plays no more, so nothing may wait on it.
            IsAnimation = false;
        }
    }

    public IEnumerator WaitPlayAnimation(State state)
    {
        while (isDanceWait)
        {
            yield return null;
        }

        yield return PlayAnimation(state);
    }

    // The clips' key frames call these by name.
    public void UpdateScore()
    {
        UpdateScoreEvt?.Invoke();
        SpotLightEvt?.Invoke();
    }

    public void ChangeNormalTexture() => ChangeNormalTextureEvt?.Invoke();

    public void ChangeCriticalTexture()
    {
        // The score goes first, so that a grade set by its listener is in place when the hit pose
        // is picked.
        UpdateScoreEvt?.Invoke();
        ChangeCriticalTextureEvt?.Invoke();
        SpotLightEvt?.Invoke();
    }

    public void ChangeSkillInTexture() => ChangeSkillInTextureEvt?.Invoke();

    public void ChangeSkillOutTexture() => ChangeSkillOutTextureEvt?.Invoke();

    public void PlayStageChangeTriggerSE() => SePlayer.PlaySE(SeId.StageChangeTrigger);

    /// <summary>
    /// .NET seeds string hashes anew for each process, so these values hold within one run and must
    /// not be stored or sent.
    /// </summary>
    internal static int StateHash(string name) => name.GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// Numbers from 2 to 7 have their own clip and the rest share 01: for the player's normal
    /// dance, 3 gives Player_Dance_Nomal_03, while 0 and 9 give Player_Dance_Nomal_01. The prefixes
    /// must match the State names letter for letter, because Enum.Parse throws on an unknown one.
    /// </summary>
    private static State DanceState(string prefix, int sins) =>
        Enum.Parse<State>(prefix + (sins is >= FirstNumberedSin and <= LastNumberedSin ? sins : 1).ToString("00"));

    /// <summary>
    /// Null for a hash that fits no state, such as the initial -1; Resume then sets the speed and
    /// leaves the state as it is.
    /// </summary>
    private string? StateName(int hash) => animator?.States.FirstOrDefault(state => StateHash(state.Name) == hash)?.Name;

    private void StartDance(State state)
    {
        isDupliStart = false;
        StartRoutine(isDanceWait ? WaitPlayAnimation(state) : PlayAnimation(state));
    }

    /// <summary>
    /// A dance already pending is marked to survive until Resume; with none pending, the hold makes
    /// later dances wait in WaitPlayAnimation.
    /// </summary>
    private void HoldDances()
    {
        if (IsDancePending)
        {
            isDupliStart = true;
        }
        else
        {
            isDanceWait = true;
        }
    }

    private void RestoreSpeed()
    {
        // A skill may begin during a pause, and at speed 0 its clip would never end nor its
        // callback run.
        if (animator != null && animator.Speed == 0)
        {
            animator.Speed = animData.AnimSpeed;
        }
    }

    private void PlayEnding(State state, Action? finishEvt)
    {
        if (animator != null)
        {
            // An ending plays at speed 1 even out of a pause, whatever speed was saved.
            animator.Speed = 1;
        }

        AnimationFinishEvt = finishEvt;
        Start(state);
    }

    private void Start(State state) => StartRoutine(PlayAnimation(state));

    /// <summary>The animator's saved state for a pause.</summary>
    public struct AnimationCacheData(int animHash, float animNormalizedTime, float animSpeed)
    {
        public int AnimHash = animHash;
        public float AnimNormalizedTime = animNormalizedTime;
        public float AnimSpeed = animSpeed;

        public void Init() => (AnimHash, AnimNormalizedTime, AnimSpeed) = (-1, 0, 1);

        public void Save(int hash, float time, float speed) => (AnimHash, AnimNormalizedTime, AnimSpeed) = (hash, time, speed);
    }

    /// <summary>Waits while the layer plays the state it played when made, and that state has not reached its end; a hidden animator plays nothing.</summary>
    public sealed class WaitForAnimation : Wait
    {
        public Animator? animator;
        public int lastStateHash;
        public int layerNo;

        public WaitForAnimation(Animator animator, int layerNo) => Init(animator, layerNo, StateHash(animator.CurrentStateName));

        /// <summary>
        /// The comparison by state keeps a routine from waiting on a clip that has replaced its
        /// own.
        /// </summary>
        public override bool KeepWaiting =>
            animator != null && animator.IsActiveAndEnabled && StateHash(animator.CurrentStateName) == lastStateHash && animator.NormalizedTime < 1;

        public void Init(Animator animator, int layerNo, int lastStateHash) => (this.animator, this.layerNo, this.lastStateHash) = (animator, layerNo, lastStateHash);
    }
}
