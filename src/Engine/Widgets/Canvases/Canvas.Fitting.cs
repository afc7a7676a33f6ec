namespace Hexmoor.Engine;

public sealed partial class Canvas
{
    private (Vector2 Pixels, Vector2 Size, Vector2 View, int Camera, int Own, float Distance)? fittedFor;

    private bool IsEnabledUpward => Enabled && (Parent?.IsEnabledUpward ?? true);

    private Vector2 PixelSize => camera != null ? camera.PixelRect.Size : Screen.Size;

    internal static void FitAll()
    {
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].Fit();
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
