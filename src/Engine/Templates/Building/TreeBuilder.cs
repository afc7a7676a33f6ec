/*
 * Builds a template's objects from a tree of NodePlans in two passes. CreateObjects makes each
 * object with its components, applies what concerns the object itself, and queues the other
 * settings in values and wires. Fill then works through those queues, the directives and the
 * fields. The split lets a setting refer to an object that comes later in the tree, so Fill must
 * run after the last CreateObjects or CreateChildren call. Steps run under errors.Guard with the
 * source they came from.
 */
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Makes the hidden original of a template from its plan.</summary>
internal sealed partial class TreeBuilder(TemplateLibrary library, TemplateErrors errors)
{
    private const string WirePrefix = "on.";

    private readonly Substitution substitution = new(library, errors);
    /// <summary>
    /// Parents come before their children, and the first entry is the object that CreateChildren
    /// continues from.
    /// </summary>
    private readonly List<NodePlan> nodes = [];
    /// <summary>
    /// A null Owner means that the component is looked up only when the value is set.
    /// </summary>
    private readonly List<(Setting Setting, SceneObject Object, Component? Owner)> values = [];
    private readonly List<(Setting Setting, SceneObject Object)> wires = [];

    /// <param name="withChildren">False makes the object alone, and <see cref="CreateChildren"/> the rest later.</param>
    public SceneObject CreateObjects(NodePlan node, bool withChildren = true)
    {
        SceneObject? parent = node.Parent?.Object;
        // The plan node keeps its object, because children, views and directives reach it through
        // the node.
        SceneObject made = node.Object = new SceneObject(node.Name ?? node.FallbackName, parent?.Transform, dormant: true);
        // Inherited first, so that a "layer" attribute can override it below and pass the new
        // layer on to the children made later.
        made.Layer = parent?.Layer ?? 0;
        nodes.Add(node);
        var placement = new Placement();
        // The filter does the work as it goes: object and placing attributes are used up here, and
        // only the others remain.
        List<Setting> rest = Samples.Settle(node.Settings).FindAll(setting => !TrySetOnObject(made, placement, setting));
        placement.ApplyTo(made.RectTransform);
        // Components come before the queueing, since Queue checks which ones the object already
        // has.
        node.Components.ForEach(type => errors.Guard(node.Source, () => made.AddComponent(type)));
        rest.ForEach(setting => errors.Guard(setting.Source, () => Queue(setting, made)));
        node.Directives.ForEach(directive => errors.Guard(directive.Element, () => AddDeclaredComponent(made, directive)));
        if (withChildren)
        {
            node.Children.ForEach(child => CreateObjects(child));
        }

        return made;
    }

    /// <summary>Makes what lies below the first object, when that was made alone.</summary>
    public void CreateChildren() => nodes[0].Children.ForEach(child => CreateObjects(child));

    /// <summary>Sets members and fields, now that every object they could name exists.</summary>
    public void Fill()
    {
        // Plain values wait for the references, because their setters may act on the objects that those name.
        foreach ((Setting setting, SceneObject target, Component? owner) in values.OrderBy(entry => !entry.Setting.Value.StartsWith('@')))
        {
            // The sort is stable, so among plain values, or among references, the later setting of
            // a member wins. That is what lets samples, which were put last, override.
            errors.Guard(setting.Source, () => SetValue(setting, target, owner));
        }

        // Each step covers all nodes before the next begins. Directives find the plain values
        // already set, bound objects come after the Set elements, and the remaining fields are
        // judged empty only once both are done.
        nodes.ForEach(node => node.Directives.ForEach(directive => errors.Guard(directive.Element, () => Run(directive, node))));
        nodes.ForEach(BindFields);
        nodes.ForEach(FillRemainingFields);
        nodes.ForEach(node => errors.Guard(node.Source, () => Samples.WriteText(node)));
        // Wires come last, as each one adds a component to its object and looks for its method on
        // objects that must already be complete.
        foreach ((Setting setting, SceneObject target) in wires)
        {
            errors.Guard(setting.Source, () => EventWire.Add(target, setting.Name[WirePrefix.Length..], setting.Value));
        }
    }

    /// <summary>
    /// Also used by RunSet, where the owner is a view or a bare record. The target is then only the
    /// place from which "@" paths are searched.
    /// </summary>
    private static void SetValue(Setting setting, SceneObject target, object? owner)
    {
        var path = new MemberPath(setting.Name);
        owner ??= OwnerOf(path, target) ?? throw new FormatException($"'{setting.Name}' is not an attribute of {Describe(target)}.");

        // Only an empty value keeps what the member holds, so otherwise the member is not read first.
        bool keepsEmpty = setting.Value.Length == 0;
        // An empty text leaves a number or another value type as it was, while a member that holds
        // an engine object becomes null.
        path.Update(owner, (type, current) => keepsEmpty && type.IsValueType ? current : References.Resolve(setting.Value, type, target),
            readsCurrent: keepsEmpty);
    }

    /// <summary>The first of the object's own components, then its transform, that has the path's first member.</summary>
    private static Component? OwnerOf(MemberPath path, SceneObject target)
    {
        Component[] components = target.ComponentArray;
        // Starts at 1 because the transform comes first in the array, and it is asked last so that
        // a component's member of the same name wins.
        for (int i = 1; i < components.Length; i++)
        {
            if (path.FirstMemberOf(components[i]) is not null)
            {
                return components[i];
            }
        }

        return path.FirstMemberOf(target.Transform) is not null ? target.Transform : null;
    }

    private static string Describe(SceneObject target) => target.Components.Count == 1
        ? "a plain object"
        : string.Join(" or ", target.Components.Skip(1).Select(component => component.GetType().Name));

    private bool TrySetOnObject(SceneObject target, Placement placement, Setting setting)
    {
        // Stays true if the guarded call throws, so a setting with a bad value is not queued
        // afterwards as a component's member.
        bool isHandled = true;
        errors.Guard(setting.Source, () => isHandled = TrySetOnObject(target, placement, setting.Name, setting.Value));
        return isHandled;
    }

    private bool TrySetOnObject(SceneObject target, Placement placement, string name, string value)
    {
        RectTransform rect = target.RectTransform;
        switch (name)
        {
            case "active":
                target.SetActive(ValueParser.Parse<bool>(value));
                return true;
            case "tag":
                target.Tag = value;
                return true;
            case "layer":
                // layer="ui" looks up the token "layer.ui" and parses its value. Without such a
                // token the text itself must be a number.
                target.Layer = ValueParser.Parse<int>(library.Tokens.GetValueOrDefault($"layer.{value}")?.Value ?? value);
                return true;
            case "z":
                rect.AnchoredPosition3D = rect.AnchoredPosition3D with { Z = ValueParser.Number(value) };
                return true;
            case "scale":
                // Two numbers scale across and up and leave depth at 1; other counts must parse as
                // a full vector.
                rect.LocalScale = ValueParser.Numbers(value) is [var x, var y] ? new Vector3(x, y, 1) : ValueParser.Parse<Vector3>(value);
                return true;
            case "rotation":
                // A single number turns the object about the z axis, which is the turn within the
                // plane.
                rect.LocalEulerAngles = ValueParser.Numbers(value) is [var z] ? new Vector3(0, 0, z) : ValueParser.Parse<Vector3>(value);
                return true;
            default:
                // False from here sends the setting on to Queue.
                return placement.TrySet(name, value);
        }
    }

    /// <summary>"Type.member" names a component, and adds it if the object has none.</summary>
    private void Queue(Setting setting, SceneObject target)
    {
        if (setting.Name.StartsWith(WirePrefix, StringComparison.Ordinal))
        {
            wires.Add((setting, target));
        }
        else if (setting.Name.Split('.', 2) is [var typeName, var member] && NamesComponent(typeName, target))
        {
            // A component of a derived type is accepted too. A new one is added now, during
            // creation, so that Fill finds it in place.
            Component owner = target.Components.FirstOrDefault(component => TypeIndex.IsOrDerivesFrom(component.GetType(), typeName))
                ?? target.AddComponent(Expander.FindComponent(typeName, preferBuiltIn: true));
            // The type name is cut off and the owner fixed: "Label.text" is queued as "text" on
            // that Label.
            values.Add((setting with { Name = member }, target, owner));
        }
        else
        {
            // Other dotted names, such as a path into a record, stay whole, and SetValue finds
            // their owner.
            values.Add((setting, target, null));
        }
    }

    /// <summary>A capitalised word could also be a member of a component that the object already has.</summary>
    private static bool NamesComponent(string word, SceneObject target) => char.IsUpper(word[0])
        && (target.Components.Any(component => TypeIndex.IsOrDerivesFrom(component.GetType(), word))
            || target.Components.All(component => Member.Find(component.GetType(), word)?.Name != word));

    private void AddDeclaredComponent(SceneObject target, Directive directive)
    {
        // Several clips on one object share a host; Run relies on it being there.
        if (directive.Element.Name == "Clip" && target.GetComponent<ClipHost>() is null)
        {
            target.AddComponent<ClipPlayer>();
        }
        else if (directive.Element.Name == "Add")
        {
            List<Setting> settings = substitution.Settings(directive.Element, directive.Context);
            Setting type = settings.Find(setting => setting.Name == "type") ?? throw new FormatException("<Add> needs a 'type'.");
            // Unlike a "Type.member" setting, this adds a component even if the object has one of
            // that type.
            Component owner = target.AddComponent(Expander.FindComponent(type.Value, preferBuiltIn: true));
            // The owner is passed along, so these attributes go to the new component and not to an
            // earlier one with the same member.
            values.AddRange(settings.Where(setting => setting != type).Select(setting => (setting, target, (Component?)owner)));
        }
    }

    /// <summary>
    /// An Add element needs nothing here, because its component was made and its settings queued
    /// during creation.
    /// </summary>
    private void Run(Directive directive, NodePlan node)
    {
        (XElement element, Context context) = directive;
        switch (element.Name.LocalName)
        {
            case "Set":
                // The node itself is asked first, then the views of the context, then the
                // ancestors, so the closest view with the field gets the value.
                RunSet(substitution.Settings(element, context), [.. context.Views.Concat(node.SelfAndAncestors).Prepend(node)], node.Object);
                break;
            case "Clip":
                new ClipBuilder(library, substitution, errors, node.Object.GetComponent<ClipHost>()!).Add(directive);
                break;
            case "Transition":
                Animator animator = node.Object.GetComponent<Animator>()
                    ?? throw new FormatException("A transition needs with=\"Animator\".");
                string Read(string name) => substitution.Attribute(element, name, context) ?? "";
                // A missing "from" becomes "*", whereas a missing "to" or "when" is passed on as
                // empty text.
                animator.Transitions.Add(new AnimatorTransition(Read("from") is { Length: > 0 } from ? from : "*", Read("to"), Read("when")));
                break;
        }
    }
}
