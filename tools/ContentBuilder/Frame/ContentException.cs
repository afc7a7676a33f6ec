namespace Hexmoor.ContentBuilder;

/// <summary>A fault in the content, with the place where its author can mend it.</summary>
public sealed class ContentException(Location location, string message) : Exception(message)
{
    public Location Location { get; } = location;

    public override string ToString() => $"{Location}: {Message}";
}
