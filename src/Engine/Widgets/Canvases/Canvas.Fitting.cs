namespace Hexmoor.Engine;

public sealed partial class Canvas
{
    private (Vector2 Pixels, Vector2 Size, Vector2 View, int Camera, int Own, float Distance)? fittedFor;

    // Every scroll view brings the layout up to date each frame, so most fits find nothing changed. What a fit reads rises in one
    // count, with the tree and the screen beside it, and a pass with all three as they stood at the last one fits nothing.
    private static long fitInputs;
    private static (long Inputs, long Structure, int Screen)? allFittedAt;

    static Canvas() => FrameLoop.Resetting += () => allFittedAt = null;

    private bool IsEnabledUpward => Enabled && (Parent?.IsEnabledUpward ?? true);

    private Vector2 PixelSize => camera != null ? camera.PixelRect.Size : Screen.Size;

    internal static void FitAll()
    {
        // Taken before the pass, so that whatever the pass itself moves is looked at once more.
        var now = (fitInputs, Hierarchy.StructureVersion, Screen.Version);
        if (allFittedAt == now)
        {
            return;
        }

        allFittedAt = now;
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].Fit();
        }
    }

    /// <summary>
    /// Tells the canvases that something a fit reads has changed: a camera's or a canvas's settings, a scaler's, a texture's size, or
    /// the pose of a transform that a fit has read.
    /// </summary>
    internal static void FitInputsChanged() => fitInputs++;

    /// <summary>Stores a setting that a fit reads, and tells the canvases if it changed.</summary>
    internal static void Refit<T>(ref T setting, T value)
        where T : struct
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            FitInputsChanged();
        }
    }

    /// <summary>Sizes and poses an outermost canvas so that it covers exactly what its camera sees.</summary>
    internal void Fit()
    {
        if (!IsRunning || WorldSpace)
        {
            return;
        }

        if (!IsRoot)
        {
            LeaveRootPose();
            return;
        }

        Transform.IsReadByFit = true;
        if (camera != null)
        {
            camera.Transform.IsReadByFit = true;
        }

        var pixels = Vector2.Max(Vector2.One, PixelSize);
        var size = pixels / CanvasScaler.FactorFor(this, pixels);
        var view = camera != null ? camera.ViewSizeAt(PlaneDistance) : pixels;
        var cameraKey = camera != null ? HashCode.Combine(camera.InstanceId, camera.CameraToWorld) : 0;
        if (fittedFor == (pixels, size, view, cameraKey, Transform.Version, PlaneDistance))
        {
            return;
        }

        var centre = new Vector2(0.5f);
        var scale = new Vector3(view.Y / size.Y);
        RectTransform.SetPlacement(centre, centre, centre, RectTransform.AnchoredPosition, size);
        Transform.Position = camera != null ? camera.ViewportToWorldPoint(new Vector3(centre, PlaneDistance)) : new Vector3(pixels / 2, 0);
        Transform.Rotation = camera != null ? camera.Transform.Rotation : Quaternion.Identity;
        Transform.LocalScale = Transform.Parent?.LossyScale is { X: not 0, Y: not 0, Z: not 0 } outer ? scale / outer : scale;
        fittedFor = (pixels, size, view, cameraKey, Transform.Version, PlaneDistance);
    }

    /// <summary>A canvas that was outermost and has been moved into another covers its new parent.</summary>
    private void LeaveRootPose()
    {
        if (fittedFor is null)
        {
            return;
        }

        fittedFor = null;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        RectTransform.Fill();
    }
}
