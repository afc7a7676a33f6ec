/*
 * Poses or moves the small box figure, steps the world and checks bone rotations, positions or
 * pixels. Most cameras here draw into a texture that a quad or a canvas then shows on the screen.
 * Sample and Shown project a world point through such a camera and read the screen there, so the
 * texture must be laid out on the screen just as the camera's viewport is. TexturePixel reads the
 * texture itself, where a cleared pixel can be told from a black one by its alpha.
 */
using Hexmoor.Engine.Tests.Drawing;

namespace Hexmoor.Engine.Tests.Models;

/// <summary>Look-at, hair, light and the picture of a figure.</summary>
public class FigureTests : Stage
{
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(0.5f, 30f)]
    [InlineData(0f, 0f)]
    public void TheHeadTurnsToItsTargetWithinItsLimitsByItsWeight(float weight, float expected)
    {
        var figure = Figures.Model().Create();
        var look = figure.AddComponent<LookAtIK>();
        (look.NeckLimit, look.HeadLimit) = (25, 35);
        var target = new SceneObject("target").Transform;
        // Level with the head and straight to its side, 90 degrees from where it faces. That is
        // beyond the neck's 25 and the head's 35 together, so full weight gives 60 and half weight
        // 30.
        target.Position = new Vector3(100, 1.7f, 0);
        (look.Target, look.Weight) = (target, weight);

        Step();

        var head = figure.Transform.Find("Hips/Neck/Head")!;
        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        // Rounding can carry the dot product just past 1, where Acos gives NaN; the clamp prevents
        // it.
        var turned = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.UnitZ), -1, 1)));
        Assert.Equal(expected, turned, 1);
    }

    [Fact]
    public void HairTrailsAMoveThenSettlesAndResetsToThePose()
    {
        var root = new SceneObject("Hair");
        var tip = new SceneObject("tip", new SceneObject("mid", root.Transform).Transform);
        // Each joint hangs 0.1 below the one above it.
        tip.Transform.Parent!.LocalPosition = tip.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var chain = root.AddComponent<SpringChain>();
        // A step at rest first, so that the move below is a jump between two frames.
        Step();

        root.Transform.Position = new Vector3(0.3f, 0, 0);
        Step();
        // A tip that followed stiffly would already be at 0.3.
        Assert.True(MathF.Abs(tip.Transform.Position.X - 0.3f) > 0.05f, "the tip trails");
        Run(3);
        Assert.Equal(0.3f, tip.Transform.Position.X, 0.02f);

        root.Transform.Position = Vector3.Zero;
        // Called after the move back, so the tip must be at the root's side at once, without the
        // trailing seen above.
        chain.ResetSimulation();
        Step(2);
        Assert.Equal(0, tip.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void APerspectiveCameraDrawsTheLitOutlinedFigureAndItsShadowIntoATexture()
    {
        var figure = Figures.Model().Create();
        var face = figure.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        face.OutlineWidth = 0.08f;
        var shadow = figure.AddComponent<BlobShadow>();
        shadow.Radius = 0.4f;
        var target = new RenderTexture(160, 90);
        var camera = Add<Camera>(new Vector3(0, 1, -4));
        (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (false, 40, target, Color.White, 1);
        // This camera sees layer 1 alone, where the quad is, and the first sees layer 0 alone, so
        // the texture is never drawn into itself.
        AddCamera(mask: 1 << 1);
        // The quad has the 16 by 9 shape of both the texture and the stage, so a share of the
        // first camera's view is the same share of the screen, as Sample needs.
        var screen = AddQuad(Color.White, layer: 1);
        (screen.Texture, screen.Size) = (target, new Vector2(10 * 16 / 9f, 10));

        // The middle of the box's near face: its centre is at 1.8, it reaches 0.2 each way and the
        // camera stands at negative z.
        var middle = Sample(camera, new Vector3(0, 1.8f, -0.2f));
        Assert.True(middle.R > 0.5f && middle.G < 0.3f, $"the red box is lit: {middle}");
        // The box ends at 0.2, so this point lies 0.035 outside it, within the outline's width of
        // 0.08.
        var rim = Sample(camera, new Vector3(0.235f, 1.8f, -0.2f));
        Assert.True(rim.R < 0.3f && rim.B < 0.4f, $"an outline edges it: {rim}");
        // The background is white, so a middling red here can only come from something soft drawn
        // over it.
        var ground = Sample(camera, new Vector3(0, 0, 0));
        Assert.True(ground.R < 0.9f && ground.R > 0.3f, $"a soft shadow lies under it: {ground}");
    }

    [Fact]
    public void ACameraOfFiguresAloneClearsWhereTheyStoodAndShowsWhereTheyStand()
    {
        var figure = Figures.Model().Create();
        var target = new RenderTexture(160, 90);
        var camera = Add<Camera>(new Vector3(0, 1.8f, -4));
        (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (false, 40, target, Color.Clear, 1);
        var canvas = Add<Canvas>();
        // Layer 5 is outside the camera's mask, which leaves the figure as all that it films.
        canvas.SceneObject.Layer = 5;
        var picture = Add<RawImage>(parent: canvas.Transform);
        picture.RectTransform.Fill();
        picture.Texture = target;

        Step();
        Assert.True(Sample(camera, new Vector3(0, 1.8f, 0)).R > 0.5f, "the figure shows where it stands");

        // Each move overlaps the last stand a little, so what the texture keeps beside the new one must have been cleared.
        foreach (var x in new[] { 0.3f, 0.6f, 0.3f })
        {
            var before = figure.Transform.Position;
            figure.Transform.Position = new Vector3(x, 0, 0);
            Step();
            // A spot the figure has just left. Going from 0 to 0.3, the box covered -0.2 to 0.2
            // and now covers 0.1 to 0.5, so -0.15 was inside the old stand and is outside the new
            // one.
            var left = before + new Vector3(x > before.X ? -0.15f : 0.15f, 1.8f, 0);
            Assert.Equal(Color.Black, Sample(camera, left));
            // Black on the screen could also be black paint; an alpha of 0 shows that the texture
            // was cleared.
            Assert.Equal(0, TexturePixel(camera, target, left).A);
            Assert.True(Sample(camera, new Vector3(x, 1.8f, 0)).R > 0.5f, $"the figure shows at {x}");
        }

        figure.SetActive(false);
        Step();
        // With no figure left to draw, the last stand at 0.3 must still be cleared.
        Assert.Equal(Color.Black, Sample(camera, new Vector3(0.3f, 1.8f, 0)));
        Assert.Equal(0, TexturePixel(camera, target, new Vector3(0.3f, 1.8f, 0)).A);
    }

    /// <summary>A figure whose stretch widens a little each frame, as an effect rising over it does, must not take new buffers each frame.</summary>
    [Fact]
    public void AFigureThatGrowsFrameByFrameIsDrawnWithoutNewBuffersEachFrame()
    {
        var figure = Figures.Model().Create();
        var head = figure.Transform.Find("Hips/Neck/Head")!;
        var camera = Add<Camera>(new Vector3(0, 1.5f, -3));
        (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) =
            (false, 40, new RenderTexture(1000, 1000), Color.Clear, 1);
        // Gives the bytes allocated by the whole process over 30 frames, while the head grows by
        // the given rise each frame; a rise of 0.01 ends at a scale of 1.29.
        long Spent(float rise)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < 30; i++)
            {
                head.LocalScale = new Vector3(1 + (rise * i));
                Step();
                FrameRenderer.Capture();
            }

            return GC.GetTotalAllocatedBytes(precise: true) - before;
        }

        // A first round whose result is dropped, so that one-time allocations do not count towards
        // the still figure's share.
        Spent(0);
        var still = Spent(0);
        // Only the excess over the still figure is judged. The limit leaves room for a couple of
        // new sets of buffers in 30 frames, where one set each frame would come to some 90 MB.
        var growing = Spent(0.01f);

        // The head's stretch is some 300 pixels square, filled at twice that: a new set of buffers for it is some 3 MB.
        Assert.InRange(growing - still, long.MinValue, 8_000_000);
    }

    [Fact]
    public void AFigureThatACameraDoesNotSeeAddsNothingToItsPicture()
    {
        // As in a call, where each caller stands in a booth of their own and every booth's camera films only its own.
        Figures.Model().Create();
        var target = new RenderTexture(160, 90);
        var camera = Add<Camera>(new Vector3(0, 1.8f, -4));
        (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (false, 40, target, Color.Clear, 1);
        Step();
        FrameRenderer.Capture();
        // The count is that of the latest capture, so it is read before the second figure is
        // added.
        var alone = SolidPass.LastTriangleCount;

        // Far outside the view, which at a distance of 4 reaches only a few units to either side.
        Figures.Model().Create().Transform.Position = new Vector3(30, 0, 0);
        Step();
        FrameRenderer.Capture();

        // Two counts of zero would be equal as well, so the first figure must have been drawn.
        Assert.True(alone > 0);
        Assert.Equal(alone, SolidPass.LastTriangleCount);
    }

    /// <summary>
    /// The first case stands inside the head's box, which spans 1.6 to 2 in height and 0.2 either
    /// way in depth; the second looks away from the figure, 40 units behind it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.75f, 0.02f)]
    [InlineData(0f, 1.8f, 40f)]
    public void ACameraInsideOrFarBehindAFigureDrawsWithoutFailing(float x, float y, float z)
    {
        // A caller's tile camera may stand right inside a figure's head as the grid changes, or see nothing at all.
        Figures.Model().Create();
        var target = new RenderTexture(160, 90);
        var camera = Add<Camera>(new Vector3(x, y, z));
        (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (false, 40, target, Color.Clear, 1);

        // The capture is the real test, as it must not throw; the width only confirms that a whole
        // frame of the stage's size came back.
        var picture = FrameRenderer.Capture();

        Assert.Equal(320, picture.Width);
    }

    [Fact]
    public void CamerasSharingAPictureEachClearAndShowTheirOwnViewport()
    {
        var figures = new[] { Figures.Model().Create(), Figures.Model().Create() };
        // Each camera stands before its own figure, 30 apart, so neither sees the other's.
        figures[1].Transform.Position = new Vector3(30, 0, 0);
        var target = new RenderTexture(160, 90);
        var canvas = Add<Canvas>();
        canvas.SceneObject.Layer = 5;
        Rect[] halves = [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1)];
        var cameras = new Camera[2];
        for (var i = 0; i < 2; i++)
        {
            cameras[i] = Add<Camera>(new Vector3(30 * i, 1.8f, -4));
            (cameras[i].Orthographic, cameras[i].FieldOfView, cameras[i].TargetTexture) = (false, 40, target);
            (cameras[i].BackgroundColor, cameras[i].CullingMask, cameras[i].Viewport) = (Color.Clear, 1, halves[i]);
            var picture = Add<RawImage>(parent: canvas.Transform);
            // Each image covers the same half of the screen that it shows of the texture, which
            // keeps viewport, texture and screen in line for Shown.
            picture.RectTransform.SetPlacement(halves[i].Min, halves[i].Max, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            (picture.Texture, picture.UvRect) = (target, halves[i]);
        }

        Step();
        Assert.True(Shown(cameras[0], Vector3.Zero).R > 0.5f, "the first figure shows in its half");
        Assert.True(Shown(cameras[1], new Vector3(30, 0, 0)).R > 0.5f, "the second figure shows in its half");

        // The cameras trade halves, as tiles do when a call's grid changes; the second figure has gone.
        figures[1].SetActive(false);
        (cameras[0].Viewport, cameras[1].Viewport) = (halves[1], halves[0]);
        Step();

        Assert.True(Shown(cameras[0], Vector3.Zero).R > 0.5f, "the first figure shows in the other half");
        // A quarter across is the middle of the left half, where the first figure stood. Its new
        // camera sees no figure but must still clear that half.
        Assert.Equal(Color.Black, Pixel(0.25f, WorldHeightOnScreen(cameras[1])));
        Assert.Equal(0, target.GetPixel(target.Width / 4, target.Height / 2).A);
    }

    /// <summary>
    /// Turns a share of the camera's viewport into a share of the screen: the middle of the right
    /// half is 0.5 + 0.5 * 0.5 = 0.75 across. The feet are raised by 1.8 to the centre of the
    /// head's box.
    /// </summary>
    private static Color Shown(Camera camera, Vector3 feet)
    {
        var point = camera.WorldToViewportPoint(feet + new Vector3(0, 1.8f, 0));
        var view = camera.Viewport;
        return Pixel(view.X + (point.X * view.Width), view.Y + (point.Y * view.Height));
    }

    /// <summary>
    /// Both halves have the full height, so the viewport's y serves as the screen's without
    /// scaling.
    /// </summary>
    private static float WorldHeightOnScreen(Camera camera) => camera.WorldToViewportPoint(new Vector3(30, 1.8f, 0)).Y;

    /// <summary>
    /// Unlike Sample, this captures no frame itself, so one must have been drawn since the last
    /// change.
    /// </summary>
    private static Color TexturePixel(Camera camera, RenderTexture texture, Vector3 world)
    {
        var point = camera.WorldToViewportPoint(world);
        return texture.GetPixel((int)(point.X * texture.Width), (int)(point.Y * texture.Height));
    }

    /// <summary>
    /// Holds only while the camera's texture fills the whole screen; for a camera with part of it,
    /// use Shown.
    /// </summary>
    private static Color Sample(Camera camera, Vector3 world)
    {
        var point = camera.WorldToViewportPoint(world);
        return Pixel(point.X, point.Y);
    }
}
