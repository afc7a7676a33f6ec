namespace Hexmoor.Engine;

/// <summary>A component that sizes its own rectangle or places its children, whenever something that matters has changed.</summary>
public abstract class LayoutController : Behaviour
{
    internal abstract void Arrange(int axis);

    protected override void OnEnable() => LayoutSystem.MarkDirty(RectTransform);

    protected override void OnDisable() => LayoutSystem.MarkDirty(RectTransform);

    protected override void OnRectSizeChanged() => LayoutSystem.MarkDirty(RectTransform);

    protected override void OnParentChanged() => LayoutSystem.MarkDirty(RectTransform);

    private protected void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            LayoutSystem.MarkDirty(RectTransform);
        }
    }
}
