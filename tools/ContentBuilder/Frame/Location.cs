namespace Hexmoor.ContentBuilder;

/// <summary>A line of a source file; line 0 stands for the whole file.</summary>
public readonly record struct Location(string File, int Line = 0)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
