using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>
/// What expanding templates works out the same way each time, kept for as long as the library stays as it is. Only one expansion at a
/// time may use it; what came with a mistake is not kept, so that each template that meets the mistake tells it.
/// </summary>
internal sealed class ExpansionMemory
{
    // A style reads the same each time: it sees no variables.
    public Dictionary<(XElement Style, int Depth), Setting[]> StyleSettings { get; } = [];

    // A text without braces comes out the same wherever it is written, and styles and tokens repeat it often.
    public Dictionary<string, string> FilledTokens { get; } = new(StringComparer.Ordinal);

    // Nor do the attributes of an element that has no braces in them, which components and repeats use many times over.
    public Dictionary<XElement, Setting[]> SameEverywhere { get; } = [];
}
