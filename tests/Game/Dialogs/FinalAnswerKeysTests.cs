using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Hexmoor.Game.Tests.Dialogs;

/// <summary>
/// Space and Enter press a question's gold answer. Where that answer loses something for good (quits, lets an offer go, gives up a
/// play, deletes, leaves the rest of a box, skips a lesson or a visit that does not come back) and the question comes up unasked, from
/// the back key, or as the second step of another choice, a key pressed on from the screen before would give it: there the keys give
/// the other answer (<c>KeysAnswerNegative</c>), and only a click the gold one. Every question of two answers that the game asks is
/// judged below, by a text key of its own or by the method that asks it, so that a new one is judged too.
/// </summary>
public sealed partial class FinalAnswerKeysTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Questions whose gold answer loses something for good: the keys must stay.</summary>
    private static readonly Dictionary<string, string> KeysStay = new()
    {
        ["MODAL_QUIT_TEXT"] = "quits the game; asked from the back key, after which the title's Space would quit",
        ["SALE_MODAL_GUERILLA_CONFIRM_MESSAGE"] = "lets a one-time offer go, never to be shown again; the second step of closing the offer",
        ["HOME_MODAL_DELETE_SAVE_DATA"] = "throws away a play left in the middle; asked unasked at the home, as the second step of Don't resume",
        ["BOXGACHA_SKIPMODAL_TEXT"] = "leaves the rest of a box behind for good; the second step of Next box",
        ["RHYTHMGAME_MODAL_SKIP_TUTORIAL_SENTENCE"] = "skips the first song's lesson, which does not come back; asked from the back key as well",
        ["SKINSHIP_SKIP_MODAL_TEXT"] = "gives up a visit, which does not come back; asked from the back key as well",
        ["MODAL_CACHECLEAR_TEXT"] = "deletes everything downloaded and the device's settings; the second step of Clear cache",
    };

    /// <summary>Questions whose gold answer the keys may give, and why.</summary>
    private static readonly Dictionary<string, string> KeysConfirm = new()
    {
        ["MOVIE_SKIP_TEXT"] = "skips the watching of a movie only; nothing is spent or lost",
        ["MODAL_MOVIESKIP_TEXT"] = "skips the rest of a movie only; nothing is spent or lost",
        ["MOVIE_TIMEOUT_TEXT"] = "its gold answer tries the movie again",
        ["VEDUDEVOR_MOVIE_TIMEOUT_TEXT"] = "its gold answer tries the movie again",
        ["ROOMDATE_DOWNLOAD_LEAVE"] = "its gold answer tries the download again; leaving takes a click",
        ["ADV_LEAVE_DATE_TEXT"] = "its gold answer is Stay; ending the date takes a click",
        ["BATTLE_RETIRE_CONF_TEXT"] = "its gold answer is Stay; retiring takes a click",
        ["WEEKQUEST_GAME_PAUSEMODAL_TEXT"] = "its gold answers are Resume and Carry on; stopping takes a click",
        ["HOME_MODAL_REPLAY_FROM_SAVE_DATA"] = "its gold answer resumes the play; nothing is lost",
        ["OPTION_INHERIT_CONFIRM_TEXT"] = "links the account, asked for by the player's press; it can be unlinked",
        ["OPTION_INHERIT_CANCELMODAL_TEXT"] = "unlinks the account, asked for by the player's press; it can be linked again",
        ["OPTION_SUBSCRIPTION_CANCEL_VIP"] = "opens the store's page; nothing ends here",
        ["OPTION_LANG_MODAL_TEXT"] = "changes the language the player chose, which can be changed back",
        ["CARDSTORY_CONFIRM_TEXT"] = "spends story keys, asked for by the player's press, as a purchase's Buy",
        ["MAIN_STORY_NEXT_SCENARIO_MODAL"] = "reads the next story, which can be left and read again",
        ["TITLE_NAME_CONFIRM_OK"] = "enters the name that the player typed and confirmed",
        ["QUEST_PART_UNLOCK_MODAL_TITLE"] = "unlocks a part, asked for by the player's press, as a purchase's Buy",
        ["ATTENTION_REMOVE_CARD_CONFIRM_TEXT"] = "a change of team, undone by putting the card back",
        ["ATTENTION_MODAL_TITLE"] = "a change of team, undone by changing it back",
        ["QUEST_RESET_BATTLE_COUNT_MODAL_TEXT"] = "buys more plays, asked for by the player's press, as a purchase's Buy",
        ["TITLE_MODAL_DISAGREE_BUTTON"] = "goes back to the title, where the terms are asked again; nothing is lost",
        ["VEDUDEVOR_MODAL_NEEDVIP_TEXT"] = "opens the page about patrons",
        ["SHOP_GOOGLEACOUNT_CHECK_SENTENCE"] = "opens the device's settings",
        ["MODAL_USERAGERESTRICTED_TEXT"] = "decides only which ads may be shown",
        ["ROOMDATE_COSTUMECHANGE_CHARA_CHANGE"] = "a costume, changed back at will",
        ["ROOMDATE_PRESENT_CHECK_MODAL_CHARA"] = "chooses who gets the present that the player picked",
        ["ROOMDATE_PRESENT_CHECK_MODAL"] = "chooses who gets the present that the player picked",
        ["HOME_BEGINNER_SKIP_TEXT"] = "takes the guide's button off the home, which the options put back",
        ["MIRLAK.ScenePrologue.ScenePrologue.AskForDownload"] = "the opening's download, which the player starts",
    };

    /// <summary>The dialogs' own building blocks, and the developers' scenes.</summary>
    private static readonly string[] Framework = ["MIRLAK.Modal.ModalManager", "MIRLAK.Modal.ModalCommon", "MIRLAK.Modal.ModalCommonImage"];

    [Fact]
    public void EveryQuestionIsJudgedAndOneThatLosesSomethingForGoodKeepsTheKeys()
    {
        var methods = Assembly.Load("Hexmoor.Game").GetTypes().Where(type => type.Namespace != "Test" && !Framework.Any(type.FullName!.StartsWith))
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => method.GetMethodBody() is not null).ToList();
        var calls = methods.ToDictionary(method => method, Called);
        var unjudged = new List<string>();
        var pressed = new List<string>();
        foreach (var asker in methods.Where(method => calls[method].Any(IsQuestion)))
        {
            // A question given its words by its callers is judged at each of them.
            var holders = Keys(asker).Count > 0 ? [asker] : methods.Where(method => calls[method].Contains(asker) && Keys(method).Count > 0).ToList();
            var judged = holders.Select(holder => (Holder: holder, Key: Keys(holder).FirstOrDefault(key => KeysStay.ContainsKey(key) || KeysConfirm.ContainsKey(key))))
                .ToList();
            if (judged.Count == 0 && !KeysConfirm.ContainsKey(Name(asker)))
            {
                unjudged.Add(Name(asker));
            }

            foreach (var (holder, key) in judged)
            {
                if (key is null)
                {
                    unjudged.Add($"{Name(holder)} ({string.Join(" ", Keys(holder))})");
                }
                else if (KeysStay.ContainsKey(key) && !new[] { holder, asker }.Concat(calls[holder]).Concat(calls[asker]).Any(Sets))
                {
                    pressed.Add($"{Name(holder)} ({key})");
                }
            }
        }

        Assert.True(unjudged.Count == 0, $"These questions are not judged: {string.Join(", ", unjudged.Distinct())}");
        Assert.True(pressed.Count == 0, $"These questions lose something for good, and Space or Enter give it: {string.Join(", ", pressed)}");
    }

    /// <summary>Every key judged still names a question of the game, so that the lists hold only what is asked.</summary>
    [Fact]
    public void EveryJudgedKeyIsAsked()
    {
        var keys = Assembly.Load("Hexmoor.Game").GetTypes().SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => method.GetMethodBody() is not null).SelectMany(method => Keys(method).Append(Name(method))).ToHashSet();
        var gone = KeysStay.Keys.Concat(KeysConfirm.Keys).Where(key => !keys.Contains(key)).ToList();
        Assert.True(gone.Count == 0, $"These are asked no more, and leave the lists: {string.Join(", ", gone)}");
    }

    private static HashSet<MethodBase> Called(MethodBase method) =>
        [.. Il.Read(method).Select(step => Il.Member(method, step)).OfType<MethodBase>()];

    private static bool IsQuestion(MethodBase method) => method.Name is "Open2Button" or "Open2ButtonM" or "Init2Button" or "InitImage2Button";

    private static bool Sets(MethodBase method) => method.Name is "KeysAnswerNegative" or "set_KeysAnswer";

    /// <summary>The text keys that the method names, in order.</summary>
    private static List<string> Keys(MethodBase method) =>
    [
        .. Il.Read(method).Where(step => step.Code == OpCodes.Ldstr).Select(step => method.Module.ResolveString(step.Token))
            .Where(text => TextKey().IsMatch(text)),
    ];

    private static string Name(MethodBase method)
    {
        var type = method.DeclaringType!;
        var owner = type;
        while (owner.IsNested && owner.Name.StartsWith('<'))
        {
            owner = owner.DeclaringType!;
        }

        var written = owner == type ? method.Name : type.Name[1..type.Name.IndexOf('>')];
        return $"{owner.FullName!.Replace('+', '.')}.{written}";
    }

    [GeneratedRegex("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$")]
    private static partial Regex TextKey();
}
