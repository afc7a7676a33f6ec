namespace Hexmoor.Server;

/// <summary>Marks a static method (event, <see cref="Player"/>) that is called whenever such an event is announced.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HearsAttribute : Attribute
{
    /// <summary>Among the methods for one event, lower runs first.</summary>
    public int Order { get; init; }
}
