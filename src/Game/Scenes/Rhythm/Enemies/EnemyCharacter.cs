/*
 * Plays one animator clip for each state of an enemy figure and reports when that clip has ended.
 * ChangeState starts a clip and arms the end check; OnFrame then waits for the end, tells
 * OnEndedAnimation once, and moves the passing states on to a waiting one. TakeTap and AskForTaps
 * pair a state with the barrage and bad marks. Initialize has to run before a rush attack if
 * CallRushAttackAnimationEvent is to be reached from the clip.
 */
namespace RhythmGame;

/// <summary>The figure of a boss, or of an enemy that asks for a barrage: one clip for each state, and its marks.</summary>
public sealed class EnemyCharacter : Behaviour
{
    private const float BadMarkShare = 0.5f;

    /// <summary>
    /// Indexed by the number of a State, so the order here must match the enum: AttackRush is 5 and
    /// finds "attack_c". A new state needs its name at the same place.
    /// </summary>
    private static readonly string[] ClipNames =
        ["wait", "wait_in", "entry", "attack_a", "attack_b", "attack_c", "damage", "damage_finish", "damage_finish_return", "lose"];

    [Bound] private Animator animatorMain = null!;
    [Bound] private ClipPlayer animationBarrageMark = null!;
    [Bound] private ClipPlayer animationMessage = null!;
    [Bound] private RectTransform rootMessage = null!;
    [Bound] private Label textMessage = null!;
    [Bound] private RectTransform rootBadMark = null!;
    [Bound] private ClipPlayer animationBadMark = null!;

    /// <summary>
    /// True once the end of the current clip has been reported. It starts true, so OnFrame reports
    /// nothing before the first ChangeState.
    /// </summary>
    private bool checkedEndAnimation = true;
    private string currentAnimationName = "";

    public enum State
    {
        Wait = 0,
        WaitIn = 1,
        Entry = 2,
        AttackTopLane = 3,
        AttackBottomLane = 4,
        AttackRush = 5,
        Damage = 6,
        DamageFinish = 7,
        DamageFinishReturn = 8,
        Lose = 9,
    }

    public State currentState { get; private set; }

    public Action<State>? OnEndedAnimation { get; set; }

    public Action? OnCalledRushAttackAnimationEvent { get; set; }

    public RectTransform RootMessage => rootMessage;

    public ClipState? CurrentAnimationStateInfo => animatorMain.Current;

    /// <summary>
    /// Counts as ended while no clip has been started, since the name is then empty.
    /// </summary>
    public bool IsEndedAnimation => currentAnimationName == "" || animatorMain.HasFinished(currentAnimationName);

    public void Initialize()
    {
        HideMarks();
        // Keeps the time of the rush clip's first event but replaces the whole set with one event
        // that calls this class by method name. A missing clip, or one without events, is left as
        // it is.
        if (animatorMain.GetClip(ClipNames[(int)State.AttackRush]) is { Events: [var first, ..] } rush)
        {
            rush.SetEvents([new ClipEvent(first.Time, nameof(CallRushAttackAnimationEvent))]);
        }

        rootMessage.SceneObject.SetActive(false);
    }

    public void ChangeState(State state)
    {
        currentState = state;
        // A number outside the enum is still stored in currentState, but the clip that plays, its
        // name and the end check stay as they were, and ClipNames is not read out of range.
        if (Enum.IsDefined(state))
        {
            currentAnimationName = ClipNames[(int)state];
            animatorMain.Play(currentAnimationName, 0);
            checkedEndAnimation = false;
        }
    }

    public void SetEnableBarrageMark(bool enable) => animationBarrageMark.SceneObject.SetActive(enable);

    /// <summary>The call for taps, wherever the figure stands, as it pulses.</summary>
    public IEnumerable<TextToPrepare> TextsToPrepare() => EffectUIManager.TextsOf(animationBarrageMark, [], largest: 1.12f, moves: true);

    public void SetEnableBadMark(bool enable)
    {
        rootBadMark.SceneObject.SetActive(enable);
        if (enable)
        {
            animationBadMark.Play();
        }
    }

    public void HideMarks()
    {
        SetEnableBarrageMark(false);
        SetEnableBadMark(false);
    }

    /// <summary>Reels from one tap of a barrage.</summary>
    public void TakeTap(NotesManager.BarrageStatus barrage)
    {
        ChangeState(State.Damage);
        SetEnableBarrageMark(false);
        // The mark shows from half of the target on: with a target of 5 the limit is 2.5, so 2
        // hits hide it and 3 show it.
        SetEnableBadMark(barrage.currentCount >= barrage.targetCount * BadMarkShare);
    }

    /// <summary>Stands and calls for taps.</summary>
    public void AskForTaps()
    {
        ChangeState(State.Wait);
        SetEnableBarrageMark(true);
    }

    public void CallRushAttackAnimationEvent() => OnCalledRushAttackAnimationEvent?.Invoke();

    public void PlayMessageAnimation(string msg)
    {
        textMessage.Text = msg;
        rootMessage.SceneObject.SetActive(true);
        animationMessage.Play();
    }

    public void OnChangedPauseGame(bool isPaused)
    {
        // Speed 0 holds the figure and both marks in mid-clip, and speed 1 lets them run on from
        // there.
        animatorMain.Speed = isPaused ? 0 : 1;
        animationBadMark.SetSpeed(animatorMain.Speed);
        animationBarrageMark.SetSpeed(animatorMain.Speed);
    }

    protected override void OnFrame()
    {
        if (checkedEndAnimation || !IsEndedAnimation)
        {
            return;
        }

        // Set before the callback, because a ChangeState made inside it clears the flag again for
        // the new clip.
        checkedEndAnimation = true;
        var ended = currentState;
        OnEndedAnimation?.Invoke(ended);
        // Moves on by itself just when the listener has left the state alone, so a state chosen in
        // the callback is not overwritten. DamageFinishReturn leads to WaitIn, and WaitIn and
        // Entry lead to Wait; the other states stay on their ended clip.
        if (ended == currentState && ended is State.WaitIn or State.Entry or State.DamageFinishReturn)
        {
            ChangeState(ended == State.DamageFinishReturn ? State.WaitIn : State.Wait);
        }
    }
}
