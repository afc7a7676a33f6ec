using System.Collections.Immutable;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>What an element can see from where it is written.</summary>
internal sealed record Context
{
    public ImmutableDictionary<string, string> Variables { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>The enclosing objects that carry a view, innermost first.</summary>
    public ImmutableStack<NodePlan> Views { get; init; } = [];

    /// <summary>The components and templates whose bodies enclose the element.</summary>
    public ImmutableStack<XElement> Definitions { get; init; } = [];

    /// <summary>The children that the caller handed in and that no slot has taken yet.</summary>
    public List<Directive> SlotContent { get; init; } = [];
}
