namespace Hexmoor.Engine;

/// <summary>Everything that cameras may draw, in the order in which it was enabled.</summary>
public static class Drawables
{
    internal static List<IDrawable> All { get; } = [];

    public static void Add(IDrawable drawable) => All.Add(drawable);

    public static void Remove(IDrawable drawable) => All.Remove(drawable);
}
