namespace Hexmoor.Engine;

/// <summary>A component with a natural size. Axis 0 is the width; the height may depend on the present width.</summary>
public interface ILayoutContent
{
    LayoutSize Measure(int axis);
}
