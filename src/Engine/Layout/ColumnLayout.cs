namespace Hexmoor.Engine;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    private protected override int MainAxis => 1;
}
