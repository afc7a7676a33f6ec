namespace Hexmoor.Server;

/// <summary>
/// Marks a static method (record, <see cref="Player"/>) that fills that record, or envelope block, in every answer that has one.
/// It runs after the rule.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FillsAttribute : Attribute
{
    /// <summary>Among the methods for one record, lower runs first.</summary>
    public int Order { get; init; }
}
