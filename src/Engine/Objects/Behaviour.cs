namespace Hexmoor.Engine;

/// <summary>A component with steps and routines. An exception in a step is reported and harms nothing else.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private bool created;
    private bool started;
    private bool destroyStepRan;

    protected Behaviour()
    {
        Steps = StepSet.Of(GetType());
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                Hierarchy.StructureChanged();
                SceneObject?.Transform.ReachChanged();
                SyncState();
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && SceneObject.ActiveInHierarchy && !IsBeingDestroyed;

    internal StepSet Steps { get; }

    /// <summary>True between the enable step and the disable step.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>The step lists that hold this behaviour, one bit each.</summary>
    internal int Listed { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>Runs the routine to its first wait. Null if it ended there, or if the object is hidden.</summary>
    public Routine? StartRoutine(IEnumerator routine) => RoutineRunner.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>
    /// Runs the step now, if this behaviour is shown, and then on each frame while it is, until the step answers false or the watch
    /// is stopped. For watching what nobody waits for: a countdown, a period's end, a picture still to come.
    /// </summary>
    public FrameWatch WhileShown(Func<bool> step) => FrameWatch.Start(this, step);

    public void StopRoutine(IEnumerator? routine)
    {
        foreach (Routine running in Routines?.ToArray() ?? [])
        {
            running.Stop(routine);
        }
    }

    /// <summary>Stops those running now, the last started first. One that their finally blocks start runs on, as after the call.</summary>
    public void StopAllRoutines()
    {
        if (Routines is { Count: > 0 } running)
        {
            Routine[] stopping = [.. running];
            for (int i = stopping.Length - 1; i >= 0; i--)
            {
                stopping[i].Stop();
            }
        }
    }

    /// <summary>Runs whichever of the create, enable and disable steps the present flags call for.</summary>
    internal void SyncState()
    {
        if (SceneObject is null)
        {
            return;
        }

        // A routine's finally blocks run while its host is still whole, whether the object goes or only this component.
        if (!SceneObject.ActiveInHierarchy || IsBeingDestroyed)
        {
            StopAllRoutines();
        }
        else if (!created && !IsBeingDestroyed)
        {
            created = true;
            Run(static self => self.OnCreate());
        }

        if (IsActiveAndEnabled == IsRunning || !created)
        {
            return;
        }

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            FrameLoop.Enlist(this, needsStart: !started);
            Run(static self => self.OnEnable());
        }
        else
        {
            Run(static self => self.OnDisable());
        }
    }

    internal void RunStartStep()
    {
        if (!started)
        {
            started = true;
            Run(static self => self.OnStart());
        }
    }

    internal void RunDestroyStep()
    {
        SyncState();
        if (created && !destroyStepRan)
        {
            destroyStepRan = true;
            Run(static self => self.OnDestroy());
        }

        StopAllRoutines();
        Flow.Ended(this);
        HeldSwitch.GiveBackHandedOnBy(this);
        RoutineRunner.NoteDestroyed();
    }

    internal void RunFrameStep() => RunStarted(static self => self.OnFrame());

    internal void RunLateFrameStep() => RunStarted(static self => self.OnLateFrame());

    internal void RunFixedStep() => RunStarted(static self => self.OnFixedStep());

    internal void NotifyAppPause(bool paused) => Notify(self => self.OnAppPause(paused));

    internal void NotifyAppQuit() => Notify(static self => self.OnAppQuit());

    internal void NotifyRectSizeChanged() => Notify(static self => self.OnRectSizeChanged());

    internal void NotifyParentChanged() => Notify(static self => self.OnParentChanged());

    internal void NotifyChildrenChanged() => Notify(static self => self.OnChildrenChanged());

    /// <summary>Runs once, inside the call that makes the object or, for a hidden object, that first shows it.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first frame step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if the creation step did.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    /// <summary>The size or pivot of this object's rectangle changed while it was shown.</summary>
    protected virtual void OnRectSizeChanged()
    {
    }

    /// <summary>This object or one of its ancestors got another parent while it was shown.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child was added, removed or reordered while this object was shown.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected sealed override void Release()
    {
        RunDestroyStep();
        base.Release();
    }

    private void Notify(Action<Behaviour> step)
    {
        if (created && SceneObject.ActiveInHierarchy)
        {
            Run(step);
        }
    }

    private void RunStarted(Action<Behaviour> step)
    {
        RunStartStep();
        if (IsRunning)
        {
            Run(step);
        }
    }

    private void Run(Action<Behaviour> step)
    {
        Flow.Enter(this);
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        finally
        {
            Flow.Exit();
        }
    }
}
