namespace WholeInput;

/// <summary>One pointer model for the mouse and for fingers, and hit tests of the pointer against colliders.</summary>
public sealed class MultiInputSystem : BehaviourSingleton<MultiInputSystem>
{
    private const float MovedSquaredDistance = 10;
    private const int NoFrame = -1;

    private Vector2 touchPosition;
    private int touchFrameCount = NoFrame;
    private MultiTouchInfo memoryTouchInfo = MultiTouchInfo.NONE;

    public enum MultiTouchInfo
    {
        NONE = -1,
        BEGAN = 0,
        MOVED = 1,
        HOLD_DOWN = 2,
        ENDED = 3,
        CANCELED = 4,
    }

    /// <summary>The first touch, when it is not the mouse: one of the two fingers of a pinch, say.</summary>
    private static TouchPoint? FirstFinger => Input.Touches is [{ FingerId: not Input.MouseFingerId } first, ..] ? first : null;

    public static MultiTouchInfo GetTouchInfo() => FirstFinger is { } finger ? (MultiTouchInfo)finger.Phase : Instance.GetMouseInfo();

    /// <summary>In screen pixels; zero while nothing touches.</summary>
    public static Vector3 GetTouchPosition() =>
        GetTouchInfo() == MultiTouchInfo.NONE ? Vector3.Zero : new Vector3(FirstFinger?.Position ?? Input.MousePosition, 0);

    public static Vector3[] GetMultiTouchPosition() =>
        GetTouchInfo() == MultiTouchInfo.NONE ? [] : [.. Input.Touches.Select(touch => new Vector3(touch.Position, 0))];

    public static int GetTouchCount() => Input.TouchCount;

    /// <param name="hitPos">Receives the pointer's place on the screen, not in the world; without a camera it is left as it was.</param>
    public static SceneObject? Ray2D(ref Vector3 hitPos, Camera? camera, int layer, float distance)
    {
        if (camera == null)
        {
            return null;
        }

        hitPos = GetTouchPosition();
        return Ray2DAll(camera, layer, distance)?[0];
    }

    /// <summary>Null, not empty, when nothing lies under the pointer.</summary>
    public static SceneObject[]? Ray2DAll(Camera? camera, int layer, float distance)
    {
        var hits = camera != null ? Physics2D.OverlapPointAll(camera.ScreenToWorldPoint(GetTouchPosition()).XY(), layer) : [];
        return hits.Length > 0 ? Array.ConvertAll(hits, hit => hit.SceneObject) : null;
    }

    public static SceneObject? Ray3D(Camera? camera, int layer, float distance) =>
        camera != null && Physics.Raycast(PointerRay(camera), out var hit, distance, layer) ? hit.Collider.SceneObject : null;

    /// <summary>Null without a camera.</summary>
    public static SceneObject[]? Ray3DAll(Camera? camera, int layer, float distance) =>
        camera != null ? Array.ConvertAll(Physics.RaycastAll(PointerRay(camera), distance, layer), hit => hit.Collider.SceneObject) : null;

    private static Ray PointerRay(Camera camera) => camera.ScreenPointToRay(GetTouchPosition().XY());

    private MultiTouchInfo GetMouseInfo()
    {
        if (Input.MouseHeld)
        {
            var info = Input.MouseDown ? MultiTouchInfo.BEGAN : JudgeHeldButton();
            touchPosition = Input.MousePosition;
            touchFrameCount = Time.FrameCount;
            return info;
        }

        if (!Input.MouseUp)
        {
            return MultiTouchInfo.NONE;
        }

        touchFrameCount = NoFrame;
        memoryTouchInfo = MultiTouchInfo.NONE;
        touchPosition = Vector2.Zero;
        return MultiTouchInfo.ENDED;
    }

    /// <summary>The frame's first call decides, and later ones repeat it. Movement shows only to a caller who asked last frame too.</summary>
    private MultiTouchInfo JudgeHeldButton()
    {
        if (Time.FrameCount != touchFrameCount)
        {
            var moved = Time.FrameCount == touchFrameCount + 1 && Vector2.DistanceSquared(touchPosition, Input.MousePosition) > MovedSquaredDistance;
            memoryTouchInfo = moved ? MultiTouchInfo.MOVED : MultiTouchInfo.HOLD_DOWN;
        }

        return memoryTouchInfo;
    }
}
