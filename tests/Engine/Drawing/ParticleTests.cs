/*
 * Plays particle systems over simulated seconds and checks how long they live, how many particles
 * they hold and where they are drawn.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public class ParticleTests : Stage
{
    [Fact]
    public void ABurstIsAliveUntilItsChildrenHaveDiedAndThenEnds()
    {
        var parent = Add<ParticleSystem>();
        var child = Add<ParticleSystem>(parent: parent.Transform);
        (parent.Burst, parent.Duration, parent.EndAction) = (5, 0.1f, ParticleEndAction.Destroy);
        (child.Burst, child.Lifetime) = (1, new Vector2(2));
        Assert.True(parent.IsAlive());

        // At 1.5 seconds the parent's own burst is gone, but the child's particle lives for 2 and
        // keeps the parent alive; by 2.5 it has died too.
        Run(1.5f);
        Assert.Equal((0, true), (parent.ParticleCount, parent.IsAlive()));

        Run(1);
        // The local still holds its reference; this passes because a destroyed component compares
        // equal to null.
        Assert.True(parent == null);
    }

    [Fact]
    public void ALoopHoldsWhilePausedAndDrainsWhenStopped()
    {
        var rain = Add<ParticleSystem>();
        (rain.Loop, rain.Rate) = (true, 10);
        Run(3);
        var count = rain.ParticleCount;
        // Ten a second, each living about a second, level off near 10.
        Assert.InRange(count, 9, 11);

        rain.Pause();
        Run(3);
        Assert.Equal(count, rain.ParticleCount);

        rain.Play();
        rain.Stop();
        Run(0.5f);
        Assert.False(rain.IsStopped);
        Run(0.6f);
        Assert.True(rain.IsStopped);
    }

    [Fact]
    public void UnderACanvasParticlesTakeTheirPlaceAmongTheWidgets()
    {
        var canvas = Add<Canvas>();
        var dot = Add<ParticleSystem>(parent: canvas.Transform);
        (dot.Burst, dot.Look, dot.Color, dot.ParticleSize) = (1, ParticleLook.Dot, Color.Red, new Vector2(80));
        Run(0.3f);
        Assert.Equal(Color.Red, Pixel());

        // Added later to the same canvas, the image covers the dot.
        Add<RawImage>(parent: canvas.Transform).Texture = Texture.Solid(Color.Blue);
        Assert.Equal(Color.Blue, Pixel());
    }
}
