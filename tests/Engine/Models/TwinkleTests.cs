/*
 * Checks the Twinkle component on a small model with two child glints, built after a write and
 * read round trip. Step moves time on while the test reads the scale and position of the glints,
 * first through a full run and then after the root is hidden and shown.
 */
using Hexmoor.Engine.Tests.Core;

namespace Hexmoor.Engine.Tests.Models;

public class TwinkleTests : WorldTest
{
    [Fact]
    public void EachGlintGrowsAndShrinksInTurnThenAllStayUnseenUntilShownAgain()
    {
        var source = new Model { Name = "fx" };
        source.Nodes.Add(new ModelNode("Root", -1, Vector3.Zero, Quaternion.Identity, Vector3.One) { Parts = ["twinkle"] });
        source.Nodes.Add(new ModelNode("a", 0, new Vector3(0.1f, 0, 0), Quaternion.Identity, Vector3.One));
        source.Nodes.Add(new ModelNode("b", 0, new Vector3(-0.1f, 0, 0), Quaternion.Identity, new Vector3(2)));
        var root = ModelReader.Read(ModelWriter.Write(source), "fx").Create();
        var twinkle = root.GetComponent<Twinkle>()!;
        var (a, b) = (root.Transform.Find("a")!, root.Transform.Find("b")!);
        // The twelve steps below come to 1.2 s, so the run is over by the last of them.
        twinkle.Seconds = 1;

        Assert.Equal((Vector3.Zero, Vector3.Zero), (a.LocalScale, b.LocalScale));
        Step(3);
        // The first is well under way, the second has barely begun; each rises as it goes.
        Assert.True(a.LocalScale.X > 0.8f && b.LocalScale.X < a.LocalScale.X, $"{a.LocalScale} {b.LocalScale}");
        Assert.True(a.LocalPosition.Y > 0);
        Step(4);
        // Only b can pass 1, since its node has a scale of 2.
        Assert.True(b.LocalScale.X > 1, $"{b.LocalScale}");
        Step(5);
        Assert.False(twinkle.IsPlaying);
        Assert.Equal(Vector3.Zero, a.LocalScale, new ModelTests.Tolerance());
        Assert.Equal(Vector3.Zero, b.LocalScale, new ModelTests.Tolerance());

        root.SetActive(false);
        root.SetActive(true);
        Assert.True(twinkle.IsPlaying);
        Step(5);
        Assert.True(a.LocalScale.X > 0 && b.LocalScale.X > 0);
        // Y is dropped because the glint rises; X and Z must match the model's position even on a
        // second run.
        Assert.Equal(new Vector3(-0.1f, 0, 0), b.LocalPosition with { Y = 0 }, new ModelTests.Tolerance());
    }
}
