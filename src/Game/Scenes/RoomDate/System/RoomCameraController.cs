using MIRLAK.Data;

namespace RoomDate;

/// <summary>
/// The camera of a room: draws the room into a texture sized by the 3D setting, comes nearer on wide screens, and lets the player look
/// round with one finger and zoom with two. The further it zooms in, the wider it may turn.
/// </summary>
public class RoomCameraController : Behaviour
{
    private const float WideAspect = 1.7777778f;
    private const float LeastTurn = 9.9999994e-11f;

    public Camera? cameraMain;
    public Camera? camera;
    public RawImage? cameraTarget;
    public float screenChangeRaito = 1.9f;
    public float screenChangeUpDownRaito = 0.0301f;
    public float screenChangeWidthRaito = -0.4197f;
    public float swipSpeed = 0.01f;
    public float pinchSpeed = 0.04f;
    public float leftCo = 0.112f;
    public float rightCo = 0.112f;
    public float downCo = 0.54f;
    public float upCo = 0.525f;
    public float fovMin = 8;
    public float fovMoveCo = 20;
    public float baseX;
    public float baseY;
    public float fovMax = 25;
    public float backDist;
    public Vector3 previousPos;
    public Vector3 currentPos;
    public Vector3 pinchStartRot;
    public Vector3 middleRot;
    public float pinchStartFov;
    public float pinchChangeValue;
    private RenderTexture? m_renderTexture;

    /// <summary>The room's texture: what the camera draws into and the image shows.</summary>
    public RenderTexture? RoomTexture => m_renderTexture;

    /// <summary>Whether the camera has taken its starting angles and field of view as its bounds' base.</summary>
    public bool IsStarted { get; private set; }

    private float Zoom => fovMax - (camera?.FieldOfView ?? fovMax);

    private static float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : WideAspect;

    private float PitchLow => baseX - (Zoom * upCo) + (Zoom * screenChangeUpDownRaito * Aspect);

    private float PitchHigh => baseX + (Zoom * downCo) - (Zoom * screenChangeUpDownRaito * Aspect);

    private float YawLow => baseY - (Zoom * leftCo) + (Zoom * screenChangeWidthRaito * Aspect);

    private float YawHigh => baseY + (Zoom * rightCo) - (Zoom * screenChangeWidthRaito * Aspect);

    /// <summary>Makes the room's texture anew at that share of the full picture.</summary>
    public void ChangeResolution(float ratio)
    {
        if (cameraTarget == null)
        {
            return;
        }

        ReleaseTexture();
        // No more pixels than the window shows: a larger texture would cost its drawing and change nothing on the screen.
        var full = Vector2.Min(ScreenManager.DefaultScreenSize is { X: > 0 } size ? size : Screen.Size, Screen.RenderSize);
        var scale = ScreenManager.BaseResolutionRatio * ratio;
        var (width, height) = ((int)MathF.Floor(scale * MathF.Max(full.X, full.Y)), (int)MathF.Floor(scale * MathF.Min(full.X, full.Y)));
        m_renderTexture = new RenderTexture(Math.Max(1, width), Math.Max(1, height)) { Name = "Room" };
        (camera ?? SceneObject.GetComponent<Camera>())?.TargetTexture = m_renderTexture;
        cameraTarget.Texture = m_renderTexture;
    }

    public static Vector3 LerpXY(Vector3 target, Vector3 goal, float t, float xMax, float xMin, float yMax, float yMin)
    {
        t = Math.Clamp(t, 0, 1);
        var x = target.X + ((goal.X - target.X) * t);
        if (x > xMax)
        {
            t = (xMax - target.X) / (goal.X - target.X);
            x = xMax;
        }
        else if (x < xMin)
        {
            t = (xMin - target.X) / (goal.X - target.X);
            x = xMin;
        }

        var y = target.Y + ((goal.Y - target.Y) * t);
        if (y > yMax || y < yMin)
        {
            var bound = y > yMax ? yMax : yMin;
            y = bound;
            x = target.X + ((goal.X - target.X) * ((bound - target.Y) / (goal.Y - target.Y)));
            x = x < xMin ? xMin : x > xMax ? xMax : x;
        }

        return new Vector3(x, y, target.Z);
    }

    protected override void OnCreate()
    {
        var performance = SaveData.Instance.userData.Performance3D;
        ChangeResolution(performance switch { UserData.PerformanceType3D.Low => 0.5f, UserData.PerformanceType3D.Middle => 0.7f, _ => 1.0f });
    }

    protected override void OnStart()
    {
        camera ??= SceneObject.GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }

        camera.Transform.Translate(new Vector3(0, 0, screenChangeRaito * (Aspect - WideAspect)));
        var angles = camera.Transform.LocalEulerAngles;
        (baseX, baseY, fovMax) = (angles.X, angles.Y, camera.FieldOfView);
        camera.IsOverlay = false;
        cameraMain?.Stack.Remove(camera);
        Input.MultiTouchEnabled = true;
        IsStarted = true;
    }

    protected override void OnLateFrame()
    {
        if (camera == null)
        {
            return;
        }

        if (Input.TouchCount == 1)
        {
            Swipe(Input.GetTouch(0));
        }
        else if (Input.TouchCount >= 2)
        {
            Pinch(Input.GetTouch(0), Input.GetTouch(1));
        }
    }

    protected override void OnDestroy()
    {
        ReleaseTexture();
        Input.MultiTouchEnabled = false;
    }

    private void Swipe(TouchPoint touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            previousPos = new Vector3(touch.Position, 0);
            return;
        }

        if (touch.Phase != TouchPhase.Moved)
        {
            return;
        }

        currentPos = new Vector3(Input.MousePosition, 0);
        var angles = camera!.Transform.LocalEulerAngles;
        var pitch = Clamp(Normalised(angles.X) - ((previousPos.Y - currentPos.Y) * swipSpeed), PitchLow, PitchHigh);
        var yaw = Clamp(angles.Y + ((previousPos.X - currentPos.X) * swipSpeed), YawLow, YawHigh);
        var roll = angles.Z + ((previousPos.Z - currentPos.Z) * swipSpeed);
        Turn(new Vector3(pitch, yaw, roll));
        previousPos = new Vector3(touch.Position, 0);
    }

    private void Pinch(TouchPoint first, TouchPoint second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        if (second.Phase == TouchPhase.Began)
        {
            backDist = distance;
            // The camera draws into the room's texture, not the screen: the fingers' midpoint is taken as a share of the screen.
            var middle = (first.Position + second.Position) / 2 / Vector2.Max(Screen.Size, Vector2.One);
            var point = camera!.ViewportToWorldPoint(new Vector3(middle, 1));
            middleRot = Pitched(Wrapped(Rotations.ToEuler(Rotations.Look(point - camera.Transform.Position, Vector3.UnitY))));
            pinchStartFov = camera.FieldOfView;
            pinchStartRot = Pitched(camera.Transform.EulerAngles);
            pinchChangeValue = (point - pinchStartRot).Length();
        }
        else if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            camera!.FieldOfView = Math.Clamp(camera.FieldOfView - ((distance - backDist) * pinchSpeed), fovMin, fovMax);
            backDist = distance;
            var t = pinchChangeValue == 0 ? 0 : fovMoveCo * MathF.Abs(pinchStartFov - camera.FieldOfView) / pinchChangeValue;
            Turn(LerpXY(pinchStartRot, middleRot, t, PitchHigh, PitchLow, YawHigh, YawLow));
        }

        previousPos = new Vector3(first.Phase is TouchPhase.Ended or TouchPhase.Canceled ? second.Position : first.Position, 0);
    }

    private void Turn(Vector3 angles)
    {
        if (Vector3.DistanceSquared(angles, camera!.Transform.LocalEulerAngles) >= LeastTurn)
        {
            camera.Transform.LocalEulerAngles = angles;
        }
    }

    private void ReleaseTexture()
    {
        if (m_renderTexture == null)
        {
            return;
        }

        if (camera != null && camera.TargetTexture == m_renderTexture)
        {
            camera.TargetTexture = null;
        }

        if (cameraTarget != null && cameraTarget.Texture == m_renderTexture)
        {
            cameraTarget.Texture = null;
        }

        Destroy(m_renderTexture);
        m_renderTexture = null;
    }

    /// <summary>Lower bound first, as the turn's bounds may cross when zoomed far in.</summary>
    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private static float Normalised(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    private static Vector3 Pitched(Vector3 angles) => angles with { X = Normalised(angles.X) };

    /// <summary>Each angle in [0, 360), as the camera's own are: a look just past straight back must not read as a turn the long way round.</summary>
    private static Vector3 Wrapped(Vector3 angles) => new(Maths.Repeat(angles.X, 360), Maths.Repeat(angles.Y, 360), Maths.Repeat(angles.Z, 360));
}
