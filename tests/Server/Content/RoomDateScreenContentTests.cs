/*
 * Builds the content, instantiates the room-date screen's template and reads its controller's
 * private field by reflection, since the button has no public access here; the test passes only
 * while that field is null.
 */
using System.Reflection;
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using RoomDate;

namespace Hexmoor.Server.Tests.Content;

/// <summary>The room's screen as the game ships it.</summary>
[Collection(EngineWorld.Name)]
public sealed class RoomDateScreenContentTests
{
    [Fact]
    public void TheRoomsScreenHasNoWayToTheDeveloperBootScene()
    {
        ContentBuild.Run();
        var screen = Templates.Instantiate<RoomDateUIController>("RoomDate/RoomDateUI");

        var disconnect = typeof(RoomDateUIController).GetField("disconnectBtn", BindingFlags.Instance | BindingFlags.NonPublic)!;
        Assert.Null(disconnect.GetValue(screen));
    }
}
