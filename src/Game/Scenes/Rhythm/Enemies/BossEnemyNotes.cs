/*
 * Keeps the boss's state and moves it accordingly. StartMove brings the boss in and SetState
 * applies a timed change; both go through ChangeState, where Enter starts what the new state
 * needs. UpdateTime moves the boss while it enters, rushes or leaves, and the remaining attack
 * steps come from routines and moves that change the state when they finish. These share timer,
 * moveTime and initPos, so altering one shifts both movement and judging. Init has to come first,
 * as it connects the figure's callbacks on which the attacks wait.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>The boss of a chart: it walks in, throws notes, rushes at the team, asks for barrages and leaves.</summary>
public sealed partial class BossEnemyNotes : NotesObject
{
    public const int BossEnemyRushAnimationFrame = 30;
    /// <summary>
    /// The int is divided by a float, so this is 0.5 and is not cut down to 0.
    /// </summary>
    public const float WindUpSeconds = BossEnemyRushAnimationFrame / FramesPerSecond;

    private const float FramesPerSecond = 60;
    private const float ExitStep = 10;

    [Bound] private EnemyCharacter enemy = null!;
    [Bound] private ParticleSystem? effectSpawnNotesTop;
    [Bound] private ParticleSystem? effectSpawnNotesBottom;
    [Bound] private ParticleSystem? effectSpawnBoundNotes;
    [Bound] private RectTransform rootSpawnNotesTop = null!;
    [Bound] private RectTransform rootSpawnNotesBottom = null!;
    [Bound] private List<NotesSpawnRoot> notesSpawnRoots = [];

    private ChangeStateParam? changeStateParam;
    /// <summary>
    /// Seconds that the present stretch takes, compared with timer: the walk-in, the lead before a
    /// note, the rest of a run or the length of a barrage.
    /// </summary>
    private float moveTime;

    public State currentState { get; private set; }

    public RectTransform RootSpawnNotesTop => rootSpawnNotesTop;

    public RectTransform RootSpawnNotesBottom => rootSpawnNotesBottom;

    public List<NotesSpawnRoot> NotesSpawnRoots => notesSpawnRoots;

    public int CharacterID => (initializedParam as EnteringEnemyParam)?.bossCharacterID ?? 0;

    public bool IsBigBoss => CharacterID != 0;

    public override NotesData? CurrentNotesData => currentState == State.Wait || changeStateParam is null ? notesData
        : currentState == State.BarrageRushing ? changeStateParam.notesDataBarrage : changeStateParam.notesData;

    private EnteringEnemyParam Places => (EnteringEnemyParam)initializedParam;

    public NotesSpawnRoot? GetNotesSpawnRoot(NotesSpawnRoot.RootType type) => notesSpawnRoots.Find(root => root.Type == type);

    public override IEnumerator Init(NotesInitializeParam param)
    {
        currentState = State.NotEntering;
        enemy.Initialize();
        enemy.OnEndedAnimation = OnFigureEnded;
        // The mark comes on in the wind-up of a barrage; the same event during a plain rush turns
        // it off.
        enemy.OnCalledRushAttackAnimationEvent = () => enemy.SetEnableBarrageMark(currentState == State.BarrageRushStart);
        return base.Init(param);
    }

    public override void StartMove(float elapsedTimeOffset)
    {
        base.StartMove(elapsedTimeOffset);
        ChangeState(Places.targetState, elapsedTimeOffset);
        moveTime = MoveRequiredTime;
        Report(ResultType.BossEntry, notesData);
    }

    /// <summary>The offset says how late the change comes, so that the boss keeps to its schedule.</summary>
    public void SetState(ChangeStateParam param, float offset)
    {
        // Stored before the change, because Enter reads the note from it.
        changeStateParam = param;
        moveTime = param.timeRequired;
        ChangeState(param.state, offset);
    }

    public void ChangeState(State state, float offset = 0)
    {
        // Enter must run while currentState and timer still hold the old values: by them it tells
        // an arrival from other waits, leaves a waiting boss in place and lets AimAtTeam subtract
        // the wind-up.
        Enter(state);
        currentState = state;
        timer = offset;
        isEnded = false;
    }

    public string GetActionText(State state)
    {
        var key = state switch
        {
            State.Entering => "BATTLE_APPEAR_SERIF",
            State.RushStart => "BATTLE_ATTACK_SERIF",
            State.BarrageRushStart => "BATTLE_ATTACK_BARRAGE_SERIF",
            State.Exiting => "BATTLE_EXIT_SERIF",
            _ => null,
        };
        // A character's enum name is added in capitals, as in BATTLE_EXIT_SERIF_ and the name; ID
        // 0 uses the plain key. A state without a line gives an empty text.
        return key is null ? "" : LocalizeManager.Get(CharacterID > 0 ? $"{key}_{((CharacterNo)CharacterID).ToString().ToUpperInvariant()}" : key);
    }

    public void PlayMessageAnimation(string msg) => Places.onPlayMessage?.Invoke(new PlayBossMessageInfo(enemy.RootMessage, msg));

    public override void UpdateTime(float deltaTime)
    {
        timer += deltaTime;
        // The first fitting case wins, so a rush or barrage with isEnded set is moved on and not
        // judged again. RushEnd and BarrageRushEnd have no case, as their routines and moves place
        // the boss.
        switch (currentState)
        {
            case State.Entering when timer >= moveTime:
                // Removes any overshoot of the last frame and makes this the point from which the
                // next run is measured.
                Transform.Position = initPos = Target;
                ChangeState(State.Wait);
                break;
            case State.Entering:
            case State.Rushing or State.BarrageRushing when isEnded:
                Transform.Position = CalcPositionMoveStraight(true);
                break;
            case State.Rushing:
                UpdateRush();
                break;
            case State.BarrageRushing:
                UpdateBarrage(deltaTime);
                break;
            case State.Exiting when enemy.IsEndedAnimation:
                Transform.LocalPosition += new Vector3(ExitStep, 0, 0);
                break;
        }

        if (isAutoPerformance)
        {
            AutoPerformance();
        }
    }

    /// <summary>
    /// X goes past the target once timer exceeds moveTime: 3 of 2 seconds gives 1.5 of the way.
    /// Without a positive moveTime the boss starts at the target and covers the whole distance once
    /// per second, which also avoids a division by zero.
    /// </summary>
    public override Vector3 CalcPositionMoveStraight(bool XOnly) =>
        initPos with { X = Maths.LerpUnclamped(initPos.X, Target.X, moveTime > 0 ? timer / moveTime : 1 + timer) };

    public override bool CheckOutOfScreen(Canvas canvas)
    {
        if (!IsOutOfScreen(canvas))
        {
            return false;
        }

        if (currentState == State.Exiting)
        {
            OnEnd();
        }
        else if (currentState is State.Rushing or State.BarrageRushing)
        {
            Run(currentState == State.Rushing ? RushAttackEndAsync(false) : BarrageAttackEndAsync(false));
        }

        return true;
    }

    /// <summary>
    /// The boss leaves to the right, so its left edge must have passed the canvas's right edge by
    /// the margin.
    /// </summary>
    public override bool IsOutOfScreen(Canvas canvas) => currentState == State.Exiting
        ? ScreenRect(canvas).XMin > ScreenRectOf(canvas.RectTransform, canvas).XMax + CorectionValueOutOfScreen
        : base.IsOutOfScreen(canvas);

    public override bool CheckLane(NotesLaneType lane) => true;

    /// <summary>
    /// The pattern covers both states, so isEnded rules out either of them.
    /// </summary>
    public override bool IsCheckOnBeat() => !isEnded && currentState is State.Rushing or State.BarrageRushing;

    public override void OnChangedPauseGame(bool isPaused)
    {
        base.OnChangedPauseGame(isPaused);
        enemy.OnChangedPauseGame(isPaused);
    }

    private void Enter(State state)
    {
        switch (state)
        {
            case State.Wait when currentState == State.Entering:
                enemy.ChangeState(EnemyCharacter.State.Entry);
                Speak(State.Entering);
                break;
            case State.Wait:
                enemy.ChangeState(EnemyCharacter.State.Wait);
                break;
            case State.Attack:
                ResetPositionToWaitPoint(true);
                // Nothing here ends the throw; OnFigureEnded returns the boss to Wait when the
                // figure is done.
                Throw(changeStateParam?.notesData);
                break;
            case State.RushStart:
                ResetPositionToWaitPoint(true);
                Run(RushAttackStartAsync());
                break;
            case State.Rushing:
                AimAtTeam();
                break;
            case State.BarrageRushStart:
                ResetPositionToWaitPoint(true);
                Run(BarrageAttackStartAsync());
                barrageCount = 0;
                break;
            case State.BarrageRushing:
                // The barrage lasts from its first note to its end note: times 12 and 15 give 3
                // seconds. Both notes must be present.
                moveTime = changeStateParam!.notesDataBarrage!.time - changeStateParam.notesData!.time;
                break;
            case State.Exiting when currentState != State.Exiting:
                // A return from the last attack would otherwise put the boss back to waiting.
                ResetPositionToWaitPoint(true);
                enemy.ChangeState(EnemyCharacter.State.Lose);
                Speak(State.Exiting);
                break;
        }
    }

    private void Speak(State occasion)
    {
        if (IsBigBoss)
        {
            PlayMessageAnimation(GetActionText(occasion));
        }
    }

    private void Throw(NotesData? note)
    {
        // A missing note counts as a throw on the top lane. A bounding note has its own effect,
        // but the pose still follows the lane.
        var isLow = note?.lane == NotesLaneType.Bottom;
        enemy.ChangeState(isLow ? EnemyCharacter.State.AttackBottomLane : EnemyCharacter.State.AttackTopLane);
        var effect = note is { notesType: MusicScoreSO.NotesType.BossNormal, moveType: MoveType.Bound } ? effectSpawnBoundNotes
            : isLow ? effectSpawnNotesBottom : effectSpawnNotesTop;
        if (effect != null)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
    }

    private void OnFigureEnded(EnemyCharacter.State state)
    {
        // WindUpAsync and KnockBackAsync wait for this flag; a throw has no routine, so its state
        // is changed right here.
        hasFigureEnded = true;
        if (state is EnemyCharacter.State.AttackTopLane or EnemyCharacter.State.AttackBottomLane)
        {
            ChangeState(State.Wait);
        }
    }
}
