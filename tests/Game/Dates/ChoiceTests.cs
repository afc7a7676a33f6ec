/*
 * Checks how a choice in a room date is taken, against a scripted server. The constructor signs
 * in, stores two select points in the static scenario save and builds a script with two labels
 * around a wait. Pick runs the manager's OnSelect to its end, and a taken option shows itself by a
 * jump to its label and an id in SelectedId. Further tests cover the stamp choice, the multi-touch
 * setting and the look of a text button, whose template the static constructor registers once.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using RoomDate;
using RoomDate.Commands;
using RoomDate.Select;
using RoomDate.Select.Stamp;
using RoomDate.Select.Text;
using static Hexmoor.Game.Tests.Network.ScriptedServer;
using Choice = RoomDate.Select.Data;

namespace Hexmoor.Game.Tests.Dates;

public sealed class ChoiceTests : NetworkTest
{
    private const string Code = "rd_choice";

    static ChoiceTests() => Templates.Add("""
        <Library>
          <Template path="Test/ChoiceButton" view="RoomDate.Select.Text.RoomDateSelectTextButton" size="600,80">
            <Shape name="Bar" field="toggle toggleImage" with="Toggle PointerRelay" pressedColor="#808080" size="600,80">
              <Shape field="selectedMark" size="14" color="#FFB000"/>
              <Label field="textSelect" color="#202030"/>
            </Shape>
          </Template>
        </Library>
        """);

    private readonly Main main;
    private readonly Manager manager;

    public ChoiceTests()
    {
        SignIn();
        ScenarioSaveDataManager.Clear();
        // SelectedId reports these ids, so a pick at choice1 is seen as 7.
        ScenarioSaveDataManager.Set(new ScenarioSave
        {
            list = [new() { id = 1, code = Code, select = [new() { id = 7, code = "choice1" }, new() { id = 8, code = "choice2" }] }],
        });
        main = new Main { scenarioCode = Code, script = new ScriptData { commands = [Line("sel_label", "free"), Line("wait"), Line("sel_label", "paid")] } };
        // Starts between the labels: taking the free option moves Progress to 0, the paid one
        // would move it to 2, and 1 means that no jump took place.
        main.script.Progress = 1;
        manager = new Manager(new PlaySetting()) { main = main };
    }

    [Fact]
    public void APaidPickThatTheServerRefusesIsNotTaken()
    {
        Server.Answer(Verdict(-99));
        Assert.False(Pick(Option("paid", "choice2", paid: true)));
        // Neither the jump nor the paid mark may happen before the server has agreed.
        Assert.Equal((1, 0), (main.script!.Progress, ScenarioSaveDataManager.GetSelect(Code, "choice2")!.is_paid));
        Assert.Empty(manager.SelectedId);
        Assert.True(manager.IsAllSelected);
    }

    [Fact]
    public void AFreePickIsTakenWhateverTheServerSaysAndCountedOnce()
    {
        Server.Answer(Verdict(-99));
        Assert.True(Pick(Option("free", "choice1", paid: false)));
        Assert.Equal(0, main.script!.Progress);
        // The second pick goes to the server again, which makes two calls, but id 7 is listed
        // once.
        Assert.True(Pick(Option("free", "choice1", paid: false)));
        Assert.Equal([7], manager.SelectedId);
        Assert.Equal(2, Server.Calls.Count(call => call.Line.Contains("scenario/select", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStampChoiceTakesOnePickHoweverOftenItIsTapped()
    {
        var stamps = new StampController(manager, main);
        var option = Option("free", "choice1", paid: false);
        stamps.OnClickItem(option);
        // The first tap decides. The same option again and then another one must neither send a
        // request nor change the selection.
        stamps.OnClickItem(option);
        stamps.OnClickItem(Option("paid", "choice2", paid: true));
        Until(() => stamps.bFinished);
        // Lets further requests go out before they are counted.
        UntilIdle();
        Assert.Equal(1, Server.Calls.Count(call => call.Line.Contains("scenario/select", StringComparison.Ordinal)));
        Assert.Same(option, stamps.selectedData);
    }

    [Fact]
    public void AChoiceLeftOpenGivesTheMultiTouchSettingBackWhenThePlayEnds()
    {
        Input.MultiTouchEnabled = true;
        var opening = manager.ExecuteSelect(main);
        // Steps the opening by hand to its end without picking anything, so the choice is left
        // open.
        while (opening.MoveNext())
        {
        }

        // Changed on purpose: if it reads true after Clear, the value kept at the opening was put
        // back.
        Input.MultiTouchEnabled = false;
        manager.Clear();
        Assert.True(Input.MultiTouchEnabled);
        Assert.False(manager.isOpen);
    }

    [Fact]
    public void SlidingOffAHeldOptionGivesItItsRestingLookOnTheNextFrame()
    {
        var button = Templates.Instantiate<RoomDateSelectTextButton>("Test/ChoiceButton");
        var held = new List<bool>();
        button.Init(Option("free", "choice1", paid: false), (_, isDown) => held.Add(isDown));
        var text = button.textSelect!.Color;
        var pointer = new PointerEvent();

        // Toggle and event trigger each hear the pointer on their own, so every event is sent to
        // both.
        button.toggle!.OnPointerDown(pointer);
        button.eventTrigger!.OnPointerDown(pointer);
        button.BtnColor(true);
        button.toggle.OnPointerExit(pointer);
        button.eventTrigger.OnPointerExit(pointer);
        // Leaving the button does not restore its look at once; that takes the next frame.
        FrameLoop.Step();

        Assert.Equal([true, false], held);
        Assert.NotEqual(SelectionState.Pressed, button.toggle.State);
        // The text has the colour it had after Init, and the mark takes the same one.
        Assert.Equal((text, text), (button.textSelect.Color, button.selectedMark!.Color));
    }

    private bool Pick(Choice option)
    {
        var picking = manager.OnSelect(option);
        var running = Main.Host.StartRoutine(picking);
        Until(() => running is null or { IsDone: true });
        // The routine's last yielded value is its verdict, and anything but true counts as not
        // taken.
        return picking.Current is true;
    }

    private Choice Option(string label, string checkPoint, bool paid)
    {
        var line = new SelText();
        // The sixth argument names the select point in the save, and the first is the label to
        // jump to.
        line.SetCommand(Line("sel_text", label, label, "", "", "", checkPoint));
        // Only the purchase condition makes an option a paid one; a free option has no conditions.
        return new Choice(line, manager, paid ? [new ConditionData(ConditionData.PurchaseName, 50, false)] : []);
    }

    /// <summary>
    /// Fills the arguments up to ArgNum with empty texts. More arguments than that make Repeat
    /// throw on a negative count.
    /// </summary>
    private static Command Line(string name, params string[] args) =>
        new() { id = 1, commandName = name, args = [.. args, .. Enumerable.Repeat("", Command.ArgNum - args.Length)] };
}
