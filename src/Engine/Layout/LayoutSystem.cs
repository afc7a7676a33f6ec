namespace Hexmoor.Engine;

/// <summary>
/// Runs layout groups and fitters: once a frame for whatever changed, or at once on demand. All widths come before all
/// heights.
/// </summary>
public static class LayoutSystem
{
    private const int MostRounds = 4;

    private static readonly HashSet<RectTransform> dirty = [];
    private static readonly HashSet<RectTransform> roots = [];
    private static readonly HashSet<Transform> regrouped = [];
    private static RectTransform? rebuilding;

    static LayoutSystem() => FrameLoop.Add(FramePhase.Layout, Flush);

    /// <summary>Asks for the layout around an object to be worked out again before the next drawing.</summary>
    public static void MarkDirty(RectTransform target)
    {
        if (target.SceneObject.ActiveInHierarchy && (rebuilding is null || !target.IsChildOf(rebuilding)))
        {
            dirty.Add(target);
        }
    }

    /// <summary>Brings every canvas and every pending layout up to date now.</summary>
    public static void Flush()
    {
        Canvas.FitAll();
        for (var round = 0; round < MostRounds && rebuilding is null && CollectRoots(); round++)
        {
            foreach (var root in roots)
            {
                Rebuild(root);
            }
        }
    }

    /// <summary>Lays an object and all under it out now, so that sizes and positions can be read back.</summary>
    public static void Rebuild(RectTransform target)
    {
        if (target == null || rebuilding is not null)
        {
            return;
        }

        rebuilding = RootOf(target);
        try
        {
            Arrange(rebuilding, 0);
            Arrange(rebuilding, 1);
        }
        finally
        {
            rebuilding = null;
        }
    }

    /// <summary>The natural size of an object's text, picture or group, under whatever its layout element overrides.</summary>
    public static LayoutSize Measure(RectTransform target, int axis) => Measure(target, axis, natural: true, stretched: false);

    internal static LayoutSize Measure(RectTransform target, int axis, bool natural, bool stretched)
    {
        var element = Working<LayoutElement>(target);
        var fit = Working<SizeFitter>(target)?.ModeOf(axis) ?? FitMode.None;
        var content = natural || fit != FitMode.None ? Working<LayoutGroup>(target) ?? Working<ILayoutContent>(target) : null;

        // A size that a group gave must not come back as the size asked for, or it could never shrink.
        var own = stretched || element?.IsFlexible(axis) == true ? 0 : target.Rect.Size[axis];
        var size = content?.Measure(axis) ?? new LayoutSize(own, own);
        size = element?.Override(size, axis) ?? size;
        return fit == FitMode.Min ? size with { Preferred = size.Min } : size;
    }

    /// <summary>The group that places an object, if any.</summary>
    internal static LayoutGroup? GroupOver(Transform target) =>
        target.Parent is null || Working<LayoutElement>(target) is { IgnoreLayout: true } ? null : Working<LayoutGroup>(target.Parent);

    internal static T? Working<T>(Transform target)
        where T : class
    {
        foreach (var component in target.SceneObject.ComponentArray)
        {
            if (component is T match and Behaviour { Enabled: true })
            {
                return match;
            }
        }

        return null;
    }

    internal static void Watch(LayoutGroup group, bool watched)
    {
        group.Transform.WatchingGroups += watched ? 1 : -1;
        regrouped.Add(group.Transform);
    }

    /// <summary>Tells that the children of an object with a layout group were added, removed, reordered, shown, hidden or resized.</summary>
    internal static void ChildrenChanged(Transform parent) => regrouped.Add(parent);

    private static bool CollectRoots()
    {
        // A plain child tells nobody but its parent when it is hidden or resized, so the groups whose children did so look for
        // themselves: only those, so that a list whose rows only move past costs nothing here.
        foreach (var parent in regrouped)
        {
            if (parent == null)
            {
                continue;
            }

            foreach (var component in parent.SceneObject.ComponentArray)
            {
                if (component is LayoutGroup { Enabled: true } group && group.ChildrenChanged())
                {
                    dirty.Add(group.RectTransform);
                }
            }
        }

        regrouped.Clear();

        roots.Clear();
        foreach (var target in dirty)
        {
            if (target != null
                && target.SceneObject.ActiveInHierarchy && RootOf(target) is var root && Working<LayoutController>(root) is not null)
            {
                roots.Add(root);
            }
        }

        dirty.Clear();
        return roots.Count > 0;
    }

    private static RectTransform RootOf(RectTransform target) => GroupOver(target) is { } group ? RootOf(group.RectTransform) : target;

    private static void Arrange(Transform target, int axis)
    {
        foreach (var component in target.SceneObject.ComponentArray)
        {
            if (component is LayoutController { Enabled: true } fitter and not LayoutGroup)
            {
                fitter.Arrange(axis);
            }
        }

        var group = Working<LayoutGroup>(target);
        group?.Arrange(axis);
        for (var i = 0; i < target.ChildCount; i++)
        {
            if (target.GetChild(i).SceneObject.ActiveSelf)
            {
                Arrange(target.GetChild(i), axis);
            }
        }

        group?.ChildrenChanged();
    }
}
