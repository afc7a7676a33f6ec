using MIRLAK.Data;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>One note on the stage: it travels to its hit point, judges taps and reports its verdicts. Plain notes are just this.</summary>
public partial class NotesObject : Behaviour
{
    public const string NotesObjectTag = "NotesObject";

    protected const string RunState = "run";

    /// <summary>Enemies have none: their figure moves them.</summary>
    [Bound] protected Animator? animator;
    [Bound] protected RectTransform? rootShadow;
    [Bound] protected RectTransform? rootDebugHitLine;

    protected Action<OnBeatNotesResult>? onBeatAction;
    protected NotesInitializeParam initializedParam = new();
    protected bool isAutoPerformance;

    /// <summary>Seconds since the note set out.</summary>
    protected float timer;

    // The span of play time beyond a normal frame in which the press being judged was made; nothing outside a press or in a frame of
    // normal length.
    private static float pressSpan;

    /// <summary>The length of a frame at the pace that the game keeps.</summary>
    private const float NormalFrame = 1 / 60f;

    [Bound] private ParticleSystem?[] particles = [];
    [Bound] private Behaviour[] pausedControlObjects = [];

    public NotesData? notesData { get; protected set; }

    public bool isMoving { get; set; }

    public bool isEnded { get; set; }

    public virtual string BreakAnimationKey => "break";

    public virtual int TheoreticalComboCount => ComboCountOf(notesData);

    public virtual NotesData? CurrentNotesData => notesData;

    public virtual float MoveRequiredTime => initializedParam.timeRequired / initializedParam.timeMagnification;

    protected NotesLaneType Lane => notesData?.lane ?? NotesLaneType.Top;

    public static void SetNotesObjectTag(SceneObject obj, bool findChildObjects)
    {
        obj.Tag = NotesObjectTag;
        foreach (var child in findChildObjects ? obj.Transform.Children : [])
        {
            SetNotesObjectTag(child.SceneObject, true);
        }
    }

    public virtual IEnumerator Init(NotesInitializeParam param)
    {
        Adopt(param);
        ResetShadowPosition();
        SetOptions();
        SceneObject.SetActive(false);
        yield break;
    }

    /// <summary>Seconds still to travel; negative past the hit point.</summary>
    public virtual float GetDiffBeatTime() => MoveRequiredTime - timer;

    public virtual TimingType GetCurrentTiming() =>
        isMoving && !isEnded ? Judge(GetDiffBeatTime(), initializedParam.timeMagnification) : TimingType.None;

    public virtual void UpdateTime(float deltaTime)
    {
        Advance(deltaTime);
        if (isEnded)
        {
            return;
        }

        PassIfMissed();
        if (isAutoPerformance)
        {
            AutoPerformance();
        }
    }

    public virtual OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = CreateResultParamBase();
        result.tapStatus = status;
        if (result.timing != TimingType.None && status.type == TapStatusType.Tap)
        {
            result.resultType = ResultType.Hit;
            EndByTap(result.timing);
        }

        return result;
    }

    /// <summary>
    /// Judges a press that reached the game in a frame whose clock has yet to move on by that many seconds. In a frame of normal
    /// length it is judged at the clock as it stands. After a long frame the press was made somewhere in it, not at its start, which
    /// the notes' clock still shows: judged there, a press made in time would be as early as the frame is long, and the note would
    /// then pass as a miss; so the part of the frame beyond a normal one is searched for the moment nearest the note.
    /// </summary>
    public OnBeatNotesResult OnBeatWithin(TapStatus status, float seconds) => WithinPress(seconds, () => OnBeat(status));

    /// <summary>
    /// Runs a question about a press's timing as if the press were made at the moment nearest to each note in the part of that span
    /// beyond a normal frame.
    /// </summary>
    public static T WithinPress<T>(float seconds, Func<T> judge)
    {
        var outer = pressSpan;
        pressSpan = MathF.Max(seconds - NormalFrame, 0);
        try
        {
            return judge();
        }
        finally
        {
            pressSpan = outer;
        }
    }

    public virtual IEnumerator BreakPerformanceAsync()
    {
        isMoving = false;
        animator?.Play(BreakAnimationKey);
        while (animator != null && animator.IsActiveAndEnabled && animator.NormalizedTime < 1)
        {
            yield return null;
        }

        OnEnd();
    }

    public virtual bool IsInRangedDetection() => GetCurrentTiming() is not (TimingType.Miss or TimingType.None);

    public virtual void Checked(bool disableGameObject)
    {
        isEnded = true;
        if (disableGameObject)
        {
            OnEnd();
        }
    }

    public void OnEnd()
    {
        SceneObject.SetActive(false);
        isEnded = true;
        isMoving = false;
    }

    public virtual bool CheckLane(NotesLaneType lane) => lane == notesData?.lane;

    public virtual bool IsCheckOnBeat() => !isEnded;

    public virtual void SetEnableDebugNotesLine(bool enable) => rootDebugHitLine?.SceneObject.SetActive(enable);

    public void SetEnableShadow(bool enable) => rootShadow?.SceneObject.SetActive(enable);

    public void SetAutoPerformance(bool flag) => isAutoPerformance = flag;

    public void SetOptions() => SceneObject.RemoveRhythmGameParticlesInChilren();

    public virtual void OnChangedPauseGame(bool isPaused)
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        animator?.Speed = isPaused ? 0 : 1;
        foreach (var system in particles)
        {
            if (isPaused && system != null)
            {
                system.Pause();
            }
            else if (system != null && system.IsPaused)
            {
                system.Play();
            }
        }

        foreach (var behaviour in pausedControlObjects)
        {
            behaviour.Enabled = !isPaused;
        }
    }

    public virtual void AutoPerformance()
    {
        if (!isEnded && timer >= MoveRequiredTime)
        {
            Tap(Lane);
        }
    }

    /// <summary>Hears the battle's last word on a verdict: the timing first judged, and the result after skills.</summary>
    public virtual void OnCheckedBeat(TimingType originTiming, OnBeatNotesResult updatedResult)
    {
    }

    public virtual OnBeatNotesResult CreateResultParamBase() => new()
    {
        notes = this,
        notesData = notesData,
        timing = GetCurrentTiming(),
        resultTimeDiff = GetDiffBeatTime(),
        tapStatus = new TapStatus(Lane),
    };

    public virtual int GetAddComboCount(OnBeatNotesResult result, TimingType timingOrigin) => ComboCountOf(result.notesData);

    public virtual MusicScoreUtil.CalcScoreResult CalcGetScoreResult(
        OnBeatNotesResult result, TimingType timingOrigin, TeamDataManager.TeamData team, List<SkillParameter>? skills,
        MasterBattleStage.List stage, int combo, PlayerCharacter? character, EffectUIManager.RunningCharacterType runType, bool isFever,
        Action<string>? onOutPutLog) =>
        MusicScoreUtil.CalcScore(result.notesData, result.timing, team, skills, stage, combo, character, runType, isFever, onOutPutLog);

    protected static int ComboCountOf(NotesData? data) => data is null ? 0 : MusicScoreSO.GetComboCount(data.notesType);

    /// <summary>
    /// The narrowest window that holds the time still to go, each window narrowed by the note's speed and then taken at a share of
    /// itself; a miss once the last one has closed.
    /// </summary>
    protected static TimingType Judge(float secondsToGo, float speed, float share = 1)
    {
        // A press made in a long frame is judged at the moment of its span beyond a normal frame nearest to the note's time.
        secondsToGo -= Math.Clamp(secondsToGo, 0, pressSpan);
        var distance = MathF.Abs(secondsToGo);
        var (timing, narrowest) = (TimingType.None, float.MaxValue);
        for (var i = 0; i < TimingRanges.Count; i++)
        {
            var window = TimingRanges.GetValueAtIndex(i) * 0.001f / speed * share;
            if (TimingRanges.GetKeyAtIndex(i) == TimingType.Miss)
            {
                timing = secondsToGo < 0 && distance >= window ? TimingType.Miss : timing;
            }
            else if (distance <= window && window < narrowest)
            {
                (timing, narrowest) = (TimingRanges.GetKeyAtIndex(i), window);
            }
        }

        return timing;
    }

    protected override void OnCreate()
    {
        rootDebugHitLine?.SceneObject.SetActive(false);
        SetNotesObjectTag(SceneObject, true);
    }

    protected void Adopt(NotesInitializeParam param)
    {
        initializedParam = param;
        notesData = param.notesData;
        beatPoint = param.targetPoint?.Transform;
        onBeatAction = param.action;
    }

    protected void PassIfMissed()
    {
        if (GetCurrentTiming() == TimingType.Miss)
        {
            ReportPass();
            isEnded = true;
        }
    }

    protected void EndByTap(TimingType timing)
    {
        if (timing != TimingType.Miss)
        {
            StartRoutine(BreakPerformanceAsync());
        }

        isEnded = true;
    }

    /// <summary>Presses a lane in the player's stead.</summary>
    protected void Tap(NotesLaneType lane, TapStatusType type = TapStatusType.Tap) => onBeatAction?.Invoke(OnBeat(new TapStatus(lane, type)));

    protected OnBeatNotesResult Result(ResultType type, NotesData? data, TimingType timing = TimingType.None, TapStatus? status = null) => new()
    {
        resultType = type,
        notes = this,
        notesData = data,
        timing = timing,
        tapStatus = status ?? new TapStatus(data?.lane ?? Lane),
    };

    protected void Report(ResultType type, NotesData? data, TimingType timing = TimingType.None, BarrageStatus? barrage = null)
    {
        var result = Result(type, data, timing);
        result.barrageCount = barrage ?? result.barrageCount;
        onBeatAction?.Invoke(result);
    }

    private void ReportPass()
    {
        var result = CreateResultParamBase();
        result.resultType = ResultType.Pass;
        result.timing = TimingType.Miss;
        onBeatAction?.Invoke(result);
    }

    /// <summary>What the notes manager tells a new note.</summary>
    public class NotesInitializeParam
    {
        public NotesData? notesData;
        public SceneObject? targetPoint;
        public Action<OnBeatNotesResult>? action;
        public NotesSpawnRoot? root;

        /// <summary>Seconds to the hit point at speed 1.</summary>
        public float timeRequired;
        public float timeMagnification = 1;
        public NotesManager? notesManager;
    }
}
