namespace RoomDate;

// Where the characters' faces stand on the screen, for what must keep off them there, such as the guide's words.
public partial class CharacterManager
{
    private const string HeadBone = "Head";

    /// <summary>A face's reach about the head's joint, in world units: to each side, below it and above it.</summary>
    private const float FaceHalfWidth = 0.14f;

    private const float FaceBelowHead = 0.02f;

    private const float FaceAboveHead = 0.34f;

    /// <summary>The corners of a box about the character's face, in the world; none while its figure is not there.</summary>
    public Vector3[]? FaceBox(string id)
    {
        if (!characterObjs.TryGetValue(id, out var chara) || chara == null || chara.isNoModel || !chara.SceneObject.ActiveInHierarchy
            || chara.Transform.FindDeep(HeadBone) is not { } head)
        {
            return null;
        }

        var at = head.Position;
        return [.. from x in new[] { -FaceHalfWidth, FaceHalfWidth }
                   from y in new[] { -FaceBelowHead, FaceAboveHead }
                   from z in new[] { -FaceHalfWidth, FaceHalfWidth }
                   select at + new Vector3(x, y, z)];
    }

    /// <summary>The faces that the camera sees, as screen rects, its viewport drawn onto the screen over that rect.</summary>
    public IEnumerable<Rect> FaceAreas(Camera? camera, Rect picture) =>
        camera == null ? [] : characterObjs.Keys.Select(FaceBox).OfType<Vector3[]>()
            .Select(box => Seen(box, camera, point => picture.Min + (point * picture.Size))).OfType<Rect>()
            .Where(face => face.Overlaps(picture)).Select(face => face.Intersect(picture));

    /// <summary>
    /// The screen rect about a box in the world that the camera sees, its viewport's points carried to the screen as given; none
    /// when any of it lies behind the camera.
    /// </summary>
    public static Rect? Seen(Vector3[] box, Camera camera, Func<Vector2, Vector2> toScreen)
    {
        var points = box.Select(camera.WorldToViewportPoint).ToList();
        if (points.Count == 0 || points.Exists(point => point.Z <= 0))
        {
            return null;
        }

        var screen = points.Select(point => toScreen(new Vector2(point.X, point.Y))).ToList();
        var (low, high) = (screen.Aggregate(Vector2.Min), screen.Aggregate(Vector2.Max));
        return high.X > low.X && high.Y > low.Y ? Rect.FromMinMax(low, high) : null;
    }
}
