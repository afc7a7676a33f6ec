/*
 * Checks the control flow of story scripts and the data they leave: jumps, conditions, parameters,
 * chat history and chat room members. Script turns one line of text into ScriptData, and the
 * condition tests then set Progress and start each command themselves, in place of the play's
 * loop. The parameter test puts its server answer into the static ResponseCache, and the chat test
 * goes through SaveData.Instance.
 */
using Hexmoor.Engine;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests;

public sealed class ScriptTests : EngineTest
{
    /// <summary>
    /// Progress starts on the command at 1. With labels at 0 and 2 both are one step away and the
    /// one ahead wins; with labels at 0 and 3 the nearer one behind wins. A sel_label is no match
    /// for "label", so the last row finds nothing and stays at 1.
    /// </summary>
    [Theory]
    [InlineData("label a; jump a; label a", 2)]
    [InlineData("label a; jump a; wait; label a", 0)]
    [InlineData("label b; jump a; sel_label a", 1)]
    public void AJumpTakesTheNearestLabelAndRatherTheOneAhead(string commands, int target)
    {
        var script = Script(commands, progress: 1);
        script.JumpByLabel("a", "label", 0);
        Assert.Equal(target, script.Progress);
    }

    /// <summary>
    /// The search passes over play_se and still_text, even one spoken by B, until it meets the next
    /// text. A message or a bg on the way ends it with false, and so does a script with no later
    /// text.
    /// </summary>
    [Theory]
    [InlineData("text A; play_se; still_text B; text A", true)]
    [InlineData("text A; text B", false)]
    [InlineData("text A; message A; text A", false)]
    [InlineData("text A; bg; text A", false)]
    [InlineData("text A; label", false)]
    public void TheWindowStaysOpenOnlyForTheSameSpeaker(string commands, bool same) => Assert.Equal(same, Script(commands).IsSameChara("text", "A"));

    [Theory]
    [InlineData("if $a 1 1; if_or $b 2 0; wait; endif", 1)]
    [InlineData("if $a 1 1; if_or $b 3 0; wait; endif", 3)]
    [InlineData("if; if_or; wait; endif", 3)]
    public void TheLastAlternativeDecidesACondition(string commands, int progress)
    {
        var main = new Main { script = Script(commands) };
        main.Init(new PlaySetting());
        main.ChapterData.parameter.Set("b", 4, 0);
        // Only the if gets a jump target, yet a failing if_or must land on 3 as well. With $b at
        // 4, the comparison 2 against 0 holds and Progress stays at 1, while the comparison 3
        // against 0 fails.
        main.script.commands[0].jumpId = 3;
        for (var position = 0; position < 2; position++)
        {
            // Progress is set by hand for each command, so the if_or is reached even when the if
            // before it has failed and jumped.
            main.script.Progress = position;
            main.ExecuteCommand(main.script.CurrentCommand!, true, false).MoveNext();
        }

        Assert.Equal(progress, main.script.Progress);
    }

    [Fact]
    public void AParameterThatThePlayCanSetStartsUnreachedWhateverTheServerSent()
    {
        var main = new Main { script = Script("set_parameter $lamp 1; label a") };
        // The sub-script counts too: it brings in $call, while its own setting of $lamp adds no
        // second record.
        main.subScripts["phone"] = Script("set_parameter $call 2; set_parameter $lamp 3");
        main.Init(new PlaySetting());
        // lamp arrives as 5 but a script sets it, so it starts at -1; no script sets passed, which
        // keeps its 7.
        ResponseCache.ScenarioStart = new()
        {
            parameter = { list = [new() { id = 11, code = "lamp", value = 5 }, new() { id = 12, code = "passed", value = 7 }] },
        };
        try
        {
            main.InitParameters();
        }
        finally
        {
            // The cache is static, so it is cleared even when InitParameters throws; otherwise
            // later tests would find these parameters.
            ResponseCache.ScenarioStart = null;
        }

        // The server's records keep their ids and come first, in its order; a code only the play knows follows with id 0.
        Assert.Equal(
            [("lamp", 11, -1), ("passed", 12, 7), ("call", 0, -1)],
            main.ChapterData.parameter.Datas.Select(each => (each.code, each.parameterId, each.num)));
    }

    /// <summary>
    /// A sign is part of the number: +2 sets 2 and is not added to the -1 held before, which would
    /// give 1. The word "two" is refused, so -1 stays and the condition fails.
    /// </summary>
    [Theory]
    [InlineData("set_parameter $lamp 2", 2, 2)]
    [InlineData("set_parameter $lamp two", -1, 4)]
    [InlineData("set_parameter $lamp +2", 2, 2)]
    public void ASetParameterTakesOnlyAWholeNumberAndTheConditionFollowsIt(string set, int value, int landing)
    {
        // if $lamp = 2 (id 1, jumps to the else at 3); the true branch; else (jumps to the endif at 5); the false branch; endif
        var main = new Main { script = Script($"{set}; if $lamp 1 2; wait; else; wait; endif") };
        main.Init(new PlaySetting());
        main.ChapterData.parameter.Set("lamp", -1, 0);
        main.script.commands[1].jumpId = 3;
        main.script.commands[3].jumpId = 5;
        for (var position = 0; position < 2; position++)
        {
            main.script.Progress = position;
            main.ExecuteCommand(main.script.CurrentCommand!, true, false).MoveNext();
        }

        // Progress names the command just carried out and the play would go on with the next: 1 +
        // 1 = 2 is the true branch, 3 + 1 = 4 the false one.
        Assert.Equal((value, landing), (main.ChapterData.parameter.Get("lamp"), main.script.Progress + 1));
    }

    [Fact]
    public void AChatSurvivesTheServerButStaysOutOfTheSaveFile()
    {
        var chat = new ChatData.Data { executeCommandId = 4 };
        // User 3 is written twice, yet two users are expected in all; user 5 is named by
        // sns_start, which leaves one opponent.
        chat.snsData.SetUsersFromScript(Script("sns_add_user 3 x 1; sns_add_user 5; sns_add_user 3 x 2; sns_start room 5"));
        chat.AddMovie(3, "Mei", "clip", 10, "thumb", "movie1");
        var sent = ScenarioValueFactory.ScenarioBreakChatData(chat);

        var store = SaveData.Instance.chatData;
        store.RestoreFromScenarioSave(new ScenarioSave.List { code = "c", scenario_value = [new() { key = sent.key, value = sent.value }] });
        // The same key comes again without a value, and this must not wipe the chat restored just
        // before.
        store.RestoreFromScenarioSave(new ScenarioSave.List { code = "c", scenario_value = [new() { key = sent.key }] });

        Assert.Equal(chat.GetLastMessage(), store.datas["c"].GetLastMessage());
        Assert.Equal([SnsReadSpeedType.Fast, SnsReadSpeedType.Normal], store.datas["c"].snsData.users.Select(user => user.readSpeed));
        Assert.Equal(1, store.datas["c"].snsData.GetOpponentCount());
        // The store holds a chat by now and still writes an empty object.
        Assert.Equal("{}", Json.Write(store));
    }

    [Fact]
    public void TheLastEntryTravelsWithEveryFieldAndItsTypeAsANumber()
    {
        var chat = new ChatData.Data();
        Assert.Equal("", chat.GetLastMessage());
        chat.AddMessage(3, "Mei", "Hello // こんにちは");
        chat.AddSeparator();
        Assert.Equal(
            """{"type":7,"charaId":0,"name":"","message":"","image":"","purchaseCost":0,"thumbnailImage":"","checkPoint":""}""",
            chat.GetLastMessage());
    }

    /// <summary>
    /// The member named by sns_start is no opponent: of three users, 5 is left out, which gives 2
    /// opponents and a shown count of 3. Room 0 matches none of them, so all 3 count and 4 is
    /// shown. A single opponent shows no count.
    /// </summary>
    [Theory]
    [InlineData("sns_add_user 3; sns_add_user 5; sns_add_user 7; sns_start room 5", 2, "(3)")]
    [InlineData("sns_add_user 3; sns_add_user 5; sns_add_user 7; sns_start room 0", 3, "(4)")]
    [InlineData("sns_add_user 3; sns_add_user 5; sns_start room 5", 1, "")]
    public void ARoomWithoutAMasterRowCountsItsMembersBesideTheRightHandOne(string script, int opponents, string shown)
    {
        var room = new Sns { scenarioCode = "nowhere" };
        room.SetUsersFromScript(Script(script));
        Assert.Equal((opponents, shown), (room.GetOpponentCount(), room.RoomUserCountString));
    }

    /// <summary>
    /// Commands are parted by a semicolon and one space, words by one space. A command's id is its
    /// position, so the jump ids in the tests are plain indexes: "wait; if $a 1 1" gives id 1 to
    /// the if, with the args $a, 1 and 1.
    /// </summary>
    private static ScriptData Script(string commands, int progress = 0) => new()
    {
        Progress = progress,
        commands =
        [
            .. commands.Split("; ").Select(line => line.Split(' '))
                .Select((words, id) => new Command { id = id, commandName = words[0], args = words[1..] }),
        ],
    };
}
