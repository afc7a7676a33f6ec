using EngineUtil.Scene;

namespace MIRLAK.Util.Sequence;

/// <summary>Switches between the numbered steps of a scene's flow. A scene derives one, and fills <see cref="seqs"/> before it starts.</summary>
public class SequenceManagerBase<SCENE>
{
    public SCENE scene = default!;

    protected readonly Dictionary<int, Func<SequenceBase<SCENE>>> seqs = [];
    protected int prevSeq;
    protected SequenceBase<SCENE>? currentSeq;
    protected Routine? coSeq;
    protected SequenceOptionBase? option;

    private int switchCount;

    /// <summary>The id last asked for, also when it has no step.</summary>
    public int CurrentSequence { get; private set; }

    public SequenceBase<SCENE>? CurrentSeqObj => currentSeq;

    /// <summary>The run of the step that runs now, which is done however it ends; null before the first.</summary>
    public Routine? CurrentRoutine => coSeq;

    public SequenceOptionBase? CurrentSeqOption => option;

    public virtual void Start(SCENE scene) => Start(scene, 0, null);

    public virtual void Start(SCENE scene, int seq, SequenceOptionBase? option)
    {
        this.scene = scene;
        Execute(seq, option);
    }

    /// <summary>Stops and exits the running step, then runs the new one up to its first wait.</summary>
    public virtual void Execute(int seq, SequenceOptionBase? option = null)
    {
        var thisSwitch = ++switchCount;
        CurrentSequence = seq;

        // The steps are one flow: what the stopped one holds, such as input turned off, the next one holds.
        var handedOver = new object();
        HeldSwitch.Pass(coSeq, handedOver);
        SceneManager.StopRoutineByInstance(coSeq);
        coSeq = null;
        currentSeq?.Exit();

        this.option = option ?? new SequenceOptionBase();
        this.option.prevSeq = prevSeq;
        if (!seqs.TryGetValue(seq, out var create))
        {
            HeldSwitch.Pass(handedOver, Flow.Current);
            return;
        }

        currentSeq = create();
        currentSeq.Init(this, this.option);
        prevSeq = seq;
        // A step belongs to its scene's flow, and ends when that scene is left.
        var routine = scene is Component owner
            ? SceneManager.StartRoutineByInstance(currentSeq.Execute(), owner)
            : SceneManager.StartRoutineByInstance(currentSeq.Execute());
        HeldSwitch.Pass(handedOver, routine ?? Flow.Current);
        if (switchCount == thisSwitch)
        {
            coSeq = routine;
        }
        else
        {
            // The step handed over before its first wait, when there was no handle to stop yet.
            SceneManager.StopRoutineByInstance(routine);
        }
    }
}
