/*
 * Covers the face sample and the video call sample: stepping through expressions, the order of the
 * call's script, and the movement of camera tiles. Components are added to bare scene objects, and
 * CameraRectMove is driven by hand with chosen times instead of by frames.
 */
using Hexmoor.Game.Tests.Foundation;
using Test;

namespace Hexmoor.Game.Tests.Debug;

public sealed class RoomFaceTestTests : FrameworkTest
{
    /// <summary>
    /// Nine expressions have the indexes 0 to 8. From 0, a step of -1 wraps to 8, five steps
    /// forward reach 5, and 1, -1, -1 goes by way of 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1 }, 8)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 5)]
    [InlineData(new[] { 1, -1, -1 }, 8)]
    public void TheArrowsStepRoundTheExpressions(int[] steps, int expected)
    {
        var sample = new SceneObject("Face").AddComponent<FacialSample>();
        sample.m_blendShapeIndexList = [.. Enumerable.Range(0, 9)];
        foreach (var step in steps)
        {
            sample.Next(step);
        }

        Assert.Equal(expected, sample.m_blendShapeIndex);
    }

    [Fact]
    public void TheCallScriptAddsEachCameraBeforeItsVoice_AndRemovesThemAtTheEnd()
    {
        var script = new SceneObject("Call").AddComponent<VideoTest>().zoomPlayList;
        Assert.Equal(21, script.Count);
        // Camera steps at 0, 2, 4 and 6 alternate with voices; none falls between 7 and 13, and
        // the last four close the script.
        Assert.Equal([0, 2, 4, 6, 14, 16, 18, 20], script.Select((step, i) => (step, i)).Where(pair => pair.step.isCamera).Select(pair => pair.i));
        Assert.Equal((2, 2), (script[14].cameraNo, script[14].cameraType));
        Assert.All(script.Where(step => !step.isCamera), step => Assert.NotEmpty(step.msg));
        Assert.Equal(9, script[17].facialNo);
    }

    [Fact]
    public void ATileClosesPartOfItsGapEachFrame_AndLandsOnceTheTimeReachesOne()
    {
        var camera = new SceneObject("Tile").AddComponent<Camera>();
        camera.Viewport = new Rect(0.5f, 0.5f, 0, 0);
        var target = VideoTest.LayoutFor(3)[2];

        Assert.True(VideoTest.CameraRectMove(camera, target, 0.5f));
        // Position and size change in the same call: the corner goes from 0.5 to 0.25 while the
        // sides grow from 0 to 0.25.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.25f, 0.25f), camera.Viewport);
        Assert.True(VideoTest.CameraRectMove(camera, target, 1.5f));
        Assert.Equal(target, camera.Viewport);
        // Once the tile lies on its target there is nothing left to move, which the result tells
        // the caller.
        Assert.False(VideoTest.CameraRectMove(camera, target, 2));
        Assert.Empty(VideoTest.LayoutFor(0));
    }
}
