using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Relation;

namespace Hexmoor.Game.Tests;

/// <summary>Toasts with a place of their own, such as the panel of a gained bond level, keep to the toasts' lane like any toast.</summary>
public sealed class BondLevelLaneTests : FrameworkTest
{
    static BondLevelLaneTests() => Templates.Add("""
        <Library>
        <Template path="Test/LaneSpot" with="Canvas">
          <Node name="Holder" with="LaneSpot" top="100" size="520,64"><Node name="Box" size="520,64"/></Node>
        </Template>
        <Template path="Test/LaneRow" with="Canvas">
          <Node name="Rows" top="96"><Node name="Tabs" with="LaneRow" top="52" height="56"/></Node>
        </Template>
        <Template path="Test/PanelBeside" with="Canvas">
          <Node name="Root" top="96">
            <Node name="Panel" with="DialogFrame" right="28" top="8" size="560,600"/>
            <Node name="Hint" with="LaneRow" left="28" top="4" size="700,28"/>
          </Node>
        </Template>
        <Template path="Test/PanelAcross" with="Canvas">
          <Node name="Root" top="96">
            <Node name="Card" with="DialogFrame" right="28" top="8" size="1000,600"/>
            <Node name="Hint" with="LaneRow" left="28" top="4" size="700,28"/>
          </Node>
        </Template>
        <Template path="Test/DialogBeside" with="Canvas">
          <Node name="Heading" with="LaneRow" left="28" top="96" size="120,28"/>
          <Node name="Result">
            <Node name="Shade"/>
            <Node name="Card" with="DialogFrame" top="170" size="760,300"/>
          </Node>
        </Template>
        <Template path="Test/DialogOver" with="Canvas"><Node name="Panel" with="DialogFrame" right="28" top="104" size="560,600"/></Template>
        <Template path="Test/RowAlone" with="Canvas"><Node name="Hint" with="LaneRow" left="28" top="96" size="700,28"/></Template>
        </Library>
        """);

    // The panel stands at the screen's margin and is this high; a message asks for its band from the top of the screen.
    private const float Top = 28, Height = 152, Message = 72;

    /// <summary>
    /// Where the panel's band lies, as a message asking after it finds it: in its place at the top when it shows alone, below a message
    /// shown before it (such as the present's "received") until that has gone, and nowhere once it has gone itself.
    /// </summary>
    [Fact]
    public void ThePanelStandsBelowAMessageShownBeforeItAndKeepsLaterOnesBelowItself()
    {
        object earlier = new(), later = new();
        var alone = Templates.Instantiate("Touch/RelationLevelUp").GetComponent<RelationLevelUpUI>()!;
        Step();
        var below = Top + Height + ToastLane.Gap;
        Assert.Equal(below, ToastLane.Drop(later, 0, Message), 3);
        SceneObject.Destroy(alone.SceneObject);
        Step();
        Assert.Equal(0, ToastLane.Drop(later, 0, Message));

        ToastLane.Claim(earlier, 0, below - ToastLane.Gap);
        var panel = Templates.Instantiate("Touch/RelationLevelUp").GetComponent<RelationLevelUpUI>()!;
        Step();
        Assert.Equal(below + Height + ToastLane.Gap, ToastLane.Drop(later, 0, Message), 3);

        ToastLane.Release(earlier);
        Step();
        Assert.Equal(below, ToastLane.Drop(later, 0, Message), 3);
        SceneObject.Destroy(panel.SceneObject);
        Step();
    }

    /// <summary>A toast at its own place drops below one shown before it, moving its holder, and goes back up and off the lane after.</summary>
    [Fact]
    public void ASpotStandsBelowAnEarlierToastAndGivesItsPlaceBack()
    {
        object earlier = new(), later = new();
        ToastLane.Claim(earlier, 90, 130);
        var screen = Templates.Instantiate("Test/LaneSpot");
        var holder = (RectTransform)screen.Transform.FindDeep("Holder")!;
        var rest = holder.AnchoredPosition.Y;
        Step();
        Assert.Equal(rest - (130 + ToastLane.Gap - 100), holder.AnchoredPosition.Y, 3);
        Assert.Equal(138 + 64 + ToastLane.Gap - 100, ToastLane.Drop(later, 100, 64), 3);

        ToastLane.Release(earlier);
        Step();
        Assert.Equal(rest, holder.AnchoredPosition.Y, 3);
        holder.SceneObject.SetActive(false);
        Assert.Equal(0, ToastLane.Drop(later, 100, 64));
    }

    /// <summary>
    /// A screen's row under the header, such as the shop's tabs, keeps every toast below it, one that came before it too, and lets them
    /// back up once it goes.
    /// </summary>
    [Fact]
    public void AScreensRowUnderTheHeaderKeepsEveryToastBelowIt()
    {
        object earlier = new(), later = new();
        ToastLane.Claim(earlier, 96, 168);
        var screen = Templates.Instantiate("Test/LaneRow");
        Step();
        var below = 96 + 52 + 56 + ToastLane.Gap;
        Assert.Equal(below - 96, ToastLane.Drop(earlier, 96, 72), 3);
        ToastLane.Claim(earlier, below, below + 72);
        Assert.Equal(below + 72 + ToastLane.Gap - 96, ToastLane.Drop(later, 96, 72), 3);

        screen.Transform.FindDeep("Tabs")!.SceneObject.SetActive(false);
        Assert.Equal(0, ToastLane.Drop(earlier, 96, 72));
        ToastLane.Release(earlier);
    }

    /// <summary>
    /// A row keeps the lane beside a panel of its own part of the screen, such as the wardrobe's hint beside its list; not when that
    /// panel reaches across it, nor while a dialog is up, whether the dialog comes over the screen from elsewhere or lies beside the
    /// row in the same canvas, as the odd jobs' result lies beside the helpers' heading under its shade.
    /// </summary>
    [Theory]
    [InlineData("Test/PanelBeside", null, true)]
    [InlineData("Test/PanelAcross", null, false)]
    [InlineData("Test/DialogBeside", null, false)]
    [InlineData("Test/RowAlone", "Test/DialogOver", false)]
    public void ARowKeepsTheLaneBesideAPanelOfItsOwnScreenButNotUnderADialog(string screen, string? over, bool holds)
    {
        var toast = new object();
        var shown = Templates.Instantiate(screen);
        var open = over is null ? null : Templates.Instantiate(over);
        Step();

        Assert.Equal(holds ? 96 + 4 + 28 + ToastLane.Gap : 0, ToastLane.Drop(toast, 0, 72), 3);

        if (open is not null)
        {
            SceneObject.Destroy(open);
        }

        SceneObject.Destroy(shown);
        Step();
    }
}
