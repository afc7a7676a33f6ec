using EngineUtil;

namespace MIRLAK.Util.Sequence;

/// <summary>One step of a scene's flow. Its routine runs on the scene manager, so it outlives the views that it drives.</summary>
public abstract class SequenceBase<SCENE>
{
    protected SequenceManagerBase<SCENE> manager = null!;
    protected SequenceOptionBase option = null!;
    protected SCENE scene = default!;

    public virtual void Init(SequenceManagerBase<SCENE> manager, SequenceOptionBase option)
    {
        this.manager = manager;
        this.option = option;
        scene = manager.scene;
    }

    public abstract IEnumerator Execute();

    /// <summary>Called when the manager switches away from this step.</summary>
    public abstract void Exit();

    /// <summary>
    /// Moves the scene's flow on to the next step. Asked from a routine beside the steps, such as one that a press started, what that
    /// routine holds is the next step's from here, as the step that was running hands on its own.
    /// </summary>
    public void NextSeq(int sequence, SequenceOptionBase? option = null)
    {
        manager.Execute(sequence, option);
        if (manager.CurrentRoutine is { } next)
        {
            HeldSwitch.HandOver(next);
        }
    }

    public void SetTouchEnable(bool flag) => EventSystemInstance.Enabled = flag;
}
