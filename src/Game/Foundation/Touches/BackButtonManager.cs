using System.Runtime.CompilerServices;
using MIRLAK.Common.Loading;

namespace MIRLAK;

/// <summary>
/// The stack of actions behind the back key: one press pops and runs the top one, unless a list or panel opened over the page since
/// (<see cref="OpenOverlays"/>): then the press closes that. Whatever stops the key stops it for both.
/// </summary>
public sealed class BackButtonManager : BehaviourSingleton<BackButtonManager>
{
    private static bool _loadIgnore;

    private Stack<Action> BackActions = new();

    /// <summary>When each action on the stack was pushed, counted in pushes.</summary>
    private static readonly ConditionalWeakTable<Action, StrongBox<long>> pushedAt = new();

    /// <summary>The flow that pushed each action on the stack, whose work the action does when the key runs it.</summary>
    private static readonly ConditionalWeakTable<Action, object> pushedBy = new();

    /// <summary>The actions taken off the stack in <see cref="takenOffIn"/>, with when each was pushed.</summary>
    private static readonly List<(Action Action, long At)> takenOff = [];

    private static int takenOffIn = -1;

    private static bool _backStop;

    /// <summary>The moment at which <see cref="BackStop"/> was last set.</summary>
    private static long stoppedAt;

    static BackButtonManager()
    {
        FrameLoop.Resetting += () =>
        {
            BackStop = _loadIgnore = false;
            takenOff.Clear();
        };
        OpenOverlays.AnsweredElsewhere = () => IsExistInstance && Instance.IsActiveAndEnabled;
    }

    public static Stack<Action> backActions
    {
        get => Instance.BackActions;
        set => Instance.BackActions = value;
    }

    /// <summary>
    /// Holds the key until the next action is pushed: from the actions, and from the lists that were open when it was set, as under a
    /// dialog that comes up over them; a list opened since still closes.
    /// </summary>
    public static bool BackStop
    {
        get => _backStop;
        set
        {
            // Set again while it holds, the stop keeps its first moment: a list opened in between still closes at the key.
            if (value && !_backStop)
            {
                stoppedAt = OpenOverlays.Moments;
            }

            _backStop = value;
        }
    }

    /// <summary>Holds the key while it says so, as the guide's words do while they wait for a tap: a press then is theirs.</summary>
    public static Func<bool>? HeldWhile { get; set; }

    /// <summary>The moment now, counted in actions pushed and lists opened: one to ask <see cref="TopPushedBy"/> about later.</summary>
    public static long Pushes => OpenOverlays.Moments;

    /// <summary>Lets one press through the loading overlay.</summary>
    public static bool LoadIgnore
    {
        set => _loadIgnore = value;
    }

    /// <summary>
    /// Pushes the action, at the moment now; one pushed again keeps its first moment, so that a list opened over the page since still
    /// closes first (<see cref="KeptMoment"/>).
    /// </summary>
    public static void SetBackAction(Action? action)
    {
        if (action is not null)
        {
            var at = KeptMoment(action) ?? OpenOverlays.NextMoment();
            backActions.Push(action);
            pushedAt.AddOrUpdate(action, new StrongBox<long>(at));
            if (Flow.Current is { } flow)
            {
                pushedBy.AddOrUpdate(action, flow);
            }
            BackStop = false;
        }
    }

    /// <summary>Removes the action only if it is on top.</summary>
    public static void DelBackAction(Action? action)
    {
        if (Holds(action) && backActions.Peek() == action)
        {
            TakenOff(backActions.Pop());
        }
    }

    /// <summary>Removes the action's topmost occurrence, wherever it is.</summary>
    public static bool DelItemBackAction(Action? action)
    {
        if (!Holds(action))
        {
            return false;
        }

        var topFirst = backActions.ToList();
        TakenOff(topFirst.Find(action!.Equals)!);
        topFirst.Remove(action!);
        topFirst.Reverse();
        backActions = new Stack<Action>(topFirst);
        return true;
    }

    /// <summary>Removes everything above the action.</summary>
    public static bool DelRangeBackAction(Action? action)
    {
        if (!Holds(action))
        {
            return false;
        }

        while (backActions.Peek() != action)
        {
            TakenOff(backActions.Pop());
        }

        return true;
    }

    /// <summary>
    /// Whether what the key would reach now, the action on top or a list opened since it, was there by the moment counted, as a
    /// screen's own way back that stood before something began over it, rather than by what came up since.
    /// </summary>
    public static bool TopPushedBy(long moment)
    {
        var top = IsExistInstance ? Instance.Live() : null;
        return (top is not null || OpenOverlays.Count > 0) && Math.Max(PushedAt(top), OpenOverlays.TopOpenedAt) <= moment;
    }

    public static void AllDeleteBackAction() => backActions.Clear();

    public static void Init()
    {
        AllDeleteBackAction();
        BackStop = _loadIgnore = false;
    }

    protected override void OnFrame()
    {
        // A sheet of the phone's own, such as its browser, takes the back key while it covers the game.
        if (!Input.WasKeyPressed(Input.BackKey) || (LoadingManager.IsViewSimple && !_loadIgnore) || EventSystem.SystemCovers > 0)
        {
            return;
        }

        // Asked once the actions of views that have gone are passed over, as whether it holds may turn on the one that the key would run.
        var top = Live();
        if (HeldWhile?.Invoke() == true)
        {
            return;
        }

        // One press goes back one step: to a list opened over the page after the top action was pushed, as a picker under a dialog
        // that it opened is not, and otherwise to the action. A screen's stop holds the actions and what was open when it was set.
        if (OpenOverlays.TopOpenedAt > PushedAt(top) && (!BackStop || OpenOverlays.TopOpenedAt > stoppedAt))
        {
            OpenOverlays.CloseTop();
        }
        else if (BackStop)
        {
            return;
        }
        else if (BackActions.TryPop(out var action))
        {
            // What the action holds once it has run is the view's that pushed it, or the routine's, and goes back with it: this
            // manager lasts as long as the game.
            TakenOff(action);
            action?.Invoke();
            HeldSwitch.HandOnTo(action is not null && pushedBy.TryGetValue(action, out var pusher) ? pusher : null);
        }

        _loadIgnore = false;
    }

    /// <summary>
    /// The action on top once those of views that have gone are passed over: the view can no longer take it off, and the press is the
    /// next one's.
    /// </summary>
    private Action? Live()
    {
        while (BackActions.TryPeek(out var gone) && gone.Target is EngineObject { IsDestroyed: true })
        {
            BackActions.Pop();
        }

        return BackActions.TryPeek(out var top) ? top : null;
    }

    /// <summary>
    /// The moment that an action pushed now keeps, where it is the way back of something that stood already rather than of something
    /// new: an action equal to one on the stack, or to one taken off in this frame (a view's way back moved to the top), or one pushed
    /// by the view whose action was taken off in this frame (a view that swaps its way back, as a dialog does from one state to the
    /// next). It stands where that one stood, under any list opened since, rather than newer than everything.
    /// </summary>
    private static long? KeptMoment(Action action)
    {
        if (backActions.FirstOrDefault(action.Equals) is { } standing)
        {
            return PushedAt(standing);
        }

        if (takenOffIn != Time.FrameCount)
        {
            return null;
        }

        var index = takenOff.FindLastIndex(off => off.Action.Equals(action));
        if (index < 0 && action.Target is { } view)
        {
            index = takenOff.FindLastIndex(off => off.Action.Target == view);
        }

        return index < 0 ? null : takenOff[index].At;
    }

    private static void TakenOff(Action action)
    {
        if (takenOffIn != Time.FrameCount)
        {
            takenOff.Clear();
            takenOffIn = Time.FrameCount;
        }

        takenOff.Add((action, PushedAt(action)));
    }

    // An action pushed before moments were counted stands below everything since.
    private static long PushedAt(Action? action) => action is not null && pushedAt.TryGetValue(action, out var at) ? at.Value : 0;

    // Views remove their action as they are destroyed, which at the very end must not bring the manager back.
    private static bool Holds(Action? action) => action is not null && IsExistInstance && backActions.Contains(action);
}
