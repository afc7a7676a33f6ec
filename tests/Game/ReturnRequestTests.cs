using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome;

namespace Hexmoor.Game.Tests;

/// <summary>
/// An app's request to return (<see cref="AppSceneBase.SetReturnHome"/>, <see cref="AppSceneBase.SetReturnPrevApp"/>) hands what the
/// asking flow holds to the app in the same step, and the return driver may begin on the next frame. So the request is the last thing
/// that flow does with a hold: input switched off after it is the flow's own, which it ends with, and input switched back on after it
/// takes presses on a screen that is closing. This reads every method of the game, lambdas and routines' bodies too, and fails where
/// some road goes from a request, or a call that makes one, to a set, claim, give-back or hand-over of any held switch. A request
/// handed as a method or lambda to a helper that runs it is made where the helper runs it: after the helper's call where the helper
/// runs in the caller's flow, and after the run inside a routine that it makes and that is started on its own.
/// </summary>
public sealed class ReturnRequestTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly Game = typeof(EventSystemInstance).Assembly;
    private static readonly Assembly Engine = typeof(HeldSwitch).Assembly;

    private static readonly MethodInfo[] Requests =
        [typeof(AppSceneBase).GetMethod(nameof(AppSceneBase.SetReturnHome))!, typeof(AppSceneBase).GetMethod(nameof(AppSceneBase.SetReturnPrevApp))!];

    [Fact]
    public void NothingIsSwitchedAfterAnAppIsAskedToReturn()
    {
        var reader = new Reader();
        var methods = Game.GetTypes().SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => method.GetMethodBody() is not null).ToList();
        var askers = methods.Count(reader.Asks);
        var found = methods.SelectMany(reader.SwitchesAfterAsking).Distinct().Order().ToList();

        // The sweep sees the requests: the messenger's ways back and the header's buttons are among the methods that ask.
        Assert.True(askers > 40, $"Only {askers} methods were found to ask an app to return.");
        Assert.True(found.Count == 0, "These ask an app to return and then switch a hold: switch it before the request, which hands it to "
            + "the app, or leave it to the return:\n" + string.Join("\n", found));
    }

    // The rule on methods written the ways the game writes them.
    [Theory]
    [InlineData(nameof(AsksThenTakesInput), true)]
    [InlineData(nameof(AsksThenGivesTheOverlayBack), true)]
    [InlineData(nameof(AsksInAHelperThenBlocksTaps), true)]
    [InlineData(nameof(AsksThenYieldsThenTakesInput), true)]
    [InlineData(nameof(AsksThenYieldsARoutineThatTakesInput), true)]
    [InlineData(nameof(TakesThenAsks), false)]
    [InlineData(nameof(AsksOnOneRoadAndTakesOnTheOther), false)]
    [InlineData(nameof(AsksThenStartsARoutineThatTakesInput), false)]
    [InlineData(nameof(TakesWhereNothingWasAsked), false)]
    [InlineData(nameof(TakesWhereSomethingWasAsked), true)]
    [InlineData(nameof(AsksThroughAHelperThenTakesInput), true)]
    [InlineData(nameof(AsksThroughALambdaThatAHelperRuns), true)]
    [InlineData(nameof(HandsTheRequestToAWaitThatTakesInputAfter), true)]
    [InlineData(nameof(HandsTheRequestToAWaitThatTakesInputBefore), false)]
    [InlineData(nameof(HandsAnotherStepToAWaitThatTakesInputAfter), false)]
    public void ASwitchAfterARequestIsFound(string method, bool found)
    {
        var read = typeof(ReturnRequestTests).GetMethod(method, Declared)!;
        var body = read.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType.GetMethod("MoveNext", Declared) ?? read;
        Assert.Equal(found, new Reader().SwitchesAfterAsking(body).Any());
    }

    private static bool told = DateTime.Now.Ticks > 0;

    // The old order of the messenger's ways back, and of the shop's way home.
    private static void AsksThenTakesInput(AppSceneBase app)
    {
        app.SetReturnPrevApp();
        EventSystemInstance.Enabled = false;
    }

    private static void AsksThenGivesTheOverlayBack(AppSceneBase app)
    {
        app.SetReturnHome();
        LoadingManager.SetSimpleLoading(false);
    }

    private static void Asks(AppSceneBase app) => app.SetReturnHome();

    private static void AsksInAHelperThenBlocksTaps(AppSceneBase app)
    {
        Asks(app);
        using var block = LoadingManager.BlockTouch();
    }

    private static IEnumerator AsksThenYieldsThenTakesInput(AppSceneBase app)
    {
        app.SetReturnPrevApp();
        yield return null;
        EventSystemInstance.Enabled = false;
    }

    private static IEnumerator AsksThenYieldsARoutineThatTakesInput(AppSceneBase app)
    {
        app.SetReturnPrevApp();
        yield return TakesInput();
    }

    private static IEnumerator TakesInput()
    {
        EventSystemInstance.Enabled = false;
        yield break;
    }

    private static void TakesThenAsks(AppSceneBase app)
    {
        EventSystemInstance.Enabled = false;
        app.SetReturnPrevApp();
    }

    private static void AsksOnOneRoadAndTakesOnTheOther(AppSceneBase app)
    {
        if (told)
        {
            app.SetReturnHome();
            return;
        }

        EventSystemInstance.Enabled = false;
    }

    // A routine that is started is a flow of its own, whose holds go back with it.
    private static void AsksThenStartsARoutineThatTakesInput(AppSceneBase app)
    {
        app.SetReturnHome();
        SceneManager.StartRoutineAcrossScenes(TakesInput());
    }

    private static bool AsksIfOpen(AppSceneBase? app)
    {
        app?.SetReturnHome();
        return app is not null;
    }

    private static void TakesWhereNothingWasAsked(AppSceneBase? app)
    {
        if (!AsksIfOpen(app))
        {
            EventSystemInstance.Enabled = false;
        }
    }

    private static void TakesWhereSomethingWasAsked(AppSceneBase? app)
    {
        if (AsksIfOpen(app))
        {
            EventSystemInstance.Enabled = false;
        }
    }

    // A request handed as a method or lambda to a helper that runs it is made where the helper runs it.
    private static void Runs(Action action) => action();

    private static void AsksThroughAHelperThenTakesInput(AppSceneBase app)
    {
        Runs(app.SetReturnHome);
        EventSystemInstance.Enabled = false;
    }

    private static void AsksThroughALambdaThatAHelperRuns(AppSceneBase app)
    {
        Runs(() => app.SetReturnPrevApp());
        EventSystemInstance.Enabled = false;
    }

    // The old order of a wait that runs the step it is given once the claims are answered, and then takes input back.
    private static IEnumerator RunsWhenAnsweredThenTakesInput(Action action)
    {
        yield return null;
        action();
        EventSystemInstance.Enabled = true;
    }

    private static IEnumerator TakesInputThenRunsWhenAnswered(Action action)
    {
        EventSystemInstance.Enabled = true;
        yield return null;
        action();
    }

    private static void HandsTheRequestToAWaitThatTakesInputAfter(AppSceneBase app) =>
        SceneManager.StartRoutineAcrossScenes(RunsWhenAnsweredThenTakesInput(app.SetReturnHome));

    private static void HandsTheRequestToAWaitThatTakesInputBefore(AppSceneBase app) =>
        SceneManager.StartRoutineAcrossScenes(TakesInputThenRunsWhenAnswered(app.SetReturnHome));

    private static void HandsAnotherStepToAWaitThatTakesInputAfter(AppSceneBase app) =>
        SceneManager.StartRoutineAcrossScenes(RunsWhenAnsweredThenTakesInput(() => told = app.IsDestroyOnly));

    private static bool IsRequest(MethodBase method) => Array.Exists(Requests, request => request == method);

    private static string Name(MethodBase method)
    {
        var type = method.DeclaringType;
        var name = method.Name;
        while (type is { DeclaringType: { } outer } && type.Name.StartsWith('<'))
        {
            name = type.Name[1..Math.Max(1, type.Name.IndexOf('>'))] is { Length: > 0 } written ? written : name;
            type = outer;
        }

        return $"{type?.Name}.{name}";
    }

    /// <summary>Which methods ask an app to return, and which switch a hold, on some road; each answer remembered.</summary>
    private sealed class Reader
    {
        private readonly Dictionary<MethodBase, bool> asks = [];
        private readonly Dictionary<MethodBase, string?> switches = [];
        private readonly Dictionary<MethodBase, MethodBase[]> overrides = [];

        public bool Asks(MethodBase method)
        {
            if (asks.TryGetValue(method, out var known))
            {
                return known;
            }

            asks[method] = false;
            var body = Body(method);
            var code = Il.Read(body);
            return asks[method] = code.Select((_, at) => Called(body, code, at, overridden: false)).Any(called => called.Any(one => IsRequest(one) || Asks(one)))
                || code.Select((_, at) => AskingHandedIn(body, code, at)).Any(handed => handed is { Runs: true });
        }

        /// <summary>
        /// The parameter of the method called at <paramref name="at"/> that is handed a delegate made here from a request, or from a
        /// method that asks, and whether that method runs it in this flow: itself, not a routine that is started.
        /// </summary>
        private (MethodBase Helper, string Parameter, MethodBase Target, bool Runs)? AskingHandedIn(MethodBase method, List<Instruction> code, int at)
        {
            if (code[at].Code.FlowControl != FlowControl.Call || Il.Member(method, code[at]) is not MethodBase helper
                || helper.Module.Assembly != Game && helper.Module.Assembly != typeof(ReturnRequestTests).Assembly
                || helper.GetParameters() is not [.., { Name: { } parameter, ParameterType: var type }] || !typeof(Delegate).IsAssignableFrom(type)
                || MadeHere(method, code, at - 1) is not { } target || !(IsRequest(target) || Asks(target)))
            {
                return null;
            }

            var runsHere = !IsIterator(helper) || (at + 1 < code.Count && Il.IsYield(method, code[at + 1]));
            return InvokesIts(Body(helper), parameter) ? (helper, parameter, target, runsHere) : null;
        }

        /// <summary>The method that the delegate standing at <paramref name="end"/> is made from, where it is made there; null otherwise.</summary>
        private static MethodBase? MadeHere(MethodBase method, List<Instruction> code, int end)
        {
            // The compiler keeps a lambda that captures nothing in a static field, made on first use, which it keeps as it hands it on.
            if (end >= 3 && code[end].Code == OpCodes.Stsfld && code[end - 1].Code == OpCodes.Dup)
            {
                end -= 2;
            }

            return end >= 1 && code[end].Code == OpCodes.Newobj && Il.Member(method, code[end]) is ConstructorInfo { DeclaringType: var made }
                && typeof(Delegate).IsAssignableFrom(made) && (code[end - 1].Code == OpCodes.Ldftn || code[end - 1].Code == OpCodes.Ldvirtftn)
                ? Il.Member(method, code[end - 1]) as MethodBase : null;
        }

        /// <summary>Whether the body invokes the delegate that its parameter, or a routine's field of that name, holds.</summary>
        private static bool InvokesIts(MethodBase body, string parameter)
        {
            var code = Il.Read(body);
            return Enumerable.Range(1, Math.Max(0, code.Count - 1)).Any(at => InvokesParameter(body, code, at, parameter));
        }

        /// <summary>Whether the instruction at <paramref name="at"/> invokes, with no arguments, the delegate of that parameter.</summary>
        private static bool InvokesParameter(MethodBase body, List<Instruction> code, int at, string parameter)
        {
            if (code[at].Code.FlowControl != FlowControl.Call || Il.Member(body, code[at]) is not MethodInfo { Name: "Invoke" } invoke
                || !typeof(Delegate).IsAssignableFrom(invoke.DeclaringType) || invoke.GetParameters().Length != 0 || at < 1)
            {
                return false;
            }

            var pushed = code[at - 1];
            if (pushed.Code == OpCodes.Ldfld && Il.Member(body, pushed) is FieldInfo field)
            {
                return field.Name == parameter;
            }

            var index = pushed.Code == OpCodes.Ldarg_0 ? 0 : pushed.Code == OpCodes.Ldarg_1 ? 1 : pushed.Code == OpCodes.Ldarg_2 ? 2
                : pushed.Code == OpCodes.Ldarg_3 ? 3 : pushed.Code == OpCodes.Ldarg_S || pushed.Code == OpCodes.Ldarg ? pushed.Token : -1;
            index -= body.IsStatic ? 0 : 1;
            return index >= 0 && body.GetParameters() is var parameters && index < parameters.Length && parameters[index].Name == parameter;
        }

        /// <summary>Each road from a request, or a call that makes one, to a call that switches a hold, named.</summary>
        public IEnumerable<string> SwitchesAfterAsking(MethodBase method) => SwitchesAfterAsking(method, null);

        /// <summary>
        /// As <see cref="SwitchesAfterAsking(MethodBase)"/>, where the delegate of <paramref name="asking"/>, handed in by a caller, is a
        /// request: a helper that runs the step it is given is read at each call that hands it one.
        /// </summary>
        private IEnumerable<string> SwitchesAfterAsking(MethodBase method, string? asking)
        {
            var code = Il.Read(method);
            Il.Roads? roads = null;
            for (var at = 0; at < code.Count; at++)
            {
                var handed = AskingHandedIn(method, code, at);
                if (handed is { Runs: false } started && asking is null)
                {
                    foreach (var found in SwitchesAfterAsking(Body(started.Helper), started.Parameter))
                    {
                        yield return $"{Name(method)} hands {Name(started.Target)} to a routine that runs it: {found}";
                    }
                }

                var request = Called(method, code, at, overridden: false).FirstOrDefault(called => IsRequest(called) || Asks(called))
                    ?? (handed is { Runs: true } ? handed.Value.Target : null)
                    ?? (asking is not null && InvokesParameter(method, code, at, asking) ? Il.Member(method, code[at]) as MethodBase : null);
                if (request is null)
                {
                    continue;
                }

                // A call that answers whether it asked (a forced return home, false with no app open) asks on its true road alone.
                roads ??= new Il.Roads(method, code);
                var asked = request is MethodInfo { ReturnType: var answer } && answer == typeof(bool) && !IsRequest(request) && at + 1 < code.Count
                    && code[at + 1].Code.FlowControl == FlowControl.Cond_Branch && code[at + 1].Code.StackBehaviourPop == StackBehaviour.Popi
                    ? roads.After(at + 1, taken: code[at + 1].Code == OpCodes.Brtrue || code[at + 1].Code == OpCodes.Brtrue_S)
                    : roads.After(at);
                foreach (var after in asked.Order())
                {
                    if (Called(method, code, after).Select(called => (called, Switch(called))).FirstOrDefault(pair => pair.Item2 is not null) is ({ } switcher, { } how))
                    {
                        yield return $"{Name(method)} asks to return ({Name(request)}), then {Name(switcher)} switches {how}";
                        break;
                    }
                }
            }
        }

        /// <summary>
        /// What the method switches first on some road, or null: a set, claim, give-back or hand-over of a held switch, in the game's
        /// code; the engine's own steps around a flow are not the flow's.
        /// </summary>
        private string? Switch(MethodBase method)
        {
            if (method.DeclaringType == typeof(HeldSwitch) || method.DeclaringType == typeof(HeldSwitch.Hold))
            {
                return method is { IsPublic: true, Name: not (nameof(HeldSwitch.Describe) or "get_IsHeld" or "get_Owner" or "get_Name" or "get_Serial" or "get_Where" or "get_HeldNow") }
                    ? $"a hold ({method.Name})" : null;
            }

            // A scene load takes over what the flow holds for the next scene; only a scene that is not there gives it back at once.
            if (method.Module.Assembly == Engine || (method.DeclaringType == typeof(SceneManager) && method.Name.StartsWith("Load", StringComparison.Ordinal)))
            {
                return null;
            }

            if (switches.TryGetValue(method, out var known))
            {
                return known;
            }

            switches[method] = null;
            var body = Body(method);
            var code = Il.Read(body);
            string? found = null;
            for (var at = 0; at < code.Count && found is null; at++)
            {
                found = Called(body, code, at).Select(Switch).FirstOrDefault(how => how is not null);
            }

            return switches[method] = found;
        }

        /// <summary>
        /// The methods that an instruction runs in this flow: the one that it calls and, for a virtual call, every override in the game
        /// (<paramref name="overridden"/>; a request is read from the method that the call names, as an app's steps that the manager runs
        /// are the manager's flow). A routine made to be started runs as a flow of its own, and one made to be yielded runs its body here.
        /// </summary>
        private IEnumerable<MethodBase> Called(MethodBase method, List<Instruction> code, int at, bool overridden = true)
        {
            if (code[at].Code.FlowControl != FlowControl.Call || Il.Member(method, code[at]) is not MethodBase called
                || (called.Module.Assembly != Game && called.Module.Assembly != Engine && called.Module.Assembly != typeof(ReturnRequestTests).Assembly))
            {
                return [];
            }

            if (called is MethodInfo { ReturnType: var made } && made == typeof(IEnumerator) && IsIterator(called)
                && !(at + 1 < code.Count && Il.IsYield(method, code[at + 1])))
            {
                return [];
            }

            return overridden && code[at].Code == OpCodes.Callvirt && called is MethodInfo { IsVirtual: true } virtualOne && !IsRequest(called)
                ? [called, .. Overrides(virtualOne)] : [called];
        }

        private MethodBase[] Overrides(MethodInfo method)
        {
            if (!overrides.TryGetValue(method, out var found))
            {
                var root = method.GetBaseDefinition();
                overrides[method] = found = method.DeclaringType is { IsInterface: true } ? []
                    : [.. Game.GetTypes().Where(type => type.IsSubclassOf(method.DeclaringType!))
                        .SelectMany(type => type.GetMethods(Declared)).Where(other => other.Name == method.Name && other.GetBaseDefinition() == root)];
            }

            return found;
        }

        private static bool IsIterator(MethodBase method) => method.GetCustomAttribute<IteratorStateMachineAttribute>() is not null;

        private static MethodBase Body(MethodBase method) =>
            method.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType.GetMethod("MoveNext", Declared) ?? method;
    }
}
