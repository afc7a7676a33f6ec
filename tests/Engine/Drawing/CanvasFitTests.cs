/*
 * Changes one thing at a time that the fit of a canvas depends on, steps one frame, and compares
 * the canvas with a twin made at that moment from the same settings. A table maps the name of a
 * change to a preparation and the change itself; the theory receives the names and looks the
 * actions up. The twin gives the expected pose, so no numbers for the fit are written down here. A
 * second test checks that idle frames leave the hierarchy's version alone.
 */
namespace Hexmoor.Engine.Tests.Drawing;

/// <summary>An outermost canvas covers what its camera sees, and follows every change to that by the next frame.</summary>
public class CanvasFitTests : Stage
{
    // Each change is made to a canvas that has settled, and it must then stand as a canvas made afresh would.
    private static readonly Dictionary<string, (Action<Setting> Prepare, Action<Setting> Change)> changes = new()
    {
        ["the window's size"] = (_ => { }, _ => Screen.SetWindowSize(400, 300)),
        ["the camera's viewport"] = (_ => { }, set => set.Camera.Viewport = new Rect(0.25f, 0, 0.5f, 1)),
        ["the camera's field of view"] = (_ => { }, set => set.Camera.FieldOfView = 30),
        ["the camera's projection"] = (_ => { }, set => set.Camera.Orthographic = true),
        ["the camera's orthographic size"] = (set => set.Camera.Orthographic = true, set => set.Camera.OrthographicSize = 2),
        ["the camera's texture"] = (_ => { }, set => set.Camera.TargetTexture = new RenderTexture(64, 48)),
        ["the camera's texture going"] = (set => set.Camera.TargetTexture = new RenderTexture(64, 48),
            set => EngineObject.DestroyImmediate(set.Camera.TargetTexture)),
        ["the camera's position"] = (_ => { }, set => set.Camera.Transform.Position += new Vector3(1, 2, 0)),
        ["the camera's turn"] = (_ => { }, set => set.Camera.Transform.EulerAngles = new Vector3(0, 20, 0)),
        ["the camera's parent moving"] = (set => set.Camera.Transform.SetParent(new SceneObject("rig").Transform),
            set => set.Camera.Transform.Parent!.LocalPosition = new Vector3(3, 0, 0)),
        ["another camera"] = (_ => { }, set => set.Canvas.Camera = Add<Camera>(new Vector3(5, 0, -20))),
        ["the camera going"] = (_ => { }, set => EngineObject.DestroyImmediate(set.Camera)),
        ["the plane distance"] = (_ => { }, set => set.Canvas.PlaneDistance = 40),
        ["the scaler's reference"] = (_ => { }, set => set.Scaler.ReferenceResolution = new Vector2(800, 600)),
        ["the scaler switched off"] = (_ => { }, set => set.Scaler.Enabled = false),
        ["the scaler taken off"] = (_ => { }, set => EngineObject.DestroyImmediate(set.Scaler)),
        ["the canvas's parent scaled"] = (set => set.Canvas.Transform.SetParent(new SceneObject("holder").Transform),
            set => set.Canvas.Transform.Parent!.LocalScale = new Vector3(2)),
        ["the canvas moved by hand"] = (_ => { }, set => set.Canvas.Transform.LocalPosition = new Vector3(5, 5, 5)),
        ["the canvas resized by hand"] = (_ => { }, set => set.Canvas.RectTransform.SizeDelta = new Vector2(10, 10)),
        ["the canvas in the world and back"] = (_ => { }, set =>
        {
            // The steps let a frame pass in world space before and after the scale is set by hand.
            // Back on the screen, the fit has to replace that scale of 3, which is why this change
            // is listed as undone.
            set.Canvas.WorldSpace = true;
            Step();
            set.Canvas.Transform.LocalScale = new Vector3(3);
            Step();
            set.Canvas.WorldSpace = false;
        }
        ),
    };

    // Changes that the fit undoes, so that the canvas ends where it stood.
    private static readonly HashSet<string> undone =
        ["the canvas's parent scaled", "the canvas moved by hand", "the canvas resized by hand", "the canvas in the world and back"];

    public static TheoryData<string> Changes => [.. changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToWhatAFitReadsRefitsTheCanvasByTheNextFrame(string change)
    {
        var set = Setting.Make();
        changes[change].Prepare(set);
        // Lets the canvas settle after the preparation, so that the pose taken next is a fitted
        // one and the single step below has only the change itself to answer.
        Step(2);
        var before = Pose(set.Canvas);

        changes[change].Change(set);
        Step();
        var after = Pose(set.Canvas);

        // The twin is made after the step and is not stepped itself, so it shows what a fit yields
        // from the present settings.
        Assert.Equal(Pose(Twin(set)), after);
        // Guards against a change that has no effect: unless it is listed as undone, the pose must
        // differ from the one before, or the comparison with the twin would pass without testing
        // anything.
        Assert.Equal(undone.Contains(change), before == after);
    }

    [Fact]
    public void FramesWithNothingChangedLeaveTheCanvasWhereItWas()
    {
        var set = Setting.Make();
        Step(2);
        // The version is compared rather than the pose, so a change to the hierarchy that is
        // counted but ends at the same values is noticed too.
        var version = Hierarchy.Version;

        Step(3);

        Assert.Equal(version, Hierarchy.Version);
    }

    /// <summary>
    /// Position, rotation and scale are taken in the world, so a scaled or moved parent is part of
    /// what is compared; the size is the rectangle's own.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size) Pose(Canvas canvas) =>
        (canvas.Transform.Position, canvas.Transform.Rotation, canvas.Transform.LossyScale, canvas.RectTransform.Rect.Size);

    /// <summary>A canvas made now beside the first, with the same camera, scaler and distance, fitted as it is made.</summary>
    private static Canvas Twin(Setting set)
    {
        // Shares the canvas's parent, because the fit has to make up for that parent's scale in
        // both.
        var twin = new SceneObject("twin", set.Canvas.Transform.Parent).AddComponent<Canvas>();
        // The setting keeps its reference after the scaler is switched off or destroyed. In those
        // two cases the twin has to be made without a scaler.
        if (set.Scaler != null && set.Scaler.Enabled)
        {
            twin.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = set.Scaler.ReferenceResolution;
        }

        twin.PlaneDistance = set.Canvas.PlaneDistance;
        // The camera is read from the canvas and not from the setting, since one change gives the
        // canvas another camera. Without a camera of its own the canvas passes on null, as after
        // the camera is destroyed.
        twin.Camera = set.Canvas.HasOwnCamera ? set.Canvas.Camera : null;
        return twin;
    }

    private sealed record Setting(Canvas Canvas, Camera Camera, CanvasScaler Scaler)
    {
        public static Setting Make()
        {
            var camera = AddCamera();
            // Starts in perspective, so that changing the field of view matters and switching to
            // orthographic is a real change.
            camera.Orthographic = false;
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(1000, 500);
            canvas.PlaneDistance = 20;
            canvas.Camera = camera;
            return new Setting(canvas, camera, scaler);
        }
    }
}
