using System.Reflection;
using System.Reflection.Emit;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Game.Tests.Network;

/// <summary>
/// A screen that shows what a request did must know that it did it: a refused request's answer holds nothing but its verdict, and the
/// cache still holds the last answer that succeeded, which a screen would show as this one's. So every method that reads the answer of a
/// request that acts (anything but a get, a view or a check), or the cached answer of a request that it makes, also asks whether it
/// succeeded: it reads the request's status or verdict, itself or through a method of the game that it calls. What is left reads an
/// answer whose every field says something only when the request succeeded, or that is the caller's to judge; each is named, with why,
/// in the list below, which may only shrink.
/// </summary>
public sealed class AnswerReadTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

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
        ["MIRLAK.Modal.ModalTakeover.<TakeOver>"] = "moves the account only when the answer names the account moved to, which a refusal never does",
        ["MIRLAK.Network.Api.QuestEndBattle.ReportToAnalytics"] = "its finish calls it only on success",
        ["Test.ExhibitScene.<SignIn>"] = "a developer's scene that signs in to show the dialogs",
    };

    [Fact]
    public void AMethodThatReadsWhatARequestDidAsksWhetherItSucceeded()
    {
        var game = Assembly.Load("Hexmoor.Game");
        var asking = new Dictionary<MethodBase, bool>();
        var found = new List<string>();
        foreach (var method in game.GetTypes().SelectMany(Methods))
        {
            var members = Members(method);
            var sent = members.OfType<ConstructorInfo>().Select(made => made.DeclaringType!).Where(Acts).Select(type => type.Name).ToHashSet();
            var reads = members.OfType<FieldInfo>().Any(field => field.Name == "response_data" && EndpointOf(field) is { } endpoint && Acts(endpoint))
                || members.OfType<FieldInfo>().Any(field => field.DeclaringType == typeof(ResponseCache) && sent.Contains(field.Name));
            if (reads && !Asks(method, members, asking))
            {
                found.Add(Name(method));
            }
        }

        var unlisted = found.Where(name => !Unasked.ContainsKey(name)).ToList();
        Assert.True(unlisted.Count == 0, $"These read what a request did without asking whether it succeeded: {string.Join(", ", unlisted)}");
        var gone = Unasked.Keys.Where(name => !found.Contains(name)).ToList();
        Assert.True(gone.Count == 0, $"These ask now, or are gone, and leave the list: {string.Join(", ", gone)}");
    }

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(method => method.GetMethodBody() is not null);

    /// <summary>What the method calls, makes and reads; a field that it only writes, as a cache emptied, is no read.</summary>
    private static List<MemberInfo> Members(MethodBase method) =>
    [
        .. Il.Read(method).Where(step => step.Code != OpCodes.Stsfld && step.Code != OpCodes.Stfld)
            .Select(step => Il.Member(method, step)).OfType<MemberInfo>(),
    ];

    /// <summary>Whether the method reads a request's status or verdict, or calls a method of the game that does.</summary>
    private static bool Asks(MethodBase method, List<MemberInfo> members, Dictionary<MethodBase, bool> asking) =>
        members.Any(IsAsking) || members.OfType<MethodBase>().Any(called =>
            called.Module == method.Module && called.GetMethodBody() is not null
            && (asking.TryGetValue(called, out var asks) ? asks : asking[called] = Members(called).Any(IsAsking)));

    private static bool IsAsking(MemberInfo member) =>
        member is FieldInfo { Name: nameof(Base.Status) or "api_status" } || member is MethodInfo { Name: "get_" + nameof(Base.Verdict) };

    /// <summary>Whether a request acts: anything but a get, a view or a check, which change nothing that a screen could show as done.</summary>
    private static bool Acts(Type endpoint)
    {
        if (!endpoint.IsAssignableTo(typeof(Base)) || endpoint.IsAbstract || Activator.CreateInstance(endpoint) is not Base request)
        {
            return false;
        }

        var call = request.ApiPath[(request.ApiPath.IndexOf('/') + 1)..];
        return !(call.StartsWith("get", StringComparison.OrdinalIgnoreCase) || call.StartsWith("view", StringComparison.Ordinal)
            || call.StartsWith("check", StringComparison.Ordinal));
    }

    /// <summary>The endpoint whose answer a read of its field is: the one whose records the generic base was made of.</summary>
    private static Type? EndpointOf(FieldInfo answer) =>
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

        var written = owner == type ? method.Name : type.Name.StartsWith("<>c", StringComparison.Ordinal)
            ? method.Name[..(method.Name.IndexOf('>') + 1)]
            : type.Name[..(type.Name.IndexOf('>') + 1)];
        return $"{owner.FullName!.Replace('+', '.')}.{written}";
    }
}
