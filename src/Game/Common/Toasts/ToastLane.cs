namespace MIRLAK.Common;

/// <summary>
/// The band under the header that every kind of toast stands in. Whichever toast comes first keeps its place; one that comes while
/// it shows stands below it, and moves back up once it has gone. A toast that is hidden or destroyed holds no band, whether or not
/// it said so, and the lane starts empty again with the engine.
/// </summary>
public static class ToastLane
{
    /// <summary>The room kept between two toasts that stand one above the other.</summary>
    public const float Gap = 8;

    private static readonly List<(object Owner, float Top, float Bottom)> shown = [];

    // The earlier bands of one question, top first; kept between questions so that asking makes no new list.
    private static readonly List<(float Top, float Bottom)> ordered = [];

    static ToastLane() => FrameLoop.Resetting += shown.Clear;

    /// <summary>Takes or updates the owner's band, counted down from the top of the screen. A toast that claims first keeps its turn.</summary>
    public static void Claim(object owner, float top, float bottom)
    {
        var index = shown.FindIndex(band => band.Owner == owner);
        if (index < 0)
        {
            shown.Add((owner, top, bottom));
        }
        else
        {
            shown[index] = (owner, top, bottom);
        }
    }

    /// <summary>
    /// Takes or updates a band that stands ahead of every toast, whenever it came, such as a screen's row under the header: the toasts
    /// stand below it.
    /// </summary>
    public static void Keep(object owner, float top, float bottom)
    {
        var index = shown.FindIndex(band => band.Owner == owner);
        if (index > 0)
        {
            shown.RemoveAt(index);
        }

        if (index == 0)
        {
            shown[0] = (owner, top, bottom);
        }
        else
        {
            shown.Insert(0, (owner, top, bottom));
        }
    }

    public static void Release(object owner) => shown.RemoveAll(band => band.Owner == owner);

    /// <summary>How far the owner's toast, whose band would start at top and take height, must stand lower to keep clear of the toasts shown before it.</summary>
    public static float Drop(object owner, float top, float height)
    {
        // Every toast asks this in every frame while it shows, so it allocates nothing.
        shown.RemoveAll(static band => band.Owner is Behaviour { IsActiveAndEnabled: false });
        ordered.Clear();
        for (var i = 0; i < shown.Count && shown[i].Owner != owner; i++)
        {
            Insert(shown[i].Top, shown[i].Bottom);
        }

        return BelowOrdered(top, height);
    }

    /// <summary>How far a band starting at top must move down to stand clear below every earlier band that it would meet.</summary>
    public static float Below(float top, float height, IEnumerable<(float Top, float Bottom)> earlier)
    {
        ordered.Clear();
        foreach (var (bandTop, bandBottom) in earlier)
        {
            Insert(bandTop, bandBottom);
        }

        return BelowOrdered(top, height);
    }

    // Keeps the bands by their tops, those with the same top in the order they came.
    private static void Insert(float top, float bottom)
    {
        var index = ordered.Count;
        while (index > 0 && ordered[index - 1].Top > top)
        {
            index--;
        }

        ordered.Insert(index, (top, bottom));
    }

    private static float BelowOrdered(float top, float height)
    {
        var y = top;
        foreach (var (bandTop, bandBottom) in ordered)
        {
            if (bandTop < y + height && bandBottom + Gap > y)
            {
                y = bandBottom + Gap;
            }
        }

        return y - top;
    }
}
