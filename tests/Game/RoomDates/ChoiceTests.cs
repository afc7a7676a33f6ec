/*
 * Plays one text choice from opening to closing and watches LoadingManager.IsViewSimple, the flag
 * that stands for blocked taps. The test wires a screen, menu, setting and Main together, then
 * fills the Manager through InitSelect and AddCurrentSelect before ExecuteSelect runs on
 * Main.Host. Switching the option's toggle on is the pick. The flag must then be up, and must come
 * down both when the flow finishes and when its host is destroyed.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Loading;
using RoomDate;
using RoomDate.Commands;
using RoomDate.Select;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>A text choice of the room blocks taps from the pick until it has closed, and not a moment past the choice's own flow.</summary>
public sealed class ChoiceTests : FrameworkTest
{
    static ChoiceTests() => Templates.Add("""
        <Library>
          <Template path="Test/ChoiceScreen" view="RoomDate.RoomDateUIController">
            <Node name="Choices" field="textSelect" view="RoomDate.Select.Text.RoomDateSelectTextView" active="false">
              <Node name="Option" field="goSelectObj" view="RoomDate.Select.Text.RoomDateSelectTextButton" active="false">
                <Shape name="Bar" field="toggle toggleImage" with="Toggle" size="100"/>
              </Node>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// The loading flag is static, so a test that fails half-way would otherwise leave it raised
    /// for the tests after it.
    /// </summary>
    public override void Dispose()
    {
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickBlocksTapsWhileTheChoiceClosesAndGoesBackWithTheChoice(bool roomLeftWhileClosing)
    {
        var screen = Templates.Instantiate<RoomDateUIController>("Test/ChoiceScreen");
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        menu.ui = screen;
        var setting = new PlaySetting { menuManager = menu };
        var main = new Main { PlaySetting = setting };
        var choices = new Manager(setting);
        choices.InitSelect(Info.SelectType.Text, 1, 0, "", false, false);
        choices.AddCurrentSelect(new SelText { label = "eat", text = "いただきます@I'd love one" });
        var choice = Main.Host.StartRoutine(choices.ExecuteSelect(main));
        // The option button is made while the choice opens, so the frames must pass before Single
        // looks for it.
        Step(60);

        Assert.Single(screen.textSelectView!.buttons).toggle!.IsOn = true;
        Step(2);
        Assert.True(LoadingManager.IsViewSimple);

        if (roomLeftWhileClosing)
        {
            // Leaving the room takes its routine host, and the choice's flow with it, before the choice has closed.
            SceneObject.Destroy(Main.Host.SceneObject);
        }

        // Waits at most 600 frames for the choice to end. Running out is not a failure in itself,
        // because the flag checked below decides.
        for (var frame = 0; frame < 600 && choice is { IsDone: false }; frame++)
        {
            Step();
        }

        Step();
        Assert.False(LoadingManager.IsViewSimple);
    }
}
