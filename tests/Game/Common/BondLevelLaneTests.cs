using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Relation;

namespace Hexmoor.Game.Tests;

/// <summary>The panel of a gained bond level keeps to the toasts' lane like any toast.</summary>
public sealed class BondLevelLaneTests : FrameworkTest
{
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
}
