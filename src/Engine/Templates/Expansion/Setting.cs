using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>An attribute, with its variables and tokens filled in.</summary>
internal sealed record Setting(string Name, string Value, XObject Source);
