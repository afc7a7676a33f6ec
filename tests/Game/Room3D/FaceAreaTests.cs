using System.Numerics;
using Hexmoor.Engine;
using Hexmoor.Game.Tests.Foundation;
using RoomDate;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>Where a figure's face stands on the screen, which the guide's words keep off.</summary>
public sealed class FaceAreaTests : FrameworkTest
{
    [Fact]
    public void AFaceInSightStandsAboutItsHeadWithinThePictureAndOneBehindTheCameraOrWithoutAFigureStandsNowhere()
    {
        var camera = new SceneObject("RoomCamera").AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView) = (false, 30);
        var ahead = camera.WorldToViewportPoint(new Vector3(0, 0, 5)).Z > 0 ? 5f : -5f;
        var manager = new SceneObject("Characters").AddComponent<CharacterManager>();
        var seen = Figure(manager, "1", new Vector3(0.3f, 0.2f, ahead));
        Figure(manager, "2", new Vector3(0, 0, -ahead));
        Figure(manager, "3", new Vector3(-0.3f, 0, ahead)).isNoModel = true;
        Step(1);

        // The picture of the room stands on the right half of a 1000 by 500 screen.
        var picture = new Rect(500, 0, 500, 500);
        var faces = manager.FaceAreas(camera, picture).ToList();
        var face = Assert.Single(faces);
        var head = camera.WorldToViewportPoint(seen.Transform.FindDeep("Head")!.Position);
        var at = picture.Min + (new Vector2(head.X, head.Y) * picture.Size);
        Assert.True(face.X < at.X && at.X < face.XMax && face.Y < at.Y && at.Y < face.YMax, $"{face} about {at}");

        // More of the face lies above the head's joint than below it, and it is no larger than a face.
        Assert.True(face.YMax - at.Y > at.Y - face.Y, $"{face} about {at}");
        Assert.InRange(face.Width, 10, 150);
        Assert.True(face.X >= picture.X && face.XMax <= picture.XMax, $"{face} within {picture}");
    }

    private static RoomDateCharacterController Figure(CharacterManager manager, string id, Vector3 head)
    {
        var figure = new SceneObject("ch" + id, manager.Transform).AddComponent<RoomDateCharacterController>();
        new SceneObject("Head", figure.Transform).Transform.Position = head;
        manager.characterObjs[id] = figure;
        return figure;
    }
}
