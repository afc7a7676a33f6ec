namespace Hexmoor.ContentBuilder;

/// <summary>How a build went. Each error reads "file:line: message".</summary>
public sealed record BuildResult(IReadOnlyList<string> Errors, int FilesWritten, TimeSpan Duration)
{
    public bool Succeeded => Errors.Count == 0;
}
