/*
 * Checks two pieces of room logic that need no scene: looking up motions in a table read from
 * JSON, and the bounded turn of RoomCameraController.LerpXY.
 */
using System.Numerics;
using Hexmoor.Engine;
using RoomDate;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>The motion table and the room camera's bounded turn.</summary>
public sealed class RoomTablesTests : EngineTest
{
    /// <summary>
    /// Two entries share the name and differ only in X, so a result of 1 proves the first one wins;
    /// an unknown name gives null.
    /// </summary>
    [Fact]
    public void TheMotionTableFindsTheFirstEntryOfAName()
    {
        var table = Json.Read<MotionSO>("""
            { "m_list": [ { "chara": { "animationName": "wave", "position": { "X": 1, "Y": 0, "Z": 0 } } },
                          { "chara": { "animationName": "wave", "position": { "X": 2, "Y": 0, "Z": 0 } } } ] }
            """u8.ToArray())!;

        Assert.Equal(1, table.Get("wave")!.chara.position.X);
        Assert.Null(table.Get("bow"));
    }

    [Fact]
    public void AMotionsPropsAreReadWithTheirClips()
    {
        var table = Json.Read<MotionSO>("""
            { "m_list": [ { "chara": { "animationName": "tea" }, "inactiveObj": [],
                            "props": [ { "animationName": "prop_teacup_sip", "prefabName": "prop_teacup_{0}" } ], "effects": [] } ] }
            """u8.ToArray())!;

        var prop = Assert.Single(table.Get("tea")!.props);
        // The {0} is still in the name after reading; the table does not fill it in.
        Assert.Equal(("prop_teacup_sip", "prop_teacup_{0}"), (prop.animationName, prop.prefabName));
    }

    /// <summary>
    /// At t 1 the pitch would be 10, but the bound of 8 stops it at four fifths of the way, so the
    /// yaw stops at 16, not 20. A t of 2 ends at the same point, and a negative t stays at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 10)]
    [InlineData(2, 8, 16)]
    [InlineData(1, 8, 16)]
    [InlineData(-1, 0, 0)]
    public void ThePinchTurnStopsAtTheBoundsAlongItsWay(float t, float x, float y)
    {
        var turned = RoomCameraController.LerpXY(Vector3.Zero, new Vector3(10, 20, 0), t, xMax: 8, xMin: -8, yMax: 30, yMin: -30);

        Assert.Equal(new Vector3(x, y, 0), turned);
    }

    /// <summary>
    /// The yaw bound of 10 is half of 20, so the pitch is halved to 5 although its own bound would
    /// allow 10.
    /// </summary>
    [Fact]
    public void AYawBoundPullsThePitchBackAlongTheSameLine()
    {
        var turned = RoomCameraController.LerpXY(Vector3.Zero, new Vector3(10, 20, 0), 1, xMax: 30, xMin: -30, yMax: 10, yMin: -10);

        Assert.Equal(new Vector3(5, 10, 0), turned);
    }
}
