using System.Reflection;
using System.Reflection.Emit;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Network;

/// <summary>
/// A screen that shows what a request did must know that it did it: a refused request's answer holds nothing but its verdict, and the
/// cache still holds the last answer that succeeded, which a screen would show as this one's. So every method that reads the answer of a
/// request that acts (anything but a get, a view or a check), or the cached answer of such a request, wherever it was sent, also asks
/// whether it succeeded: it reads the request's status or verdict, itself or through a method of the game that it calls. What is left
/// reads an answer whose every field says something only when the request succeeded, or one that only a success can have put there; each
/// is named, with why, in the lists below, which may only shrink.
/// </summary>
public sealed class AnswerReadTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Requests whose cached answer every reader may take as having succeeded, and why.</summary>
    private static readonly Dictionary<string, string> Standing = new()
    {
        [nameof(UserLogin)] = "the sign-in: the root scene empties the cache before the title signs in again, and nothing after the title runs "
            + "unless it succeeded, so the cache holds this session's sign-in, whose settings its readers take",
    };

    /// <summary>How many reads the list below may name at most: it only shrinks, so that a new read asks rather than joins it.</summary>
    private const int UnaskedAtMost = 37;

    /// <summary>The methods that read an answer unasked, and why that cannot show a refusal as a success.</summary>
    private static readonly Dictionary<string, string> Unasked = new()
    {
        ["RoomDate.Main.<SendScenarioStart>"] = "keeps the story's save only when the answer carries one, which a refusal never does",
        ["URCardDistribution.ViewController.<ReceiveCard>"] = "shows the card only when the answer names one, which a refusal never does",
        ["RhythmGame.Main.<CallBattleEndApiAsync>"] = "hands the answer to its caller, which asks whether it was refused (ResultRefusal)",
        ["RhythmGame.Main.<GameRetireAsync>"] = "reads only the advice that a retire's answer carries; a refused retire shows none",
        ["MIRLAK.SceneQuest.ApiManager.<QuestRetireBattle>"] = "reads only the advice that a retire's answer carries; a refused retire shows none",
        ["MIRLAK.SceneQuest.UI.TeamUI.<NGWordCheck>"] = "a check's answer, whose refusal reads as a word not allowed",
        ["MIRLAK.Option.Modal.ModalInputBase.<OnOk>"] = "a check's answer, whose refusal reads as a word not allowed",
        ["MIRLAK.ScenePrologue.NameEdit.<Register>"] = "a check's answer, whose refusal reads as a word not allowed; the name's own request is asked",
        ["MIRLAK.Modal.ModalTakeover.<TakeOver>"] = "moves the account only when the answer names the account moved to, which a refusal never does",
        ["MIRLAK.Network.Api.QuestEndBattle.ReportToAnalytics"] = "its finish calls it only on success",
        ["Test.ExhibitScene.<SignIn>"] = "a developer's scene that signs in to show the dialogs",

        // Reads of a cached answer sent elsewhere.
        ["MIRLAK.Adv.Main.InitParameters"] = "the story's start empties the cached answer when it does not succeed, so the values are this start's or none",
        ["MIRLAK.Adv.Manager.<ScenarioStartApi>"] = "the start's finish, told by its caller whether the start succeeded, empties the cached answer when not",
        ["MIRLAK.Phone.FriendList.FriendListFooterController.<OnClick_ApSendAll>"] = "reads the answer only in the callback told that the serving succeeded",
        ["MIRLAK.Phone.FriendList.FriendListViewController.<Delete>"] = "reads the answer only in the callback told that the deletion succeeded",
        ["MIRLAK.Phone.FriendList.FriendListViewController.<SendAp>"] = "reads the answer only in the callback told that the serving succeeded",
        ["MIRLAK.SceneBattle.BattleExhibits.<Begin>"] = "a developer's shelf, which reads the start's answer only once told that it succeeded",
        ["MIRLAK.SceneBattle.GameoverSystem.DoProcess"] = "the advice shown after a loss, which claims nothing taken and is reached only past the result, which a refused end leaves at once",
        ["MIRLAK.SceneContacts.CompositeFragmentModal.<CompositeProc>"] = "reads the answer only when the composition's request says it succeeded (LastSucceeded)",
        ["MIRLAK.SceneContacts.ContactsNodeInfoModal.SkillLevelReload"] = "the node's release writes the answer itself before it is sent, and writes back the node's old state when it is turned down",
        ["MIRLAK.SceneContacts.EnhanceTreeUI.UnlockNode"] = "the node's release writes the answer itself before it is sent, and writes back the node's old state when it is turned down",
        ["MIRLAK.SceneMission.MissionScreenUIBase.<UpdatePickupButton>"] = "reads it only when the last claim that succeeded is newer than the list (IsReceiveNewer counts only successes)",
        ["MIRLAK.SceneQuest.UI.QuickClearModalUI.EventTracking"] = "called only once the quick clear succeeded",
        ["MIRLAK.SceneQuest.UI.QuickClearResultModalSetting.get_Sales"] = "the result's dialog, which opens only once the quick clear succeeded",
        ["MIRLAK.SceneQuest.UI.QuickClearResultModalUI.Initialize"] = "the result's dialog, which opens only once the quick clear succeeded",
        ["MIRLAK.SceneTouch.Character.TouchCharacter.WithServersReward"] = "each touch empties the cached answer as it is sent, so what is there is this touch's answer, and only a success puts it there",
        ["MIRLAK.SceneTouch.TouchSystem.IsCreateReturnPresent"] = "each touch empties the cached answer as it is sent, so what is there is this touch's answer, and only a success puts it there",
        ["MIRLAK.SceneTouch.TouchSystem.SetEndReactionWordAndMotion"] = "each touch empties the cached answer as it is sent, so what is there is this touch's answer, and only a success puts it there",
        ["MIRLAK.SceneWeekQuest.Result.ResultRoot.OnTapAgain"] = "the day's change that a counted rehearsal told of, cleared once acted on, so an earlier answer raises it once at most",
        ["MIRLAK.SceneWeekQuest.SceneWeekQuest.<OpenUpdateModal>"] = "clears the day's change that a counted rehearsal told of, once acted on",
        ["MIRLAK.SceneWeekQuest.SceneWeekQuest.<TimeCheck>"] = "the day's change that a counted rehearsal told of, cleared once acted on, so an earlier answer raises it once at most",
        ["MIRLAK.SceneWeekQuest.SceneWeekQuest.CheckNeedApi"] = "the day's change that a counted rehearsal told of, cleared once acted on, so an earlier answer raises it once at most",
        ["MIRLAK.Network.NetworkManager.Judge"] = "the network layer's own judge, which reads the sign-in's answer only on the success verdict that it has just read",
        ["MIRLAK.SceneTitle.SceneTitle.<Login>"] = "reads only whether the sign-in made a new account, which a refused sign-in never says",
        ["MIRLAK.Phone.FriendList.FriendListFooterController.<OnClick_ApReceive>"] = "reads the answer only in the callback told that the collection succeeded",
        ["MIRLAK.Friend.FriendReceiveApController.<Run>"] = "reads the answer only once the collection's finish has said that it succeeded",
        ["MIRLAK.SceneWeekQuest.SceneWeekQuest.ShowResult"] = "called only once the end or the skip that it shows succeeded: the game's success step, and the skip past its check",
    };

    [Fact]
    public void AMethodThatReadsWhatARequestDidAsksWhetherItSucceeded()
    {
        var game = Assembly.Load("Hexmoor.Game");
        var asking = new Dictionary<MethodBase, bool>();
        var found = new List<string>();
        foreach (var method in game.GetTypes().SelectMany(Methods))
        {
            if (ReadsWhatARequestDid(Members(method)) && !Asks(method, asking))
            {
                found.Add(Name(method));
            }
        }

        var unlisted = found.Where(name => !Unasked.ContainsKey(name)).ToList();
        Assert.True(unlisted.Count == 0, $"These read what a request did without asking whether it succeeded: {string.Join(", ", unlisted)}");
        var gone = Unasked.Keys.Where(name => !found.Contains(name)).ToList();
        Assert.True(gone.Count == 0, $"These ask now, or are gone, and leave the list: {string.Join(", ", gone)}");
        Assert.True(Unasked.Count <= UnaskedAtMost, $"The list of reads unasked names {Unasked.Count}, more than {UnaskedAtMost}: ask instead");
    }

    /// <summary>Shapes that the rule must tell apart: whether each reads what a request did unasked.</summary>
    [Theory]
    [InlineData(nameof(Shapes.AfterATimeOutTest), true)]
    [InlineData(nameof(Shapes.AfterLoggingTheStatus), true)]
    [InlineData(nameof(Shapes.ThroughTheTypedGetter), true)]
    [InlineData(nameof(Shapes.ACollectionNamedLikeAFetch), true)]
    [InlineData(nameof(Shapes.AfterASuccessTest), false)]
    [InlineData(nameof(Shapes.AfterAFailureTest), false)]
    [InlineData(nameof(Shapes.AfterAVerdictTest), false)]
    [InlineData(nameof(Shapes.OnTheFinishsSuccess), false)]
    [InlineData(nameof(Shapes.AFetch), false)]
    [InlineData(nameof(Shapes.AfterAnotherRequestsSuccess), true)]
    [InlineData(nameof(Shapes.AfterASuccessTestOnlyLogged), true)]
    [InlineData(nameof(Shapes.AfterASuccessTestKept), false)]
    public void TheRuleTellsAReadUnaskedFromOneAsked(string shape, bool unasked)
    {
        var method = typeof(Shapes).GetMethod(shape, Declared)!;
        Assert.Equal(unasked, ReadsWhatARequestDid(Members(method)) && !Asks(method, []));
    }

    /// <summary>The requests named like fetches whose rule on the server grants something, which a screen shows as taken.</summary>
    [Fact]
    public void ARequestNamedLikeAFetchThatGrantsActs()
    {
        var granting = GrantingRules().Select(endpoint => endpoint.Name).Order().ToList();
        Assert.Contains(nameof(UserGetFriendAp), granting);
        Assert.Contains(nameof(InfoGetPresent), granting);
        Assert.All(granting, name => Assert.True(Acts(typeof(Base).Assembly.GetType("MIRLAK.Network.Api." + name)!), $"{name} grants, so it acts"));
    }

    /// <summary>
    /// Whether the method reads the answer of a request that acts: its record, through the field or the typed getter, or its cached
    /// answer, wherever the request was sent. The untyped answer and the raw bytes count where the method makes such a request itself.
    /// </summary>
    private static bool ReadsWhatARequestDid(List<MemberInfo> members)
    {
        bool Acting(MemberInfo member) => EndpointOf(member) is { } endpoint && Acts(endpoint);
        var makes = members.OfType<ConstructorInfo>().Any(made => Acts(made.DeclaringType!));
        return members.Any(member => member switch
        {
            FieldInfo { Name: "response_data" } or MethodInfo { Name: "get_" + nameof(Base.Response) } => Acting(member)
                || (makes && member.DeclaringType == typeof(Base)),
            FieldInfo { Name: nameof(Base.RawDatas) } => makes,
            FieldInfo field when field.DeclaringType == typeof(ResponseCache) => field.FieldType.DeclaringType is { } endpoint
                && Acts(endpoint) && !Standing.ContainsKey(endpoint.Name),
            _ => false,
        });
    }

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(method => method.GetMethodBody() is not null);

    /// <summary>What the method calls, makes and reads; a field that it only writes, as a cache emptied, is no read.</summary>
    private static List<MemberInfo> Members(MethodBase method) =>
    [
        .. Il.Read(method).Where(step => step.Code != OpCodes.Stsfld && step.Code != OpCodes.Stfld)
            .Select(step => Il.Member(method, step)).OfType<MemberInfo>(),
    ];

    /// <summary>
    /// Whether the method tests a request's status or verdict against success, or calls a method of the game that does, and acts on
    /// what it finds: a result only logged guards nothing. Where the method names the request whose answer it reads (a local, a
    /// parameter or a field of its own), the test must be of that request, not of another.
    /// </summary>
    private static bool Asks(MethodBase method, Dictionary<MethodBase, bool> asking)
    {
        var steps = Il.Read(method).Where(step => step.Code != OpCodes.Nop).ToList();
        var tested = new List<string?>();
        var reads = new List<string?>();
        for (var at = 0; at < steps.Count; at++)
        {
            switch (Il.Member(method, steps[at]))
            {
                case FieldInfo { Name: "response_data" } or MethodInfo { Name: "get_" + nameof(Base.Response) }:
                    reads.Add(Source(steps, at));
                    break;
                case FieldInfo { Name: nameof(Base.Status) } field when field.FieldType == typeof(Status)
                    && TestsZero([.. steps.Skip(at + 1).Take(4).Select(step => step.Code)]) && ActsOn(method, steps, at):
                    tested.Add(Source(steps, at));
                    break;
                case MethodBase called when called.Module == method.Module && called.GetMethodBody() is not null
                    && (asking.TryGetValue(called, out var asks) ? asks : asking[called] = TestsSuccess(called)) && ActsOn(method, steps, at):
                    tested.Add(called.GetParameters().Length + (called.IsStatic ? 0 : 1) == 1 ? Source(steps, at) : null);
                    break;
            }
        }

        if (tested.Count == 0)
        {
            return TestsSuccess(method) && !steps.Exists(step => Il.Member(method, step) is FieldInfo { Name: nameof(Base.Status) });
        }

        return tested.Contains(null) || reads.Count == 0 || reads.TrueForAll(read => read is null || tested.Contains(read));
    }

    /// <summary>
    /// Whether what the test at the step finds is acted on: branched on, kept, returned or handed to the game, rather than only handed
    /// to a method outside it, such as a log's.
    /// </summary>
    private static bool ActsOn(MethodBase method, List<Instruction> steps, int at)
    {
        for (var next = at + 1; next < Math.Min(steps.Count, at + 6); next++)
        {
            var code = steps[next].Code;
            if (code.FlowControl is FlowControl.Cond_Branch or FlowControl.Return || code.Name!.StartsWith("st", StringComparison.Ordinal))
            {
                return true;
            }

            if (code.FlowControl == FlowControl.Call)
            {
                return Il.Member(method, steps[next]) is MethodBase called && called.Module == method.Module;
            }
        }

        return false;
    }

    /// <summary>The local, parameter or field of its own that the step before <paramref name="at"/> loads the request from, if one.</summary>
    private static string? Source(List<Instruction> steps, int at)
    {
        if (at < 1)
        {
            return null;
        }

        var before = steps[at - 1];
        var name = before.Code.Name!;
        static string Index(Instruction step, string name) => name.Contains('.') && char.IsDigit(name[^1]) ? name[^1..] : $"{step.Token}";
        static bool Loads(string name, string code) =>
            name.StartsWith(code, StringComparison.Ordinal) && !name.StartsWith(code + "a", StringComparison.Ordinal);
        return name switch
        {
            _ when Loads(name, "ldloc") => "local " + Index(before, name),
            _ when Loads(name, "ldarg") => "argument " + Index(before, name),
            "ldfld" when at > 1 && steps[at - 2].Code == OpCodes.Ldarg_0 => $"field {before.Token}",
            _ => null,
        };
    }

    /// <summary>
    /// Whether the method compares a request's status with success (zero: a test of it as it is, or against 0), or reads its verdict
    /// and compares something with success (1), itself or by a call given it. A test for a time-out alone lets a refusal through, and
    /// is no asking. The status may be the request's own or one handed to its finish.
    /// </summary>
    private static bool TestsSuccess(MethodBase method)
    {
        var steps = Il.Read(method).Where(step => step.Code != OpCodes.Nop).ToList();
        var codes = steps.Select(step => step.Code).ToList();
        var verdict = false;
        for (var at = 0; at < steps.Count; at++)
        {
            var next = codes.Skip(at + 1).Take(4).ToList();
            switch (Il.Member(method, steps[at]))
            {
                case FieldInfo { Name: nameof(Base.Status) } field when field.FieldType == typeof(Status) && TestsZero(next):
                    return true;
                case FieldInfo { Name: "api_status" } or MethodInfo { Name: "get_" + nameof(Base.Verdict) }:
                    verdict = true;
                    break;
                case null when StatusHandedIn(method, steps[at]) && TestsZero(next):
                    return true;
            }
        }

        OpCode[] compares = [OpCodes.Ceq, OpCodes.Beq, OpCodes.Beq_S, OpCodes.Bne_Un, OpCodes.Bne_Un_S, OpCodes.Call, OpCodes.Callvirt];
        return verdict && codes.Index().Any(step => step.Item == OpCodes.Ldc_I4_1 && codes.ElementAtOrDefault(step.Index + 1) is var then
            && compares.Contains(then));
    }

    /// <summary>Whether the step loads a parameter that is a request's status.</summary>
    private static bool StatusHandedIn(MethodBase method, Instruction step)
    {
        var index = step.Code.Name switch
        {
            "ldarg.0" => 0,
            "ldarg.1" => 1,
            "ldarg.2" => 2,
            "ldarg.3" => 3,
            "ldarg.s" or "ldarg" => step.Token,
            _ => -1,
        };
        var parameters = method.GetParameters();
        var at = method.IsStatic ? index : index - 1;
        return at >= 0 && at < parameters.Length && parameters[at].ParameterType == typeof(Status);
    }

    /// <summary>Whether what follows a status tests it against zero, perhaps by way of a local that it is kept in.</summary>
    private static bool TestsZero(List<OpCode> next)
    {
        var kept = next.Count > 1 && next[0].Name!.StartsWith("stloc", StringComparison.Ordinal) && next[1].Name!.StartsWith("ldloc", StringComparison.Ordinal);
        var codes = kept ? next.Skip(2).ToList() : next;
        OpCode[] tests = [OpCodes.Brtrue, OpCodes.Brtrue_S, OpCodes.Brfalse, OpCodes.Brfalse_S, OpCodes.Switch];
        OpCode[] compares = [OpCodes.Ceq, OpCodes.Cgt_Un, OpCodes.Beq, OpCodes.Beq_S, OpCodes.Bne_Un, OpCodes.Bne_Un_S];
        return codes.Count > 0 && (tests.Contains(codes[0]) || (codes.Count > 1 && codes[0] == OpCodes.Ldc_I4_0 && compares.Contains(codes[1])));
    }

    /// <summary>
    /// The endpoints whose rule on the server grants something to the player, read from the rules' compiled code: a rule that reaches
    /// the holdings' <c>Grant</c>, itself or through the server's own methods.
    /// </summary>
    private static IEnumerable<Type> GrantingRules()
    {
        var server = typeof(Hexmoor.Server.Player).Assembly;
        var rules = server.GetTypes().SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.GetCustomAttributes().Any(attribute => attribute.GetType().Name == "RuleAttribute"));
        foreach (var rule in rules)
        {
            if (rule.GetParameters().FirstOrDefault()?.ParameterType is { } endpoint && endpoint.IsAssignableTo(typeof(Base)) && Grants(rule, []))
            {
                yield return endpoint;
            }
        }
    }

    private static bool Grants(MethodBase method, HashSet<MethodBase> seen)
    {
        if (!seen.Add(method) || seen.Count > 400 || method.GetMethodBody() is null)
        {
            return false;
        }

        return Il.Read(method).Select(step => Il.Member(method, step)).OfType<MethodBase>().Any(called =>
            called.Module == method.Module && (called.Name.StartsWith("Grant", StringComparison.Ordinal)
                && called.DeclaringType?.Namespace == "Hexmoor.Server" && called.DeclaringType.IsAssignableTo(typeof(Hexmoor.Server.PlayerState))
                || Grants(called, seen)));
    }

    /// <summary>The lists that only need their newest answer, as the network layer knows them: fetches, whatever their names.</summary>
    private static readonly HashSet<Type> Lists =
        (HashSet<Type>)typeof(NetworkManager).GetField("cancelApis", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>Those named like fetches that grant, found by <see cref="ARequestNamedLikeAFetchThatGrantsActs"/>.</summary>
    private static readonly HashSet<Type> Granting = [.. GrantingRules()];

    /// <summary>
    /// Whether a request acts: one whose rule grants, and anything but a get, a view, a check or a list, which change nothing that a
    /// screen could show as done.
    /// </summary>
    private static bool Acts(Type endpoint)
    {
        if (Granting.Contains(endpoint))
        {
            return true;
        }

        if (!endpoint.IsAssignableTo(typeof(Base)) || endpoint.IsAbstract || Lists.Contains(endpoint)
            || Activator.CreateInstance(endpoint) is not Base request)
        {
            return false;
        }

        var call = request.ApiPath[(request.ApiPath.IndexOf('/') + 1)..];
        return !(call.StartsWith("get", StringComparison.OrdinalIgnoreCase) || call.StartsWith("view", StringComparison.Ordinal)
            || call.StartsWith("check", StringComparison.Ordinal));
    }

    /// <summary>The endpoint whose answer a read of its field or getter is: the one whose records the generic base was made of.</summary>
    private static Type? EndpointOf(MemberInfo answer) =>
        answer.DeclaringType is { IsGenericType: true } endpoint ? endpoint.GetGenericArguments()[0].DeclaringType : null;

    /// <summary>The type and the method, with a routine or a lambda named by the method that it was written in.</summary>
    private static string Name(MethodBase method)
    {
        var type = method.DeclaringType!;
        var owner = type;
        while (owner.IsNested && owner.Name.StartsWith('<'))
        {
            owner = owner.DeclaringType!;
        }

        var written = owner == type ? method.Name[..(method.Name.StartsWith('<') ? method.Name.IndexOf('>') + 1 : method.Name.Length)]
            : type.Name.StartsWith("<>c", StringComparison.Ordinal)
            ? method.Name[..(method.Name.IndexOf('>') + 1)]
            : type.Name[..(type.Name.IndexOf('>') + 1)];
        return $"{owner.FullName!.Replace('+', '.')}.{written}";
    }
}

/// <summary>Reads of an answer, asked and unasked, as a screen might write them.</summary>
internal static class Shapes
{
    public static object? AfterATimeOutTest(InfoReceiveMission claim) => claim.Status == Status.Timeout ? null : claim.response_data.item;

    public static object AfterLoggingTheStatus(InfoReceiveMission claim)
    {
        Console.WriteLine(claim.Status);
        return claim.response_data.item;
    }

    public static object ThroughTheTypedGetter(ShopTrade trade) => trade.Response.item;

    public static object? ACollectionNamedLikeAFetch() => ResponseCache.UserGetFriendAp?.friend;

    public static object? AfterASuccessTest(InfoReceiveMission claim) => claim.Status == Status.Success ? claim.response_data.item : null;

    public static object? AfterAFailureTest(InfoReceiveMission claim) => claim.Status != Status.Success ? null : claim.response_data.item;

    public static object? AfterAVerdictTest(ShopTrade trade) => trade.Verdict == AppStatus.Success ? trade.response_data.item : null;

    public static object? OnTheFinishsSuccess(Status status, ShopTrade trade) => status == Status.Success ? trade.response_data.item : null;

    public static object? AFetch() => ResponseCache.UserGetFriendList?.friend;

    public static object? AfterAnotherRequestsSuccess(InfoReceiveMission first, InfoReceiveMission second) =>
        first.Status == Status.Success ? second.response_data.item : null;

    public static object AfterASuccessTestOnlyLogged(InfoReceiveMission claim)
    {
        Console.WriteLine(claim.Status == Status.Success);
        return claim.response_data.item;
    }

    public static object? AfterASuccessTestKept(InfoReceiveMission claim)
    {
        var taken = claim.Status == Status.Success;
        Console.WriteLine(taken);
        return taken ? claim.response_data.item : null;
    }
}
