/*
 * Turns orders into clips and moves, and lets a runner carry on without new ones. ChangeAnimation
 * records the order, gets a clip from GetAnimationName and hands the lane to MoveAsOrdered, or the
 * whole order to Help for a helper. UpdateTime has to be called each frame: it advances the clock
 * and the move, after which FollowUp orders what comes next. GetAnimationName reads the previous
 * order and the current height, so it must run after the order is recorded and before the move
 * changes the height.
 */
using static RhythmGame.Character.PlayerState;
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

public partial class PlayerCharacter
{
    public const float ChangedDescentAnimFrame = 30;
    public const float HelpCharacterScalingValue = 0.75f;
    /// <summary>
    /// Seconds a runner stays up after the jump's move has ended, before FollowUp orders the
    /// descent.
    /// </summary>
    public const float JumpKeepTimeDefault = 0.3f;

    private const string LongState = "attack_long";
    private const string LongLoopState = "attack_long_loop";
    private const float HelpStaySeconds = 1;

    public static readonly string[] AttackMotions = ["attack_a", "attack_b", "attack_jump", "attack_down"];
    public static readonly string[] RepeatedHitsMotions = ["attack_a", "attack_b", "attack_down"];

    protected PlayerAnimationParam? currentAnimationParam;
    protected PlayerAnimationParam? prevAnimationParam;
    protected string currentSetAnimationStateName = "";

    private int repeatedHitsCount;
    private float elapsedTime;
    private float changedAnimationStateResultTime;

    public PlayerState GetCurrentPlayerState() => currentAnimationParam?.state ?? Unknown;

    public float GetPlayingAnimationNormalizedTime() => animatorMain.NormalizedTime;

    public bool IsAttackMotion() => GetCurrentPlayerState() is Attack or Attack_Barrage or Attack_Barrage_Finish or Attack_Double or Attack_Long;

    public bool IsEndedCurrentStateAnimation() => animatorMain.HasFinished(currentSetAnimationStateName);

    public void PlayAnimation(string name, float normalizedTime)
    {
        animatorMain.Play(name, normalizedTime);
        currentSetAnimationStateName = name;
    }

    /// <summary>Gives an order, with a move to its lane.</summary>
    public void Order(PlayerState state, NotesLaneType lane) => ChangeAnimation(new PlayerAnimationParam { state = state, position = lane }, true);

    public virtual void ChangeAnimation(PlayerAnimationParam param, bool movePosition)
    {
        // Nobody runs in the air: the order becomes a descent, and FollowUp orders the run again
        // after landing. The caller's object itself is rewritten, so it should not be reused for
        // another order.
        if (param is { state: Run, isMovePositionImmediate: false } && !isHelpCharacter && !IsOnGround)
        {
            (param.state, param.position) = (Descent, NotesLaneType.Bottom);
        }

        (prevAnimationParam, currentAnimationParam) = (currentAnimationParam, param);
        if (GetAnimationName(param) is not "" and var name)
        {
            // A runner joins at the point of the stride another running member has reached, so
            // that the team keeps step; with no one running, the clip starts at 0.
            var pacemaker = param.state == Run ? otherCharacters.Find(static other => other.GetCurrentPlayerState() == Run) : null;
            PlayAnimation(name, pacemaker?.GetPlayingAnimationNormalizedTime() ?? 0);
        }

        // Puts the runner behind the others for a dodge to the back; any other order restores the
        // normal drawing order.
        overrideCanvas?.OverrideSorting = param.state == Avoid_Back;
        overrideCanvas?.SortingOrder = param.state == Avoid_Back ? -1 : 0;
        if (isHelpCharacter)
        {
            Help(param);
        }
        else if (movePosition && param.isMovePositionImmediate)
        {
            MovePositionImmediate(param.position);
            MoveParam.MoveEndForce();
        }
        else if (movePosition)
        {
            MoveAsOrdered(param);
        }

        // Restarts the stay of a helper, which UpdateTime counts from the last order.
        changedAnimationStateResultTime = elapsedTime;
    }

    /// <summary>Empty if the order leaves the playing motion alone.</summary>
    public virtual string GetAnimationName(PlayerAnimationParam param)
    {
        if (param.state is Damage or Dead)
        {
            SetDamageColor();
        }
        else if (param.state == Jump && prevAnimationParam?.position == NotesLaneType.Top)
        {
            // A jump after an order that was already at the top has nowhere to go, so it turns
            // into an attack. Changing the state too gives it the attack's move length and
            // follow-up.
            param.state = Attack;
            return DrawAttackMotion();
        }

        // An attack from the bottom to the top uses attack_jump, one from the top to the bottom
        // attack_down, and one within the lane a drawn motion. Successive barrage hits cycle
        // attack_a, attack_b, attack_down. A repeated Attack_Long yields an empty name, so its
        // loop is not cut off.
        return param.state switch
        {
            Run => RunState,
            Jump => "jump",
            Attack when param.position == currentPlayerHeight || param.position == NotesLaneType.Middle => DrawAttackMotion(),
            Attack => param.position == NotesLaneType.Bottom ? "attack_down" : "attack_jump",
            Attack_Double => "attack_double",
            Attack_Long when prevAnimationParam?.state != Attack_Long => LongState,
            Attack_Barrage => RepeatedHitsMotions[repeatedHitsCount++ % RepeatedHitsMotions.Length],
            Attack_Barrage_Finish => "attack_down",
            Damage => "damage",
            Dead => "lose",
            Avoid_Front => "avoid_front",
            Avoid_Back => "avoid_back",
            _ => "",
        };
    }

    public virtual void UpdateTime(float deltaTime)
    {
        // The clock also runs while the object is inactive, so that the stored times still compare
        // correctly once it is shown again.
        elapsedTime += deltaTime;
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        UpdateMove(deltaTime);
        if (!isHelpCharacter)
        {
            FollowUp();
        }
        else if (rootCharacter.SceneObject.ActiveSelf && IsEndedCurrentStateAnimation() && elapsedTime - changedAnimationStateResultTime >= HelpStaySeconds)
        {
            PlayExitHelpCharacter(true);
        }

        UpdateDamageColor();
    }

    /// <summary>
    /// The state check comes first because the animator may not have entered the ordered clip yet;
    /// the time of the clip before it would give a false count.
    /// </summary>
    protected bool HasPlayedFrames(float frames) =>
        animatorMain.IsInState(currentSetAnimationStateName) && animatorMain.Current!.Time * PlayerMovePositionParam.FramesPerSecond >= frames;

    private string DrawAttackMotion()
    {
        var playing = Array.IndexOf(AttackMotions, currentSetAnimationStateName);
        // Draws among the motions other than the playing one. With attack_b (1) playing, the draw
        // is 0, 1 or 2, and values from 1 up shift by one, giving 0, 2 or 3.
        var drawn = Randomness.Cosmetic.Range(0, AttackMotions.Length - (playing >= 0 ? 1 : 0));
        return AttackMotions[playing >= 0 && drawn >= playing ? drawn + 1 : drawn];
    }

    private void Help(PlayerAnimationParam param)
    {
        // For a helper, an order to run means leaving the stage.
        if (param.state == Run)
        {
            PlayExitHelpCharacter(param.isEnableAddHelpFx);
            return;
        }

        // Read before the picture is shown, so the effect marks an appearance and not each further
        // order to a helper already visible.
        var wasHidden = !rootCharacter.SceneObject.ActiveSelf;
        rootCharacter.SceneObject.SetActive(true);
        MovePositionImmediate(param.position);
        PlayEffect(wasHidden && param.isEnableAddHelpFx ? particleHelpCharacter : null);
        rootMoveY.LocalScale = new Vector3(param.isScalingCharacterSize ? HelpCharacterScalingValue : 1);
    }

    /// <summary>Falling back to the ground and running on happen by themselves.</summary>
    private void FollowUp()
    {
        var isStill = !MoveParam.IsMoving;
        switch (GetCurrentPlayerState())
        {
            case Jump when isStill && !IsOnGround && elapsedTime - movedPositionResultTime >= JumpKeepTimeDefault:
            // Leaves the air once the attack has shown enough frames, without waiting for the
            // clip's end; on the ground the case below waits for it.
            case Attack or Attack_Double or Attack_Barrage_Finish when isStill && !IsOnGround && HasPlayedFrames(ChangedDescentAnimFrame):
                Order(Descent, NotesLaneType.Bottom);
                break;
            case Attack or Attack_Double or Attack_Barrage_Finish when IsOnGround && IsEndedCurrentStateAnimation():
            case Damage when isStill && IsOnGround && IsEndedCurrentStateAnimation():
            case Avoid_Front or Avoid_Back when isStill && IsEndedCurrentStateAnimation():
                Order(Run, NotesLaneType.Bottom);
                break;
            case Attack_Long when isStill && IsEndedCurrentStateAnimation():
                // The order stays Attack_Long while the loop replaces the opening clip, so the
                // hold lasts until another order arrives.
                PlayAnimation(LongLoopState, 0);
                break;
            case Descent when isStill:
                // OnMoved has set the height to the lane reached, so the run asks for no further
                // move.
                Order(Run, currentPlayerHeight);
                break;
        }
    }
}
