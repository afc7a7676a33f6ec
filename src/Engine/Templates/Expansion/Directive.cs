using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>A child element that acts on its parent instead of making an object, with the context that it was written in.</summary>
internal sealed record Directive(XElement Element, Context Context);
