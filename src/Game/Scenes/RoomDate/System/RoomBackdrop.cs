namespace RoomDate;

/// <summary>
/// The room's scenery as its camera sees it: the picture grows as the camera zooms in and slides the other way as it turns, as the far
/// wall of the room would, so that the cast and the room keep together.
/// </summary>
public class RoomBackdrop : Behaviour
{
    public RoomCameraController? room;

    private Vector3 shownFor = new(float.NaN);

    protected override void OnLateFrame()
    {
        if (room is not { IsStarted: true, camera: { } camera })
        {
            return;
        }

        var angles = camera.Transform.LocalEulerAngles;
        var view = new Vector3(camera.FieldOfView, angles.X, angles.Y);
        if (view == shownFor)
        {
            return;
        }

        shownFor = view;
        var half = float.DegreesToRadians(Math.Clamp(camera.FieldOfView, 1, 179) / 2);
        var scale = MathF.Tan(float.DegreesToRadians(Math.Clamp(room.fovMax, 1, 179) / 2)) / MathF.Tan(half);
        // How far a turn moves what lies ahead, in the picture's own units.
        var focal = RectTransform.Rect.Height / 2 / MathF.Tan(half);
        var yaw = float.DegreesToRadians(Signed(room.baseY - angles.Y));
        var pitch = float.DegreesToRadians(Signed(Signed(angles.X) - Signed(room.baseX)));
        RectTransform.LocalScale = new Vector3(scale, scale, 1);
        RectTransform.AnchoredPosition = new Vector2(focal * MathF.Tan(yaw), focal * MathF.Tan(pitch));
    }

    private static float Signed(float degrees)
    {
        degrees %= 360;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }
}
