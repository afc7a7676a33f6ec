namespace UI;

/// <summary>One entry of a recycling list: where it lies, and how its view is made and released.</summary>
public class LazyScrollItem
{
    /// <summary>Makes or fetches the entry's view, and places it at the position.</summary>
    public Func<Vector3, Component?>? onEnter;

    public Action<Component?>? onExit;

    /// <summary>In the content, whose top is at y 0: entries lie at 0 or below.</summary>
    public Vector3 pos;

    /// <summary>With the spacing to the next entry.</summary>
    public Vector2 size;

    /// <summary>The view that <see cref="onEnter"/> gave last, also after an exit.</summary>
    public Component? param;

    public bool bIn;
}
