namespace Hexmoor.Engine;

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    private protected override int MainAxis => 0;
}
