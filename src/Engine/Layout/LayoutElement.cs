namespace Hexmoor.Engine;

/// <summary>Overrides what an object asks of its layout group or fitter. A negative number leaves that part alone.</summary>
public sealed class LayoutElement : LayoutController
{
    private const float Unset = -1;

    /// <summary>Keeps the object out of its parent's group, as for a background or a badge.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // The object's own group no longer answers for it once it is out, so the group is told directly.
            Change(ref field, value);
            if (Transform.Parent is { } parent)
            {
                LayoutSystem.MarkDirty(parent.SceneObject.RectTransform);
            }
        }
    }

    public float MinWidth { get; set => Change(ref field, value); } = Unset;

    public float MinHeight { get; set => Change(ref field, value); } = Unset;

    public float PreferredWidth { get; set => Change(ref field, value); } = Unset;

    public float PreferredHeight { get; set => Change(ref field, value); } = Unset;

    public float MaxWidth { get; set => Change(ref field, value); } = Unset;

    public float MaxHeight { get; set => Change(ref field, value); } = Unset;

    public float FlexibleWidth { get; set => Change(ref field, value); } = Unset;

    public float FlexibleHeight { get; set => Change(ref field, value); } = Unset;

    internal bool IsFlexible(int axis) => (axis == 0 ? FlexibleWidth : FlexibleHeight) > 0;

    internal LayoutSize Override(LayoutSize size, int axis)
    {
        var (min, preferred, max, flexible) = axis == 0
            ? (MinWidth, PreferredWidth, MaxWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, MaxHeight, FlexibleHeight);
        var wanted = Math.Max(min, Math.Min(preferred < 0 ? size.Preferred : preferred, max < 0 ? float.MaxValue : max));
        return new LayoutSize(min < 0 ? Math.Min(size.Min, wanted) : min, wanted, flexible < 0 ? size.Flexible : flexible);
    }

    internal override void Arrange(int axis)
    {
    }
}
