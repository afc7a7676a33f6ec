namespace Hexmoor.Engine;

/// <summary>Marks a field that templates fill and that copies of the object keep. A nullable or initialised field is optional.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BoundAttribute(string? path = null) : Attribute
{
    /// <summary>The child to use when the template does not name one: a name or a path such as "Frame/Title".</summary>
    public string? Path { get; } = path;
}
