namespace Hexmoor.Engine;

/// <summary>Lines children up. A child keeps its own size unless it has a fitter or a layout element, or the group says otherwise.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly List<LayoutSize> sizes = [];

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Makes every child as broad as the group: as wide in a column, as high in a row.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    /// <summary>Shares the group's whole length evenly among the children.</summary>
    public bool Share { get; set => Change(ref field, value); }

    /// <summary>Gives every child its natural width, as if each had a fitter.</summary>
    public bool FitChildWidths { get; set => Change(ref field, value); }

    /// <summary>Gives every child its natural height, as if each had a fitter.</summary>
    public bool FitChildHeights { get; set => Change(ref field, value); }

    private protected abstract int MainAxis { get; }

    public override LayoutSize Measure(int axis)
    {
        var total = MeasureMembers(Members(), axis);
        return new LayoutSize(total.Min + Padding.Total(axis), total.Preferred + Padding.Total(axis));
    }

    internal override void Arrange(int axis)
    {
        var members = Members();
        var total = MeasureMembers(members, axis);
        var room = RoomOn(axis);
        if (axis == MainAxis)
        {
            ArrangeAlong(members, total, room);
            return;
        }

        for (var i = 0; i < members.Count; i++)
        {
            var length = Stretch || sizes[i].Flexible > 0 ? room : Math.Max(sizes[i].Min, Math.Min(sizes[i].Preferred, room));
            Place(members[i], axis, StartOf(axis, length), length);
        }
    }

    private void ArrangeAlong(List<RectTransform> members, LayoutSize total, float room)
    {
        var granted = total.Preferred > total.Min ? Maths.InverseLerp(total.Min, total.Preferred, room) : 1;
        var perShare = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) / total.Flexible : 0;
        var position = StartOf(MainAxis, Maths.Lerp(total.Min, total.Preferred, granted) + perShare * total.Flexible);
        for (var i = 0; i < members.Count; i++)
        {
            var length = Maths.Lerp(sizes[i].Min, sizes[i].Preferred, granted) + perShare * sizes[i].Flexible;
            Place(members[i], MainAxis, position, length);
            position += length + Spacing;
        }
    }

    private LayoutSize MeasureMembers(List<RectTransform> members, int axis)
    {
        sizes.Clear();
        var along = axis == MainAxis;
        var gaps = along ? Spacing * Math.Max(0, members.Count - 1) : 0;
        var total = new LayoutSize(gaps, gaps);
        foreach (var member in members)
        {
            var size = along && Share
                ? new LayoutSize(0, 0, 1)
                : LayoutSystem.Measure(member, axis, axis == 0 ? FitChildWidths : FitChildHeights, !along && Stretch);
            sizes.Add(size);
            total = along
                ? new LayoutSize(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                : new LayoutSize(Math.Max(total.Min, size.Min), Math.Max(total.Preferred, size.Preferred));
        }

        return total;
    }
}
