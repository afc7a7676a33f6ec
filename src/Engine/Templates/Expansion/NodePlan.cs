using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>One object of a template, after components, styles, includes and repeats have been worked in.</summary>
internal sealed class NodePlan(XElement source, NodePlan? parent)
{
    public XElement Source { get; } = source;

    public NodePlan? Parent { get; } = parent;

    public string? Name { get; set; }

    /// <summary>Used when the template gives no name: the field, the included template or the element.</summary>
    public string FallbackName { get; set; } = source.Name.LocalName;

    public List<Type> Components { get; } = [];

    public List<Setting> Settings { get; } = [];

    /// <summary>The fields that this object fills, each with the views to look in.</summary>
    public List<(Setting Field, IEnumerable<NodePlan> Views)> Fields { get; } = [];

    public List<Directive> Directives { get; } = [];

    public List<NodePlan> Children { get; } = [];

    /// <summary>Set once the object has been made.</summary>
    public SceneObject Object { get; set; } = null!;

    public IEnumerable<NodePlan> SelfAndAncestors
    {
        get
        {
            for (NodePlan? node = this; node is not null; node = node.Parent)
            {
                yield return node;
            }
        }
    }

    /// <summary>Depth first, each object before its children.</summary>
    public IEnumerable<NodePlan> SelfAndDescendants
    {
        get
        {
            var waiting = new Stack<NodePlan>();
            waiting.Push(this);
            while (waiting.TryPop(out NodePlan? node))
            {
                yield return node;
                for (int i = node.Children.Count - 1; i >= 0; i--)
                {
                    waiting.Push(node.Children[i]);
                }
            }
        }
    }

    /// <summary>A subclass takes the place of its base, so a variant can refine the view of the template it builds on.</summary>
    public void AddComponent(Type type)
    {
        int replaced = Components.FindIndex(type.IsSubclassOf);
        if (replaced >= 0)
        {
            Components[replaced] = type;
        }
        else if (!Components.Exists(type.IsAssignableFrom))
        {
            Components.Add(type);
        }
    }

    /// <summary>Each name of the path may lie at any depth below the one before.</summary>
    public NodePlan? Find(string path) => path.Split('/').Aggregate<string, NodePlan?>(this, (at, name) =>
        at?.Children.Concat(at.SelfAndDescendants.Skip(1)).FirstOrDefault(node => (node.Name ?? node.FallbackName) == name));
}
