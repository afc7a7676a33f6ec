/*
 * Checks the player of room date scripts, from looking up lines and reading arguments to whole
 * scripts running over frames. Script turns a short text into commands, and Playing puts them into
 * a Main with a fresh PlaySetting. From there a test either drives single lines through Run,
 * without frames, or starts a routine on Main.Host and moves it on with Step. Ids count from 1 and
 * Progress counts from 0, which matters wherever a jump is checked. Waits depend on the
 * PlaySetting, whose pause holds them and whose finish request ends them.
 */
using System.Globalization;
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using RoomDate;
using RoomDate.Commands;

namespace Hexmoor.Game.Tests.Dates;

public sealed class RoomScriptTests : FrameworkTest
{
    [Theory]
    [InlineData("label a; wait; jump a; wait; label a", 2, 4)]
    [InlineData("label a; wait; wait; jump a; wait; wait; wait; wait; label a", 3, 0)]
    [InlineData("jump a; label b", 0, 0)]
    [InlineData("label a", 0, 0)]
    public void AJumpTakesTheNearestLabelAndOfTwoTheLaterOne(string lines, int from, int to)
    {
        // In the first case the labels at 0 and 4 are both two lines from 2, and the later one
        // wins. In the second, from 3, the label at 0 is nearer than the one at 8. Without a
        // matching label Progress stays where it is.
        var script = Script(lines);
        script.Progress = from;
        script.JumpByLabel("a", "label", 0);
        Assert.Equal(to, script.Progress);
    }

    [Fact]
    public void TheLookupsOfAScriptStayInsideIt()
    {
        var script = Script("prob b; prob_motion a; wait; prob b; text 1; wait_tap; text 1");
        // The indexes just before the first and just after the last line give null.
        Assert.Equal((null, null), (script.Get(-1), script.Get(script.CommandCount)));
        Assert.Equal((-1, -1, 3), (script.Search(-1, "prob", 1), script.Search(7, "prob", -1), script.Search(4, "prob", -1)));
        // The lines name b, a and b. The list holds each once, in sorted order, and includes those
        // of prob_motion.
        Assert.Equal("ab", script.ProbList());
        Assert.Equal("", Script("wait").ProbList());
        script.Progress = 4;
        Assert.False(script.IsSameChara("text", "1"));
        Assert.True(Script("text 1; chara_motion 1; play_se; text 1").IsSameChara("text", "1"));
        // An unknown id is reported by false, and Progress must not move.
        Assert.False(script.JumpById(99));
        Assert.Equal(4, script.Progress);
    }

    [Fact]
    public void ALineReadsAndComparesAsStored()
    {
        var line = new Command { id = 4, commandName = "text", args = ["1", null, "a\u001Fb", "", null, null, null], jumpId = 2 };
        // The separator character is written as a line break tag, null as the word null and an
        // empty argument as nothing, so the text tells null from empty.
        Assert.Equal("4,text,1,null,a<br>b,,null,null,null, cond=2, choice=0, word=0", line.ToString());
        // Comparison, unlike the text above, treats null and empty as equal. The command name is
        // compared with its case.
        Assert.True(line.Equal(new Command { id = 4, commandName = "text", args = ["1", "", "a\u001Fb", null, "", null, ""], jumpId = 2 }));
        Assert.False(line.Equal(new Command { id = 4, commandName = "Text", args = line.args, jumpId = 2 }));
    }

    [Fact]
    public void EveryNameMakesItsOwnCommandAndNoOtherNameDoes()
    {
        // Collects the command names from the constants of CommandList, so a new constant is
        // covered at once and the count of 58 has to be raised with it.
        var names = typeof(CommandList).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).ToList();
        Assert.Equal(58, names.Count);
        // Two names sharing one type would make this count smaller than the one before, and a name
        // without a command would throw here.
        Assert.Equal(58, names.Select(name => CommandList.CreateInstance(name)!.GetType()).Distinct().Count());
        // Scripts use the spelling prob_of; prob_off makes no command.
        Assert.IsType<ProbOff>(CommandList.CreateInstance("prob_of"));
        Assert.Null(CommandList.CreateInstance("prob_off"));
        Assert.Null(CommandList.CreateInstance("Text"));
        // SetCommand stores a line's arguments in the object, so each line needs an instance of
        // its own.
        Assert.NotSame(CommandList.CreateInstance("wait"), CommandList.CreateInstance("wait"));
    }

    [Theory]
    [InlineData("1", "bool", "False")]
    [InlineData(" TRUE ", "bool", "True")]
    [InlineData("", "int", "7")]
    [InlineData(" -3 ", "int", "-3")]
    [InlineData("1.5", "float", "1.5")]
    [InlineData("1,000.5", "float", "1000.5")]
    [InlineData("1e3", "float", "7")]
    [InlineData("x", "text", "x")]
    [InlineData("", "text", "")]
    public void TheReadersGiveTheirDefaultForWhatDoesNotParse(string argument, string kind, string read)
    {
        // German number format swaps point and comma. The results must not follow it, or 1.5 would
        // be read differently on such a device.
        using var comma = new CultureSwitch("de-DE");
        var reader = new Reader();
        var cmd = new Command { args = [argument] };
        // Only the word true, in any case and with spaces around it, is true, so 1 reads as False.
        // Thousands commas are accepted in a float, but an exponent is not, and 1e3 gives the
        // default 7.
        Assert.Equal(read, reader.Read(cmd, kind));
        // The reader moves on with each read, so this one is past the only argument and gets the
        // default. An argument that is there but empty stays empty as text.
        Assert.Equal(kind == "text" ? "past" : "7", reader.Read(cmd, kind == "text" ? "text" : "int"));
    }

    [Fact]
    public void AnEffectsPositionReadsWithAPointOnEveryDevice()
    {
        using var comma = new CultureSwitch("de-DE");
        var fx = new FX();
        // The fifth argument holds the position, its three numbers split by commas. With only two
        // numbers the whole position falls back to zero.
        fx.SetCommand(new Command { args = ["fx_sparkle", "false", "0", "", "1.5,-2,0.25", "", ""] });
        Assert.Equal(new Vector3(1.5f, -2, 0.25f), fx.pos);
        fx = new FX();
        fx.SetCommand(new Command { args = ["fx_sparkle", "false", "0", "", "1.5,2", "", ""] });
        Assert.Equal(Vector3.Zero, fx.pos);
    }

    [Theory]
    [InlineData(5, 0, 3)]
    [InlineData(0, 9, 3)]
    [InlineData(0, 0, 5)]
    public void AConditionAndItsAlternativesAreJoinedByOr(int a, int b, int after)
    {
        var main = Playing("if $a 2 3; if_or $b 1 9; if_or $c 0; wait; endif; wait");
        // Only the if carries the target, id 5, which is the endif at index 4. The if_or lines
        // have none of their own.
        main.script!.commands[0].jumpId = 5;
        main.roomDateData.parameterData.Set("a", a, 0);
        main.roomDateData.parameterData.Set("b", b, 0);
        // If one condition holds, the three lines are passed in order and Progress is 3. If none
        // does, the third line jumps to index 4 and the step in Run makes it 5.
        Run(main, 3);
        Assert.Equal(after, main.script.Progress);
    }

    [Fact]
    public void TheElseBranchIsSkippedAndAnUnsetParameterReadsAsNought()
    {
        var main = Playing("if $x 0; wait; else; wait; endif");
        (main.script!.commands[0].jumpId, main.script.commands[2].jumpId) = (3, 5);
        Run(main, 1);
        // The condition fails on an unset parameter: the jump goes to index 2 and the step after
        // it leads to 3, the first line of the else branch.
        Assert.Equal(3, main.script.Progress);
        // Stands on the else as if the first branch had just been played, so executing it must
        // lead past the second branch.
        main.script.Progress = 2;
        Run(main, 1);
        Assert.Equal(5, main.script.Progress);
    }

    [Fact]
    public void ARandomParameterStaysBelowItsBoundAndAStrangeValueChangesNothing()
    {
        // A bound of 1 leaves 0 as the only possible number, which makes the random result
        // testable. The text x is no number and keeps the 4, and a $ without a name must not
        // throw.
        var main = Playing("set_randam_parameter $r 1; set_parameter $s 4; set_parameter $s x; set_parameter $");
        Run(main, 4);
        Assert.Equal((0, 4), (main.roomDateData.parameterData.Get("r"), main.roomDateData.parameterData.Get("s")));
    }

    [Fact]
    public void AScriptTheServerDoesNotKnowPlaysToItsEnd()
    {
        var main = Playing("wait 0; start_sel_text; wait 0.1");
        var play = Main.Host.StartRoutine(main.PlayScript(true, 0, false));
        Step(30);
        Assert.True(play is null or { IsDone: true });
        Assert.True(main.PlaySetting!.IsFinished);
        // Progress equals the number of commands once the last line is done.
        Assert.Equal(3, main.script!.Progress);
    }

    [Fact]
    public void TheEndOfAScriptTheServerDoesNotKnowStillLetsTheRoomBeLeft()
    {
        var left = false;
        var main = Playing("wait 0");
        // Stands for the step that lets the player leave. It must be called at the end even if the
        // server does not know the script.
        main.apiEnd = () => left = true;
        Main.Host.StartRoutine(main.PlayScript(true, 0, false));
        Step(10);
        Assert.True(left);
    }

    [Fact]
    public void SkippingEndsTheRunningCommandAndTheScript()
    {
        // Neither wait could run out within the few frames stepped here, so only the request can
        // end them.
        var main = Playing("wait 100; wait 100");
        main.PlaySetting!.IsFinishRequest = false;
        Main.Host.StartRoutine(main.PlayScript(true, 0, false));
        Step(3);
        Assert.False(main.PlaySetting.IsFinished);
        main.PlaySetting.IsFinishRequest = true;
        Step(3);
        Assert.True(main.PlaySetting.IsFinished);
        Assert.False(main.bCommandExecuting);
    }

    [Fact]
    public void AWaitOfNoTimeLastsAFrameAndStandsStillWhileTheDateIsPaused()
    {
        var main = Playing("wait");
        // Even zero seconds take one frame, so the routine is not done before the step.
        var wait = Main.Host.StartRoutine(main.WaitForSeconds(0));
        Step();
        Assert.True(wait is { IsDone: true });

        AsStep(() => main.PlaySetting!.IsPause = true);
        wait = Main.Host.StartRoutine(main.WaitForSeconds(0.1f));
        // Twenty frames do not end the wait while paused, but the same number does afterwards:
        // paused time is not counted.
        Step(20);
        Assert.False(wait!.IsDone);
        main.PlaySetting!.IsPause = false;
        Step(20);
        Assert.True(wait.IsDone);
    }

    // The test is the held state: a finger put down before the wait, or while the date was paused, ends it once the date goes on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitForATapEndsOnAFingerAlreadyDownAfterItsFirstFrameAndOnlyWhileTheDateGoesOn(bool paused)
    {
        var main = Playing("wait_tap");
        var command = new WaitTap();
        command.Init(main);
        var waiting = Main.Host.StartRoutine(command.Exec());
        Step(3);
        Assert.False(waiting!.IsDone);

        AsStep(() => main.PlaySetting!.IsPause = paused);
        Mouse(InputEventKind.PointerDown, Middle);
        // With the finger down the wait ends at once, unless the date is paused; then it ends one
        // frame after the pause is lifted, without a new press.
        Step(3);
        Assert.Equal(!paused, waiting.IsDone);

        main.PlaySetting!.IsPause = false;
        Step();
        Assert.True(waiting.IsDone);

        // The finger is still down from before. The new wait does not end in its first frame, but
        // in the one after.
        waiting = Main.Host.StartRoutine(command.Exec());
        Assert.False(waiting!.IsDone);
        Step();
        Assert.True(waiting.IsDone);
        Mouse(InputEventKind.PointerUp, Middle);
    }

    // Nothing else on the screen says that the date waits for the player, so the open line bears a mark until the tap; a line
    // closed before the wait bears none, nor does a paused date.
    [Fact]
    public void WhileTheDateWaitsForATapTheOpenLineShowsThatATapGoesOn()
    {
        Templates.Add("""
        <Template path="Test/WaitingSerif" view="RoomDate.RoomDateSerifUI" size="600,120" active="false">
          <Label field="messageText" fontSize="32" size="560,110"/>
          <Node name="Next" field="nextMark" size="24" active="false"/>
        </Template>
        """);
        var window = Templates.Instantiate<RoomDateSerifUI>("Test/WaitingSerif");
        // The mark starts inactive, and the search would leave it out without includeInactive.
        var mark = window.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(rect => rect.SceneObject.Name == "Next").SceneObject;
        var main = Playing("wait_tap");
        main.Message = new RoomDate.Message(main, window);
        var command = new WaitTap();
        command.Init(main);

        // The window's template is inactive, so this first wait has no open line to mark.
        var waiting = Main.Host.StartRoutine(command.Exec());
        Step(2);
        Assert.False(mark.ActiveSelf);
        // Ends the first wait, so that only the second one, started with the window open, can
        // switch the mark.
        Main.Host.StopRoutine(waiting!);

        window.SceneObject.SetActive(true);
        waiting = Main.Host.StartRoutine(command.Exec());
        Step(2);
        Assert.True(mark.ActiveSelf);
        AsStep(() => main.PlaySetting!.IsPause = true);
        Step();
        Assert.False(mark.ActiveSelf);
        main.PlaySetting!.IsPause = false;
        Step();
        Assert.True(mark.ActiveSelf);

        Mouse(InputEventKind.PointerDown, Middle);
        Step(2);
        // The tap both ends the wait and takes the mark away.
        Assert.Equal((true, false), (waiting!.IsDone, mark.ActiveSelf));
        Mouse(InputEventKind.PointerUp, Middle);
    }

    // Off stage, or on it by the script's state with no figure to play the motion: nothing moves, so there is nothing to wait for.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitForTheMotionOfSomeoneOffStageEndsAtOnce(bool isIn)
    {
        var main = Playing("wait_motion_sec 2 1.5");
        main.PlaySetting!.charaManager = new SceneObject("Characters").AddComponent<CharacterManager>();
        // Sets only the script's record of the character. The new CharacterManager has no figure
        // for it in either case.
        main.roomDateData.character.GetOrCreate("2").isIn = isIn;
        var command = new WaitMotionSec();
        command.Init(main);
        command.SetCommand(main.script!.commands[0]);
        // False on the very first step means that the command ends without costing a frame.
        Assert.False(command.Exec().MoveNext());
    }

    [Fact]
    public void AFreshDateAndAChangedSceneEachHandTheirCharactersTheLoader()
    {
        var main = new Main();
        main.Init(new PlaySetting { charaManager = new SceneObject("Old").AddComponent<CharacterManager>() });
        var next = new PlaySetting { charaManager = new SceneObject("New").AddComponent<CharacterManager>() };
        // Changing the scene hands over a new PlaySetting with its own CharacterManager, which
        // must get the same loader and the motion callback, or it could not bring up its
        // characters.
        main.Reset(next);
        Assert.NotNull(main.loader);
        Assert.Same(main.loader, next.charaManager.loader);
        Assert.NotNull(next.charaManager.getNextMotionName);
    }

    [Theory]
    [InlineData(true, "2")]
    [InlineData(false, null)]
    public void ALeaveIsToldOnlyOfACharacterTheScriptPutOn(bool isRecorded, string? told)
    {
        // The full name is needed because CharacterManager alone means the one of the room date
        // here. Character 2 is known to the store in both cases, so only the script's record makes
        // the difference.
        MIRLAK.Data.CharacterManager.Reset();
        MIRLAK.Data.CharacterManager.Set(new MIRLAK.Network.Response.Character { list = [new() { id = 2 }] });
        var main = Playing("chara_off 2");
        var screen = new SceneObject("Screen").AddComponent<Screen>();
        main.PlaySetting!.charaManager = new SceneObject("Characters").AddComponent<CharacterManager>();
        main.uiController = screen;
        if (isRecorded)
        {
            main.roomDateData.character.GetOrCreate("2").charaNo = 2;
        }

        Main.Host.StartRoutine(main.ExecuteCommand(main.script!.commands[0], false, false));
        // The leave runs over several frames, and without a record the screen is never told, so
        // Left stays null.
        Step(5);
        Assert.Equal(told, screen.Left);
    }

    [Fact]
    public void AFadeOutTakesTheDialogueWindowAwayAfterItHasGone()
    {
        // The window brings its own closing clip of half a second, which has to play before the
        // window is switched off.
        var window = Show<RoomDateSerifUI>("""
            <Node view="RoomDate.RoomDateSerifUI" own="anim">
              <Label field="messageText"/>
              <Clip name="Serif_Win_Out" length="0.5" alpha="1 0"/>
            </Node>
            """);
        var main = Playing("direction 2");
        main.PlaySetting!.charaManager = new SceneObject("Characters").AddComponent<CharacterManager>();
        main.Message = new global::RoomDate.Message(main, window);
        // Opened beforehand, so that finding it inactive at the end is the work of the fade.
        window.SceneObject.SetActive(true);

        main.DirectionManager!.Start(main, DirectionId.FadeOut, -1, Color.Black, false, 3, 0);
        // The frames have to cover the fade and the closing clip together.
        Step(90);
        Assert.False(main.DirectionManager.IsExecute(DirectionId.FadeOut));
        Assert.False(window.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The number is padded to three digits, so 2 gives room002, while 26 and a text that is no
    /// number give room000. The ending is 00 with the light on and 01 with it off.
    /// </summary>
    [Theory]
    [InlineData("26", true, "room000_00")]
    [InlineData("26", false, "room000_01")]
    [InlineData("2", false, "room002_01")]
    [InlineData("x", true, "room000_00")]
    public void TheLightNamesTheRoomsSceneOfThatLight(string location, bool isLightOn, string scene) =>
        Assert.Equal(scene, Main.RoomSceneName(location, isLightOn));

    /// <summary>
    /// Executes up to the given number of lines and stops early at the script's end. Each command
    /// is stepped through without waiting for frames, so timed waits do not belong here. Progress
    /// goes up after each line, also after a jump, so a jump to index 4 ends at 5.
    /// </summary>
    private static void Run(Main main, int lines)
    {
        for (var line = 0; line < lines && main.script!.CurrentCommand is { } cmd; line++)
        {
            var running = main.ExecuteCommand(cmd, true, false);
            while (running.MoveNext())
            {
            }

            main.script.Progress++;
        }
    }

    private static Main Playing(string lines)
    {
        var main = new Main { script = Script(lines) };
        main.Init(new PlaySetting());
        return main;
    }

    /// <summary>
    /// Reads lines split by a semicolon and a space, each a name followed by its arguments. Ids run
    /// from 1, one ahead of the index, and arguments are filled up to seven with empty texts: text
    /// 1 gets one argument and six empty ones. More than seven make Repeat throw.
    /// </summary>
    private static ScriptData Script(string lines) => new()
    {
        commands =
        [
            .. lines.Split("; ").Select(line => line.Split(' '))
                .Select((words, index) => new Command { id = index + 1, commandName = words[0], args = [.. words[1..], .. Enumerable.Repeat("", 7 - words.Length + 1)] }),
        ],
    };

    /// <summary>A date's screen that notes who it was told had left.</summary>
    private sealed class Screen : RoomDateUIControllerBase
    {
        public string? Left { get; private set; }

        /// <summary>
        /// Being an iterator, it notes the id only when the routine is really run, so Left also
        /// shows that the caller played it.
        /// </summary>
        public override IEnumerator RemoveChara(string charaId, string charaName)
        {
            Left = charaId;
            yield break;
        }
    }

    /// <summary>Reads one argument with each reader, as the commands do.</summary>
    private sealed class Reader : Base
    {
        /// <summary>
        /// The base class remembers how far it has read, so calling this twice on one Reader reads
        /// two arguments in turn.
        /// </summary>
        public string Read(Command cmd, string kind) => kind switch
        {
            "bool" => ArgNextBool(cmd).ToString(),
            "int" => ArgNextInt(cmd, 7).ToString(CultureInfo.InvariantCulture),
            "float" => ArgNextFloat(cmd, 7).ToString(CultureInfo.InvariantCulture),
            _ => ArgNext(cmd, "past"),
        };

        public override void SetCommand(Command cmd)
        {
        }

        public override IEnumerator Exec() => Nothing();
    }

    /// <summary>
    /// Changes the current culture for the length of a using block. The former one is kept by the
    /// field initializer, which runs before the constructor's body, and Dispose puts it back even
    /// if an assertion fails.
    /// </summary>
    private sealed class CultureSwitch : IDisposable
    {
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CultureSwitch(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
