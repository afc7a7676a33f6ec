using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A view's <see cref="Answer"/> is what the player gives it: its routine waits for it while the view stands, and loses it when the
/// view goes. So it may be given only by what the view hands out to be called back (a button's listener, its back key, a press that
/// it watches for), itself or through the view's own methods that such a callback calls. Given by a step of its own, such as the last
/// line of its set-up, it may never come: a set-up that throws leaves the view up and its waiter waiting. So may one given by a
/// request's callback on success alone, or by the view's own event that its set-up raises.
/// </summary>
public sealed partial class ViewAnswerTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly MethodInfo Give = typeof(Answer).GetMethod(nameof(Answer.Give))!;

    [Fact]
    public void EveryAnswerIsGivenByACallbackThatItsViewHandsOut()
    {
        var game = Assembly.Load("Hexmoor.Game");
        var wrong = GivenOutsideCallbacks(game.GetTypes()).ToList();
        Assert.True(wrong.Count == 0, "These give a view's answer from a step of their own, which may never run; give it from what the view hands out:\n" + string.Join("\n", wrong));
    }

    // An answer that nothing of its view gives is waited for in vain while the view stands.
    [Fact]
    public void EveryAnswerThatAViewAsksForIsGivenBySomethingOfIt()
    {
        var game = Assembly.Load("Hexmoor.Game");
        var unanswered = Ungiven(game.GetTypes()).ToList();
        Assert.True(unanswered.Count == 0, "These views ask for an answer that nothing of theirs gives:\n" + string.Join("\n", unanswered));
        Assert.Equal([nameof(SilentDialog)], Ungiven([.. Within(typeof(ViewAnswerTests))]));
    }

    [Fact]
    public void AnAnswerGivenByTheViewsOwnStepIsFound_AndOneGivenByItsButtonsOrBackKeyIsNot()
    {
        var found = GivenOutsideCallbacks([.. Within(typeof(ViewAnswerTests))]).ToList();
        Assert.Equal(6, found.Count);
        Assert.Contains($"{nameof(FilledDialog)}.{nameof(FilledDialog.Init)}", found);
        Assert.Contains(found, where => where.StartsWith(nameof(LoadedOnSuccessDialog) + ".", StringComparison.Ordinal));
        Assert.Contains(found, where => where.StartsWith(nameof(BuiltByItsEventDialog) + ".", StringComparison.Ordinal));
        Assert.DoesNotContain(found, where => where.StartsWith(nameof(LoadedHoweverItEndsDialog) + ".", StringComparison.Ordinal));
        Assert.Contains($"{nameof(GuardedDialog)}.Fill", found);
        Assert.Contains(found, where => where.StartsWith(nameof(InvokedDialog) + ".", StringComparison.Ordinal));
        Assert.Contains(found, where => where.StartsWith(nameof(HandedToAFillDialog) + ".", StringComparison.Ordinal));
        Assert.DoesNotContain(found, where => where.StartsWith(nameof(HandedToAnotherDialogsButtonDialog) + ".", StringComparison.Ordinal));
    }

    private static IEnumerable<Type> Within(Type type) => type.GetNestedTypes(Declared).SelectMany(nested => Within(nested).Prepend(nested));

    /// <summary>Each view that makes an answer, itself or in its routines, while nothing of it or of the views made from it gives one.</summary>
    private static IEnumerable<string> Ungiven(IReadOnlyCollection<Type> types)
    {
        static bool Refers(Type type, Func<MemberInfo?, bool> what) => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(method => method.GetMethodBody() is not null).Any(method => Il.Read(method).Any(instruction => what(Il.Member(method, instruction))));
        var views = types.Where(type => !type.Name.StartsWith('<') && Kin(type).Any(kind => types.Contains(kind)
            && Refers(kind, member => member is ConstructorInfo made && made.DeclaringType == typeof(Answer)) && (kind == type || kind.Name.StartsWith('<') && Outer(kind) == type)));
        return views.Where(view => !types.Where(type => type == view || type.IsSubclassOf(view) || Outer(type) is { } outer && (outer == view || outer.IsSubclassOf(view)))
            .Any(type => Refers(type, member => member == Give))).Select(view => view.Name).Order();
    }

    private static Type Outer(Type type)
    {
        while (type.DeclaringType is { } parent && type.Name.StartsWith('<'))
        {
            type = parent;
        }

        return type;
    }

    /// <summary>
    /// Each method that gives an answer though nothing of its view hands it out to the player, nor any method of its view that calls
    /// it. A give is a call of <see cref="Answer.Give"/>, or the method group <c>answer.Give</c> made into a delegate, which gives where
    /// that delegate goes. Handed out are delegates given to the view's buttons, its back key, the presses that it listens for and the
    /// other objects that call back; a request's callback is no player's, and gives only where every road through it does, a refusal's
    /// and a failure's too; a delegate put into the view's own event or field is run by whatever of the view raises it, and gives as
    /// that does, a step of its own set-up too.
    /// </summary>
    private static IEnumerable<string> GivenOutsideCallbacks(IReadOnlyCollection<Type> types)
    {
        var methods = types.SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => method.GetMethodBody() is not null).Select(method => (Method: method, Code: Il.Read(method))).ToList();
        var trail = new Trail(methods);
        var made = methods.SelectMany(method => method.Code.Select((instruction, index) => (Instruction: instruction, Index: index))
            .Where(at => at.Instruction.Code == OpCodes.Ldftn || at.Instruction.Code == OpCodes.Ldvirtftn)
            .Select(at => (By: method.Method, method.Code, at.Index, Lambda: Il.Member(method.Method, at.Instruction) as MethodBase, Now: RunsNow(method.Method, method.Code, at.Index))))
            .Where(handed => handed.Lambda is not null).ToList();
        var handedOut = made.Where(handed => !handed.Now).Select(handed => (handed.By, Lambda: handed.Lambda!, To: Destination(handed.By, handed.Code, handed.Index, 2))).ToList();
        var calls = methods.SelectMany(method => method.Code.Where(instruction => instruction.Code == OpCodes.Call || instruction.Code == OpCodes.Callvirt)
            .Select(instruction => (By: method.Method, Called: Il.Member(method.Method, instruction) as MethodBase))).Where(call => call.Called is not null).ToList();

        // Where a delegate made at an instruction goes: handed to a call, stored in a field, or returned for the callers to hand on.
        Taken Destination(MethodBase by, List<Instruction> code, int index, int depth)
        {
            var kin = Kin(by.DeclaringType!).ToHashSet();
            for (var at = index + 1; at < code.Count; at++)
            {
                var member = Il.Member(by, code[at]);
                if (code[at].Code == OpCodes.Stfld || code[at].Code == OpCodes.Stsfld)
                {
                    return member is FieldInfo field && IsNetwork(field.DeclaringType) ? new Taken(Network: true)
                        : member is FieldInfo own && kin.Contains(own.DeclaringType!) ? new Taken(Field: own) : Followed(by, code, index);
                }

                if (code[at].Code == OpCodes.Ret)
                {
                    // A property such as BackAction, which the view's own kind hands on where it reads it.
                    var readers = depth == 0 ? [] : methods.Where(reader => kin.Contains(reader.Method.DeclaringType!)).SelectMany(reader => reader.Code.Select((instruction, place) => (reader, instruction, place))
                        .Where(read => read.instruction.Code.FlowControl == FlowControl.Call && Il.Member(read.reader.Method, read.instruction) is MethodInfo got
                            && by is MethodInfo own && (got == own || got == own.GetBaseDefinition() || own.GetBaseDefinition() == got.GetBaseDefinition())))
                        .Select(read => Destination(read.reader.Method, read.reader.Code, read.place, depth - 1)).ToList();
                    return readers.Count == 0 || readers.Any(taken => taken.Out) ? new Taken(Out: true) : readers[0];
                }

                if (code[at].Code.FlowControl != FlowControl.Call || member is not MethodBase called || called is ConstructorInfo
                    || !called.GetParameters().Any(parameter => parameter.ParameterType.IsAssignableTo(typeof(Delegate))))
                {
                    continue;
                }

                if (IsNetwork(called.DeclaringType))
                {
                    return new Taken(Network: true);
                }

                if (called.Name.StartsWith("add_", StringComparison.Ordinal) && kin.Contains(called.DeclaringType!)
                    && called.DeclaringType!.GetField(called.Name["add_".Length..], Declared) is { } raised)
                {
                    return new Taken(Field: raised);
                }

                // A wrapper of the view's own, which gives back a delegate to be handed on.
                if (kin.Contains(called.DeclaringType!) && called is MethodInfo { ReturnType: var result } && result.IsAssignableTo(typeof(Delegate)))
                {
                    continue;
                }

                return Followed(by, code, index);
            }

            return Followed(by, code, index);
        }

        // Another object's: the player's only where the trail reaches a button, a press or the back key; else as what runs it.
        Taken Followed(MethodBase by, List<Instruction> code, int index) => trail.From(by, code, index) is var reach
            ? new Taken(Out: reach.Contains(null), Runners: [.. reach.OfType<MethodBase>()]) : new Taken();

        // Whatever of the view runs the delegate kept in its own event or field: each that invokes what it loads from there.
        IEnumerable<MethodBase> Raisers(FieldInfo field) => methods.Where(method => Raises(method.Method, method.Code, field)).Select(method => method.Method);

        // Whether every road through a request's callback reaches the give (or the view's method that gives).
        static bool OnEveryRoad(MethodBase method, MethodBase giving) => EveryRoad.Passes(method, (code, at) =>
            code[at].Code.FlowControl == FlowControl.Call && Il.Member(method, code[at]) == giving);

        bool IsCallback(MethodBase method, MethodBase giving, int depth)
        {
            // A routine's step is reached through the method that starts it, such as a press's routine that ends in the answer.
            if (method.Name == nameof(IEnumerator.MoveNext) && method.DeclaringType is { DeclaringType: { } owner } machine
                && owner.GetMethods(Declared).FirstOrDefault(kickoff => kickoff.GetCustomAttribute<StateMachineAttribute>()?.StateMachineType == machine) is { } started)
            {
                return IsCallback(started, giving, depth);
            }

            var kin = Kin(method.DeclaringType!).ToHashSet();
            var which = method is MethodInfo info ? info.GetBaseDefinition() : method;
            return handedOut.Any(handed => (handed.Lambda == method || handed.Lambda == which) && kin.Contains(handed.By.DeclaringType!) && Gives(handed.To, method, giving, depth))
                || (depth > 0 && calls.Any(call => call.Called == method && kin.Contains(call.By.DeclaringType!) && call.By != method && IsCallback(call.By, method, depth - 1)));
        }

        // Whether a delegate of the method that gives, gone where it went, is the player's to give.
        bool Gives(Taken to, MethodBase method, MethodBase giving, int depth) =>
            to.Out || depth > 0 && to.Runners.Any(runner => IsCallback(runner, method, depth - 1)) || to.Network && OnEveryRoad(method, giving)
            || to.Field is { } field && depth > 0 && Raisers(field).ToList() is [_, ..] raisers && raisers.All(raiser => IsCallback(raiser, method, depth - 1));

        var byCall = calls.Where(call => call.Called == Give && !IsCallback(call.By, Give, 3)).Select(call => call.By);

        // answer.Give written as a method group gives where its delegate goes; one that its maker runs itself is a call of its maker's.
        var byGroup = made.Where(handed => handed.Lambda == Give && (handed.Now
            ? !IsCallback(handed.By, Give, 3)
            : Destination(handed.By, handed.Code, handed.Index, 2) is var to && !(to.Out || to.Runners.Any(runner => IsCallback(runner, Give, 3)) || to.Network || to.Field is { } field && Raisers(field).ToList() is [_, ..] raisers && raisers.All(raiser => IsCallback(raiser, Give, 3)))))
            .Select(handed => handed.By);
        return byCall.Concat(byGroup).Select(Where).Distinct().Order();
    }

    // Where a delegate goes: out to be called back (a button, the back key, a press listened for, another object), to a request, or
    // into the view's own event or field.
    private sealed record Taken(bool Out = false, bool Network = false, FieldInfo? Field = null, IReadOnlyList<MethodBase> Runners = null!)
    {
        public IReadOnlyList<MethodBase> Runners { get; init; } = Runners ?? [];
    }

    private static bool IsNetwork(Type? type) => type?.Namespace?.StartsWith("MIRLAK.Network", StringComparison.Ordinal) == true;

    // Whether the method loads the field and invokes what it loaded.
    private static bool Raises(MethodBase method, List<Instruction> code, FieldInfo field)
    {
        for (var at = 0; at < code.Count; at++)
        {
            if ((code[at].Code == OpCodes.Ldfld || code[at].Code == OpCodes.Ldsfld) && Il.Member(method, code[at]) == field
                && code.Skip(at + 1).Take(6).Any(next => next.Code.FlowControl == FlowControl.Call && Il.Member(method, next) is MethodBase { Name: nameof(Action.Invoke) } invoked
                    && invoked.DeclaringType?.IsSubclassOf(typeof(Delegate)) == true))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the delegate made at the method's instruction is run by the method itself rather than handed out to be called back:
    /// given to a guard that runs it at once, or kept in a local or field that the method then invokes.
    /// </summary>
    private static bool RunsNow(MethodBase method, List<Instruction> code, int index)
    {
        var at = index + 1;
        if (at >= code.Count || code[at].Code != OpCodes.Newobj)
        {
            return false;
        }

        for (at++; at < code.Count && (code[at].Code == OpCodes.Dup || code[at].Code == OpCodes.Stsfld); at++)
        {
        }

        if (at >= code.Count)
        {
            return false;
        }

        // The guard's other arguments are plain loads between the delegate and the call.
        var call = code.Skip(at).Take(3).FirstOrDefault(instruction => instruction.Code.FlowControl == FlowControl.Call);
        if (call is not null && Il.Member(method, call) is MethodBase guard && guard.DeclaringType == typeof(Log) && guard.Name == nameof(Log.Guard))
        {
            return true;
        }

        var next = code[at];
        var kept = Stored(next);
        return kept is not null && code.Zip(code.Skip(1)).Any(pair => Loaded(pair.First) == kept
            && (pair.Second.Code == OpCodes.Callvirt || pair.Second.Code == OpCodes.Call) && Il.Member(method, pair.Second) is MethodBase invoked
            && invoked.Name == nameof(Action.Invoke) && invoked.DeclaringType?.IsSubclassOf(typeof(Delegate)) == true);
    }

    // Where a value is put and read back: a local by its index, a field by its token.
    private static string? Stored(Instruction instruction) =>
        instruction.Code == OpCodes.Stloc_0 ? "local 0" : instruction.Code == OpCodes.Stloc_1 ? "local 1" : instruction.Code == OpCodes.Stloc_2 ? "local 2"
        : instruction.Code == OpCodes.Stloc_3 ? "local 3" : instruction.Code == OpCodes.Stloc_S || instruction.Code == OpCodes.Stloc ? $"local {instruction.Token}"
        : instruction.Code == OpCodes.Stfld ? $"field {instruction.Token}" : null;

    private static string? Loaded(Instruction instruction) =>
        instruction.Code == OpCodes.Ldloc_0 ? "local 0" : instruction.Code == OpCodes.Ldloc_1 ? "local 1" : instruction.Code == OpCodes.Ldloc_2 ? "local 2"
        : instruction.Code == OpCodes.Ldloc_3 ? "local 3" : instruction.Code == OpCodes.Ldloc_S || instruction.Code == OpCodes.Ldloc ? $"local {instruction.Token}"
        : instruction.Code == OpCodes.Ldfld ? $"field {instruction.Token}" : null;

    // A view's own types: the type, those it derives from, the one that it is a closure or a routine of, and their closures.
    private static IEnumerable<Type> Kin(Type type)
    {
        var outer = type;
        while (outer.DeclaringType is { } parent && outer.Name.StartsWith('<'))
        {
            outer = parent;
        }

        for (var at = outer; at is not null && at != typeof(object); at = at.BaseType)
        {
            yield return at;
            foreach (var nested in at.GetNestedTypes(Declared).Where(nested => nested.Name.StartsWith('<')))
            {
                yield return nested;
            }
        }
    }

    private static string Where(MethodBase method)
    {
        var outer = method.DeclaringType!;
        while (outer.DeclaringType is { } parent && outer.Name.StartsWith('<'))
        {
            outer = parent;
        }

        return $"{outer.Name}.{(method.Name.StartsWith('<') || method.DeclaringType!.Name.StartsWith('<') ? method.DeclaringType!.Name + "." + method.Name : method.Name)}";
    }

    private sealed class AskedDialog : Behaviour
    {
        private readonly Signal ok = new();
        private readonly Signal back = new();
        private Answer? answered;

        private Answer Answered => answered ??= new Answer(this, "the question");

        public IEnumerator Open()
        {
            ok.AddListener(Answered.Give);
            back.AddListener(Close);
            yield return Answered;
        }

        private void Close() => Finish();

        private void Finish() => Answered.Give();
    }

    private sealed class SilentDialog : Behaviour
    {
        private Answer? closed;

        public IEnumerator Open()
        {
            yield return closed ??= new Answer(this, "nothing");
        }
    }

    // A fill run under a guard that swallows what it throws: the answer is still the fill's own step.
    private sealed class GuardedDialog : Behaviour
    {
        private Answer? filled;

        private Answer Filled => filled ??= new Answer(this, "the list");

        public string[] Rows { get; set; } = [];

        public IEnumerator Open()
        {
            Log.Guard(Fill, this);
            yield return Filled;
        }

        private void Fill()
        {
            _ = Rows[0].Length;
            Filled.Give();
        }
    }

    // A step written as a delegate that the set-up runs itself.
    private sealed class InvokedDialog : Behaviour
    {
        private Answer? written;

        private Answer Written => written ??= new Answer(this, "the words");

        public IEnumerator Open()
        {
            Action write = () => Written.Give();
            write();
            yield return Written;
        }
    }

    // A request's callback that gives only on success: a refusal or a failure leaves the dialog waiting.
    private sealed class LoadedOnSuccessDialog : Behaviour
    {
        private Answer? loaded;

        private Answer Loaded => loaded ??= new Answer(this, "the lots");

        public IEnumerator Open()
        {
            var answer = Loaded.Ask();
            var api = new MIRLAK.Network.Api.InfoGetJobList();
            api.OnRequestFinish = finished =>
            {
                if (finished.Status == MIRLAK.Network.Status.Success)
                {
                    answer.Give();
                }
            };
            api.Send(true);
            yield return answer;
        }
    }

    private sealed class LoadedHoweverItEndsDialog : Behaviour
    {
        private Answer? loaded;

        public bool Refused { get; private set; }

        private Answer Loaded => loaded ??= new Answer(this, "the lots");

        public IEnumerator Open()
        {
            var answer = Loaded.Ask();
            var api = new MIRLAK.Network.Api.InfoGetJobList();
            api.OnRequestFinish = finished =>
            {
                Refused = finished.Status != MIRLAK.Network.Status.Success;
                answer.Give();
            };
            api.Send(true);
            yield return answer;
        }
    }

    // answer.Give put into the view's own event, which its set-up raises as its last line.
    private sealed class BuiltByItsEventDialog : Behaviour
    {
        private Answer? built;

        public event Action? PagesBuilt;

        private Answer Built => built ??= new Answer(this, "the pages");

        public IEnumerator Open(IReadOnlyList<string> pages)
        {
            var answer = Built.Ask();
            PagesBuilt += answer.Give;
            Init(pages);
            yield return answer;
        }

        private void Init(IReadOnlyList<string> pages)
        {
            _ = pages[0].Length;
            PagesBuilt?.Invoke();
        }
    }

    // The answer handed to another object, which keeps it and runs it at the end of a fill that the dialog's set-up calls.
    private sealed class HandedToAFillDialog : Behaviour
    {
        private readonly Rows rows = new();
        private Answer? filled;

        private Answer Filled => filled ??= new Answer(this, "the rows");

        public IEnumerator Open(IReadOnlyList<string> names)
        {
            var answer = Filled.Ask();
            rows.Init(names, () => answer.Give());
            rows.Fill();
            yield return answer;
        }

        private sealed class Rows
        {
            private IReadOnlyList<string> names = [];
            private Action? onFilled;

            public void Init(IReadOnlyList<string> names, Action onFilled) => (this.names, this.onFilled) = (names, onFilled);

            public void Fill()
            {
                _ = names[0].Length;
                onFilled?.Invoke();
            }
        }
    }

    // The answer handed to another dialog's Open, which wraps it and binds it to its buttons: the player's to give.
    private sealed class HandedToAnotherDialogsButtonDialog : Behaviour
    {
        private readonly Offer offer = new();
        private Answer? answered;

        private Answer Answered => answered ??= new Answer(this, "the offer");

        public IEnumerator Open()
        {
            var answer = Answered.Ask();
            offer.Open("KEEP", ticked => Keep(answer, ticked), ticked => answer.Give());
            yield return answer;
        }

        private static void Keep(Answer answer, bool ticked)
        {
            answer.Give();
            _ = ticked;
        }

        private sealed class Offer
        {
            private readonly Signal yes = new();
            private readonly Signal no = new();

            public bool Ticked { get; set; }

            public void Open(string text, Action<bool>? onNo, Action<bool>? onYes)
            {
                _ = text.Length;
                no.AddListener(Answering(() => onNo?.Invoke(Ticked)));
                yes.AddListener(Answering(() => onYes?.Invoke(Ticked)));
            }

            private static Action Answering(Action action) => () => action();
        }
    }

    private sealed class FilledDialog : Behaviour
    {
        private readonly Answer filled;

        public FilledDialog() => filled = new Answer(this, "the list");

        public IEnumerator Open()
        {
            yield return filled;
        }

        // The answer comes only if the set-up gets to its last line.
        public void Init(IReadOnlyList<string> rows)
        {
            _ = rows[0].Length;
            filled.Give();
        }
    }
}
