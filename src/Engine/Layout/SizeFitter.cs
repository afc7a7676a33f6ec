namespace Hexmoor.Engine;

/// <summary>Gives its rectangle the size of its text, picture or group. Inside a group, that size is what it asks the group for.</summary>
public sealed class SizeFitter : LayoutController
{
    public FitMode Horizontal { get; set => Change(ref field, value); }

    public FitMode Vertical { get; set => Change(ref field, value); }

    internal FitMode ModeOf(int axis) => axis == 0 ? Horizontal : Vertical;

    internal override void Arrange(int axis)
    {
        if (ModeOf(axis) == FitMode.None || LayoutSystem.GroupOver(Transform) is not null)
        {
            return;
        }

        var size = LayoutSystem.Measure(RectTransform, axis).Preferred;
        _ = axis == 0 ? RectTransform.Width = size : RectTransform.Height = size;
    }
}
