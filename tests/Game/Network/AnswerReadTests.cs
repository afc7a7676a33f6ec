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
            var members = Members(method);
            var reads = members.OfType<FieldInfo>().Any(field => field.Name == "response_data" && EndpointOf(field) is { } endpoint && Acts(endpoint))
                || members.OfType<FieldInfo>().Any(field => field.DeclaringType == typeof(ResponseCache)
                    && field.FieldType.DeclaringType is { } endpoint && Acts(endpoint) && !Standing.ContainsKey(endpoint.Name));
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

    /// <summary>The lists that only need their newest answer, as the network layer knows them: fetches, whatever their names.</summary>
    private static readonly HashSet<Type> Lists =
        (HashSet<Type>)typeof(NetworkManager).GetField("cancelApis", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// Whether a request acts: anything but a get, a view, a check or a list, which change nothing that a screen could show as done.
    /// </summary>
    private static bool Acts(Type endpoint)
    {
        if (!endpoint.IsAssignableTo(typeof(Base)) || endpoint.IsAbstract || Lists.Contains(endpoint)
            || Activator.CreateInstance(endpoint) is not Base request)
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

        var written = owner == type ? method.Name[..(method.Name.StartsWith('<') ? method.Name.IndexOf('>') + 1 : method.Name.Length)]
            : type.Name.StartsWith("<>c", StringComparison.Ordinal)
            ? method.Name[..(method.Name.IndexOf('>') + 1)]
            : type.Name[..(type.Name.IndexOf('>') + 1)];
        return $"{owner.FullName!.Replace('+', '.')}.{written}";
    }
}
