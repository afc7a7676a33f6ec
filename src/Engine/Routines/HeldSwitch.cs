using System.Diagnostics;
using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>
/// Something that a flow holds for a while, such as input turned off or a cover over the screen. A hold is only ever taken by a flow:
/// each set is a claim of the flow that runs it (<see cref="Flow.Current"/>), and the last set wins, as plain calls in order would. When
/// the flow that made the latest claim is stopped, throws or loses its host, or its object is destroyed, the switch is let go for it. A
/// routine that runs to its end hands on what it holds to the flow that waited on it, if one did, or to the caller that it ended inside;
/// it goes back with the routine's host if that goes in the same frame. Any other hold of a routine that has ended would wait for another
/// flow to happen to set it: the routine hands it, explicitly, to the screen that gives it back (<see cref="HandOver"/>), in the step that
/// tells that screen to go on. Left with nobody once the frame's objects are destroyed, it is a fault, logged as an error, and it goes back.
/// <para>
/// Code that runs outside every flow (an answer posted to the next frame, a service's callback, the host, a test) takes a hold only from
/// a routine that it starts, or as the object that the hold lasts with (<see cref="Flow.RunAs"/>). A set from outside any flow, or a
/// hold passed to nobody, would stay until another set: it is a fault, logged as an error, and the hold is kept until then.
/// </para>
/// </summary>
public sealed class HeldSwitch(string name, Action letGo)
{
    /// <summary>How long a switch may be held, in unscaled game time, before the log names who holds it.</summary>
    public const double ReportAfter = 5;

    private static readonly List<HeldSwitch> Held = [];

    private Hold? claim;
    private double heldSince;
    private double ownedSince;
    private bool keptReported;
    private string? keptBy;
    private bool handed;
    private object? owner;
    private int setInCall;
    private bool reported;
    private StackTrace? setter;
    private Type[] skipping = [];
    private string? where;

    static HeldSwitch()
    {
        FrameLoop.Resetting += () =>
        {
            foreach (HeldSwitch held in Held.ToArray())
            {
                held.Release();
            }
        };
        FrameLoop.Add(FramePhase.Layout, GiveBackLeftByEnded);
        FrameLoop.Add(FramePhase.EndOfFrame, ReportLongHolds);
    }

    public string Name => name;

    public bool IsHeld { get; private set; }

    /// <summary>Counts the sets, so that the let-go of a claim that another has replaced can be told apart.</summary>
    public int Serial { get; private set; }

    /// <summary>The flow of the latest claim, while held; null only after the fault of a set from outside any flow.</summary>
    public object? Owner
    {
        get => owner;
        private set
        {
            owner = value;
            ownedSince = Time.UnscaledPrecise;
            keptReported = false;
            keptBy = null;
            handed = true;
        }
    }

    /// <summary>The method that made the latest claim.</summary>
    public string Where => where ??= Caller(setter, skipping);

    /// <summary>Every switch that is held now.</summary>
    public static IReadOnlyList<HeldSwitch> HeldNow => Held;

    /// <summary>
    /// Records a set by the flow that runs now. <paramref name="where"/> names the caller; without it the first method on the stack
    /// outside the types in <paramref name="skipping"/> does.
    /// </summary>
    public void Set(bool hold, string? where = null, params Type[] skipping)
    {
        Serial++;
        if (!hold)
        {
            Release();
            return;
        }

        object? owner = Flow.Current;
        setInCall = Flow.CurrentCall;
        claim = null;
        if (!IsHeld)
        {
            IsHeld = true;
            heldSince = Time.UnscaledPrecise;
            reported = false;
            Held.Add(this);
        }
        else if (owner is not null && ReferenceEquals(owner, Owner) && where is null && setter is not null)
        {
            // The same flow sets it again, as one that does so each frame would: it holds it since where it first did.
            return;
        }

        Owner = owner;
        handed = false;
        this.where = where;
        this.skipping = skipping;
        setter = where is null ? new StackTrace(1, fNeedFileInfo: false) : null;
        if (owner is null)
        {
            Log.Error($"{name} was taken outside any flow, at {Where}, and nothing would give it back: take it in a routine or a step of "
                + $"the object that it lasts with ({nameof(Flow)}.{nameof(Flow.RunAs)}).");
        }
    }

    /// <summary>
    /// Takes the switch for the flow that runs now, as <see cref="Set"/> does, for as long as that flow lasts and no longer: the claim
    /// goes back when it is disposed, or when its flow ends however it ends. A routine's ends at the routine's end, whether it returns,
    /// stops early, throws or is stopped; a step's or handler's at the end of the call that took it, unless a routine that the call
    /// starts takes it, as a dialog's close under a button does. It is never handed on by chance: only <see cref="Hold.HandTo"/> passes
    /// it to another flow. A later set by anyone takes the switch from the claim.
    /// </summary>
    public Hold Take(string? where = null, params Type[] skipping)
    {
        Set(true, where, skipping);
        return claim = new Hold(this);
    }

    /// <summary>Passes the hold, if there is one, to another flow, which lets go when it ends. Passing it to nobody is a fault.</summary>
    public void PassTo(object? owner)
    {
        if (IsHeld)
        {
            Own(owner);
        }
    }

    /// <summary>Passes every hold to <paramref name="owner"/>, as a scene load does with what the flow that asked for it holds.</summary>
    public static void PassAllTo(object? owner)
    {
        foreach (HeldSwitch held in Held)
        {
            held.Own(owner);
        }
    }

    /// <summary>Passes what <paramref name="from"/> holds to <paramref name="to"/>, as a flow that goes on in another routine does.</summary>
    public static void Pass(object? from, object? to)
    {
        foreach (HeldSwitch held in Held)
        {
            if (from is not null && ReferenceEquals(held.Owner, from))
            {
                held.Own(to);
            }
        }
    }

    /// <summary>
    /// A handler or step that sets a switch and then starts a routine to do the work, as a dialog's close does, has handed the work to
    /// that routine: what it set in this same call goes with the first routine that it starts, and goes back however that routine ends.
    /// </summary>
    internal static void PassToStarted(Behaviour caller, Routine started)
    {
        int call = Flow.CurrentCall;
        foreach (HeldSwitch held in Held)
        {
            if (ReferenceEquals(held.Owner, caller) && held.setInCall == call)
            {
                held.Owner = started;
            }
        }
    }

    /// <summary>
    /// Hands what the step that runs now has set in this call to the flow whose work it did, such as the view that pushed a back key's
    /// action that a manager runs: a long-lived object that runs the callbacks of others, as a manager kept across loads does, would
    /// otherwise hold it for as long as it lasts. A routine still running takes it, and lets go however it ends; one that has ended
    /// hands it to its host, as it would have handed on what it held itself. A flow that is gone, or none, takes nothing.
    /// </summary>
    public static void HandOnTo(object? flow)
    {
        object? to = flow switch
        {
            Routine { IsDone: false } routine => routine,
            Routine { Host: { IsBeingDestroyed: false } host } => host,
            Behaviour { IsBeingDestroyed: false } behaviour => behaviour,
            _ => null,
        };
        object? from = Flow.Current;
        int call = Flow.CurrentCall;
        if (to is null || from is null || ReferenceEquals(from, to))
        {
            return;
        }

        foreach (HeldSwitch held in Held)
        {
            if (ReferenceEquals(held.Owner, from) && held.setInCall == call)
            {
                held.Owner = to;
            }
        }
    }

    /// <summary>
    /// Gives back the claims taken with <see cref="Take"/> that <paramref name="owner"/> still has, as its flow ends: a routine's at
    /// its end, a call's (<paramref name="call"/>) as it returns.
    /// </summary>
    internal static void GiveBackScoped(object owner, int call = 0)
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            if (i < Held.Count && Held[i] is { claim: not null } held && ReferenceEquals(held.Owner, owner) && (call == 0 || held.setInCall == call))
            {
                held.GiveBack();
            }
        }
    }

    /// <summary>
    /// Marks what the step that runs now has set in this call and still holds, other than a claim that goes back with the call, as kept by
    /// a handler whose flow has ended (<paramref name="why"/>): its control holds it, and another flow may yet take it or give it back, as a
    /// tour or an app's return does; held so for <see cref="ReportAfter"/>, it has nobody to give it back, and that is logged as an error.
    /// </summary>
    internal static void MarkKeptInCall(string why)
    {
        object? from = Flow.Current;
        int call = Flow.CurrentCall;
        foreach (HeldSwitch held in Held)
        {
            if (from is not null && held.claim is null && ReferenceEquals(held.Owner, from) && held.setInCall == call)
            {
                held.keptBy = why;
            }
        }
    }

    /// <summary>
    /// Hands what the flow that runs now holds to <paramref name="successor"/>, the screen (or its routine) that will give it back, and then
    /// tells that screen to go on (<paramref name="goOn"/>), in one step: as a routine that ends by letting the next screen take over, with
    /// input still off for it, does. Told first, the next screen could give the hold back before the routine's last lines take it again,
    /// and a hold taken after the hand-over is the routine's own, which it may not end with. The successor gives it back by setting it, or
    /// as it goes: a routine still running when it is stopped or ends with nobody, a behaviour when it is destroyed. A successor that has
    /// ended or gone can give back nothing, so the hold goes back at once.
    /// </summary>
    public static void HandOver(object? successor, Action? goOn = null)
    {
        object? to = successor switch
        {
            Routine { IsDone: false } routine => routine,
            Behaviour { IsBeingDestroyed: false } behaviour => behaviour,
            _ => null,
        };
        if (Flow.Current is { } from && !ReferenceEquals(from, to))
        {
            for (int i = Held.Count - 1; i >= 0; i--)
            {
                if (i < Held.Count && ReferenceEquals(Held[i].Owner, from))
                {
                    if (to is null)
                    {
                        Held[i].GiveBack();
                    }
                    else
                    {
                        // A claim taken to go back with its flow is the successor's now, as one handed on by its own step is.
                        Held[i].claim = null;
                        Held[i].Owner = to;
                    }
                }
            }
        }

        goOn?.Invoke();
    }

    /// <summary>Who holds it, since when and where, for the log and for a report on a screen that stands still.</summary>
    public string Describe() =>
        $"{name} held for {Time.UnscaledPrecise - heldSince:0.0} s by {Flow.Describe(Owner)}, set at {Where}";

    /// <summary>Lets go of whatever <paramref name="owner"/> holds, as if it had been stopped.</summary>
    public static void GiveBackAll(object owner)
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            if (i < Held.Count && ReferenceEquals(Held[i].Owner, owner))
            {
                Held[i].GiveBack();
            }
        }
    }

    /// <summary>
    /// Lets go of what the routines of <paramref name="host"/> handed on when they ended, as that host goes: there is nobody left to
    /// take it from them. What another flow has set since is that flow's.
    /// </summary>
    internal static void GiveBackHandedOnBy(Behaviour host)
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            if (i < Held.Count && Held[i].Owner is Routine routine && ReferenceEquals(routine.Host, host))
            {
                Held[i].GiveBack();
            }
        }
    }

    private static void ReportLongHolds()
    {
        foreach (HeldSwitch held in Held)
        {
            if (!held.reported && Time.UnscaledPrecise - held.heldSince >= ReportAfter)
            {
                held.reported = true;
                Log.Warning(held.Describe());
            }

            // An object kept across loads lasts as long as the game: a hold that it has had that long has nobody to give it back.
            if (!held.keptReported && held.Owner is Component { SceneObject: { } kept } && kept.Scene == Scenes.Kept
                && Time.UnscaledPrecise - held.ownedSince >= ReportAfter)
            {
                held.keptReported = true;
                Log.Error($"{held.Describe()}, which lasts as long as the game, so that nothing but another set would give it back: hand it to the "
                    + $"flow whose work it is ({nameof(HeldSwitch)}.{nameof(HandOnTo)}), or take it in a routine that does that work.");
            }

            // A handler whose flow had ended left it with its control, and nobody has taken it since.
            if (!held.keptReported && held.keptBy is { } stale && Time.UnscaledPrecise - held.ownedSince >= ReportAfter)
            {
                held.keptReported = true;
                Log.Error($"{held.Describe()}, kept by {stale}, so that nothing but another set would give it back: take it in a routine "
                    + "that does the work, or check that the screen that the handler served still stands.");
            }
        }
    }

    /// <summary>
    /// A routine that ran to its end and whose host stays, still holding a switch that no waiter, caller or successor took, left it for
    /// whatever flow might set it next: if none does, nothing gives it back. That is reported once the frame's destroying is done, so that a
    /// host destroyed in the frame in which its routine ended takes it back unreported, and it goes back. So is a hold that an object's
    /// own step took (not one handed to it, nor one that a control keeps for the flow that takes over) while that object is hidden or
    /// switched off at the frame's end: nothing of it runs to give it back until it is shown again, which may never come.
    /// </summary>
    private static void GiveBackLeftByEnded()
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            if (i < Held.Count && Held[i] is { Owner: Routine { IsDone: true, Host: { IsBeingDestroyed: false } } } left)
            {
                Log.Error($"{left.Describe()}, and nothing took it over: the routine left it for another screen to give back, which that "
                    + $"screen may do before the routine's last lines take it again. Give it back before the end, or hand it to that screen "
                    + $"as it is told to go on ({nameof(HeldSwitch)}.{nameof(HandOver)}).");
                left.GiveBack();
            }
            else if (i < Held.Count && Held[i] is { Owner: Behaviour { IsBeingDestroyed: false, IsActiveAndEnabled: false }, handed: false, keptBy: null } hidden)
            {
                Log.Error($"{hidden.Describe()}, whose object is hidden or switched off, so that nothing of it gives it back until it is shown "
                    + "again: give it back in the step that hides it, or take it in a routine that does the work.");
                hidden.GiveBack();
            }
        }
    }

    // Only the frames are taken when it is set, which is cheap; the names are read from them only for a report.
    private static string Caller(StackTrace? stack, Type[] skipping)
    {
        foreach (StackFrame frame in stack?.GetFrames() ?? [])
        {
            MethodBase? method = frame.GetMethod();
            Type? type = method?.DeclaringType;
            string? name = method?.Name;

            // A lambda's or an iterator's body is named for the method that it was written in.
            name = Written(name);
            while (type?.DeclaringType is { } outer && type.Name.StartsWith('<'))
            {
                name = Written(type.Name) is { Length: > 0 } written && !written.StartsWith('<') ? written : name;
                type = outer;
            }

            // The setter's own types are passed over, but not an iterator of theirs that a routine runs, such as a wait with the overlay up.
            bool own = type == typeof(HeldSwitch) || (Array.IndexOf(skipping, type) >= 0 && method?.Name != nameof(IEnumerator.MoveNext));
            if (!own)
            {
                return $"{type?.Name}.{name}";
            }
        }

        return "unknown";
    }

    private static string? Written(string? compiled) =>
        compiled is ['<', ..] && compiled.IndexOf('>') is > 1 and var end ? compiled[1..end] : compiled;

    private void Own(object? owner)
    {
        if (owner is null && Owner is not null)
        {
            Log.Error($"{name}, held by {Flow.Describe(Owner)} and set at {Where}, was passed to nobody, and nothing would give it back.");
        }

        claim = null;
        Owner = owner;
    }

    private void GiveBack()
    {
        Release();
        Serial++;
        Log.Guard(letGo);
    }

    private void Release()
    {
        if (IsHeld)
        {
            IsHeld = false;
            claim = null;
            Owner = null;
            setter = null;
            Held.Remove(this);
        }
    }

    /// <summary>
    /// One flow's claim on a switch, from <see cref="Take"/>: disposing it gives the switch back while the claim still holds it, so
    /// that <c>using var block = ...</c> gives it back on every way out of a routine. Once another set has taken the switch, or the
    /// claim has been handed on, disposing it does nothing.
    /// </summary>
    public sealed class Hold : IDisposable
    {
        private readonly HeldSwitch held;

        internal Hold(HeldSwitch held) => this.held = held;

        /// <summary>Whether the switch is still held by this claim.</summary>
        public bool IsHeld => held.IsHeld && ReferenceEquals(held.claim, this);

        /// <summary>
        /// Hands the hold to <paramref name="flow"/>, a routine or an object, which gives it back when it ends as a plain holder does:
        /// the one step by which a flow leaves what it holds to the screen that comes after it.
        /// </summary>
        public void HandTo(object flow)
        {
            if (IsHeld)
            {
                held.Own(flow);
            }
        }

        public void Dispose()
        {
            if (IsHeld)
            {
                held.GiveBack();
            }
        }
    }
}
