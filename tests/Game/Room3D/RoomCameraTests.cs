using System.Numerics;
using Hexmoor.Engine;
using Hexmoor.Game.Tests.Foundation;
using RoomDate;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>The room's camera under the wheel, which stands in for the pinch, and one finger.</summary>
public sealed class RoomCameraTests : FrameworkTest
{
    [Theory]
    [InlineData(-60)]
    [InlineData(60)]
    public void TheWheelZoomsInTowardsThePointerAndThenADragLooksAroundWithinTheBounds(float pointer)
    {
        var holder = new SceneObject("RoomCamera");
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        holder.AddComponent<WheelPinch>();
        var camera = holder.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView) = (false, 24);
        holder.AddComponent<RoomCameraController>();
        Step(2);

        // Fully zoomed out, a drag cannot turn it.
        Drag(new Vector2(-200, 0));
        Assert.Equal(180, camera.Transform.LocalEulerAngles.Y, 3);

        Mouse(InputEventKind.PointerMove, Middle + new Vector2(pointer, 0));
        Input.Post(InputEvent.Wheel(new Vector2(0, 6)));
        Step(12);
        Assert.True(camera.FieldOfView < 20, $"zoomed in to {camera.FieldOfView}");
        // Just past straight back, towards the pointer a little, not the long way round to the bound.
        var yaw = camera.Transform.LocalEulerAngles.Y;
        Assert.InRange(MathF.Abs(yaw - 180), 0.01f, 4f);

        Drag(new Vector2(-100, 0));
        Assert.NotEqual(yaw, camera.Transform.LocalEulerAngles.Y, 2);
    }
}
