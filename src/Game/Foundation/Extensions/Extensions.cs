/// <summary>Small operations on objects, numbers, clips, capsules and walkers.</summary>
public static partial class Extensions
{
    public static T AddMissingComponent<T>(this SceneObject go) where T : Component => go.GetOrAddComponent<T>();

    /// <summary>Makes the rectangle fill its anchors.</summary>
    public static void ResetOffset(this RectTransform rect) => rect.SetOffsets(Vector2.Zero, Vector2.Zero);

    public static string GetHierarchyPath(this Transform? transform) => transform != null ? "/" + transform.Path : "";

    public static string Print(this Vector3 vector) => $"({vector.X}, {vector.Y}, {vector.Z})";

    /// <summary>Keeps that many decimal places, dropping the rest toward zero.</summary>
    public static float Floor(this float val, int digit) => (int)(val * MathF.Pow(10, digit)) * MathF.Pow(0.1f, digit);

    /// <summary>The number of decimal digits; 0 has none.</summary>
    public static int GetDigit(this int value) => value == 0 ? 0 : 1 + (value / 10).GetDigit();

    /// <summary>The listeners that code added; those that a template wired do not count.</summary>
    public static int GetRuntimeEventCount(this Signal signal) => signal.ListenerCount;

    public static int GetRuntimeEventCount<T>(this Signal<T> signal) => signal.ListenerCount;
}
