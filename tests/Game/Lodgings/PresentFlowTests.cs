/*
 * Plays the giving of a present, RoomDateMain.PresentProc, against a scripted server. A test
 * queues the server's answer first, starts the routine, steps until it is done, and then looks at
 * what is left in the room and in static fields. A refusal must leave the room, the cast and the
 * tutorial as they were, while an acceptance must leave a script for the room to play. Because
 * charaId, presentScript, the response cache and the tutorial are static, the constructor sets up
 * what it needs and Dispose restores or clears it.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using RoomDate;
using static Hexmoor.Game.Tests.Network.ScriptedServer;
using static Hexmoor.Game.Tests.Room3D.CharacterControllerTests;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>A present in the room: what is left for the room to play, and when, by what the server says.</summary>
public sealed class PresentFlowTests : NetworkTest
{
    private const int TeaCaddy = 501004;
    private const int Isolde = 2;
    private const int TeaDate = 1100201;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the cast from before the
    /// constructor replaces it.
    /// </summary>
    private readonly int[] keptCharacters = RoomDateMain.charaId;
    private readonly RoomDateMain room;
    private readonly PlaySetting setting = new();

    public PresentFlowTests()
    {
        ResponseCache.MetaGetData = new();
        var master = ResponseCache.MetaGetData;
        // The tables form one chain: the item given to character 2 leads to date 1100201, that
        // date to its scenario, and the scenario to the code "rd_1100201" that the room is to
        // play.
        master.master_room_date_item.list = [new() { item_id = TeaCaddy, reward_lp = 30, character = [new() { character_id = Isolde, room_date = [new() { room_date_id = TeaDate }] }] }];
        master.master_room_date.list = [new() { room_date_id = TeaDate, scenario_id = TeaDate, collection_id = TeaDate, room_date_type = 2 }];
        master.master_scenario.list = [new() { scenario_id = TeaDate, scenario_code = "rd_1100201" }];
        ResponseCache.CharacterGetRoomDate = new() { room_date = new() { memory_box = [] } };
        RoomDateMain.charaId = [Isolde];
        RoomDateMain.presentScript = null;

        room = new SceneObject("Room").AddComponent<RoomDateMain>();
        room.uiController = new SceneObject("Screen").AddComponent<RoomDateUIController>();
        room.chara = new SceneObject("Cast").AddComponent<CharacterManager>();
        room.menu = room.SceneObject.AddComponent<MenuManager>();
        room.menu.settings = setting;
        // The room and the response cache share this one object, so a memory added through either
        // is seen by both.
        room.roomData = ResponseCache.CharacterGetRoomDate.room_date;
        SignIn();
    }

    public override void Dispose()
    {
        RoomDateMain.charaId = keptCharacters;
        RoomDateMain.presentScript = null;
        ResponseCache.MetaGetData = null;
        ResponseCache.CharacterGetRoomDate = null;
        TutorialManager.Reset();
        TutorialManager.prologueType = TutorialType.TolbarPrologue;
        base.Dispose();
    }

    [Fact]
    public void ARefusedPresentLeavesNothingToPlayAndTheScriptGoesOn()
    {
        Server.Answer(Verdict(-99));

        var giving = room.StartRoutine(room.PresentProc(TeaCaddy, Isolde));
        // A null handle also ends the wait, so the test does not hang if no routine is handed
        // back.
        Until(() => giving is null or { IsDone: true });
        TakeErrors();

        Assert.Null(RoomDateMain.presentScript);
        Assert.False(setting.IsPause);
        Assert.False(room.menu!.IsSkip);
        Assert.Empty(room.roomData!.memory_box!);
    }

    [Theory]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 4, Isolde })]
    public void ARefusedPresentPutsBackTheCharactersWhoWereInTheRoom(int[] cast)
    {
        Server.Answer(Verdict(-99));
        room.chara!.isModel = false;
        var shown = cast.Select(id => Figure(id)).ToList();
        shown.ForEach(figure => room.chara.characterObjs[figure.charaData!.id] = figure);
        // The records are listed before the present is given, to show later that the figures still
        // carry the same ones.
        var records = shown.Select(figure => figure.charaData).ToList();
        // Character 7 is in the room's table but already sent out. Putting the cast back must not
        // bring this figure on as well.
        var away = Figure(7);
        room.chara.characterObjs["7"] = away;
        away.Out();
        var tea = new SceneObject("Cup");
        room.chara.probObjs["cup"] = tea;
        RoomDateMain.charaId = cast;

        var giving = room.StartRoutine(room.PresentProc(TeaCaddy, Isolde));
        Until(() => giving is null or { IsDone: true });
        TakeErrors();

        Assert.Equal(cast, RoomDateMain.charaId);
        // The receiver stays only if she was there before: with cast 4 alone she must be gone from
        // the table again, with 4 and 2 she must remain.
        Assert.Equal(cast.Contains(Isolde), room.chara.characterObjs.ContainsKey($"{Isolde}"));
        Assert.All(shown, figure => Assert.True(figure.SceneObject.ActiveSelf));
        Assert.Equal(records, shown.Select(figure => figure.charaData));
        Assert.False(away.SceneObject.ActiveSelf);
        Assert.True(tea.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialType.TolbarPrologue, TutorialType.TolbarPrologue)]
    [InlineData(TutorialType.TolbarPrologue2, TutorialType.RoomDate2)]
    public void ARefusedPresentLeavesTheGuidedOpeningAtThePresent(TutorialType prologue, TutorialType lesson)
    {
        Server.Answer(Verdict(-99));
        TutorialManager.prologueType = prologue;
        // Where the lesson is a separate tutorial, the prologue has to be ended first. In the
        // first case both are the same one, and the step set below is the only one it needs.
        if (prologue != lesson)
        {
            TutorialManager.SetTutorialStep(prologue, TutorialStep.End, false);
        }

        TutorialManager.SetTutorialStep(lesson, TutorialStep.RoomDate, false);

        var giving = room.StartRoutine(room.PresentProc(TeaCaddy, Isolde));
        Until(() => giving is null or { IsDone: true });
        TakeErrors();

        Assert.True(TutorialManager.IsTutorial(lesson, TutorialStep.RoomDate));
    }

    [Fact]
    public void APresentIsLeftForTheRoomOnlyOnceTheServerHasTakenIt()
    {
        // A starting value other than null, so that the check for null fails if the server was
        // never asked.
        var whileAsked = "unasked";
        var answer = Verdict(1, ""","room_date":{"daily":[{"room_date_id":1100201}]}""");
        // The script is read when the request arrives, before the reply is delivered, which
        // catches a script set too early.
        Server.Answer(response =>
        {
            whileAsked = RoomDateMain.presentScript;
            answer(response);
        });

        var giving = room.StartRoutine(room.PresentProc(TeaCaddy, Isolde));
        Until(() => giving is null or { IsDone: true });
        TakeErrors();

        Assert.Null(whileAsked);
        Assert.Equal(("rd_1100201", TeaDate), (RoomDateMain.presentScript, RoomDateMain.presentScriptRoomDateId));
        // The code holds the character's id in three digits, 002, and a last digit from 1 to 3;
        // the test accepts any of the three.
        Assert.Matches("^rd_present_002_[123]$", room.presentPreCode);
        Assert.True(room.menu!.IsSkip);
        Assert.False(setting.IsPause);
        // The box began empty, so the accepted date must have been added, once only and already
        // marked as cleared.
        Assert.Equal(1, room.roomData!.memory_box!.Single(memory => memory.room_date_id == TeaDate).is_clear);
    }
}
