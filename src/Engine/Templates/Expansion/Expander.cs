/*
 * Builds the tree of NodePlans for one template, starting at ExpandRoot. Apply is the centre: it
 * gathers default style, named styles and own attributes, lays the component or base template on
 * the node first, then the settings, then the children, and so calls itself through
 * ApplyComponent, ApplyTemplate and AddChild. What comes later replaces what came earlier, so the
 * order of these steps decides which value wins. The Context passed down carries variables, views,
 * entered definitions and slot content. Mistakes in single settings, styles and children are put
 * in the shared errors while the rest goes on.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Turns a template's XML into a plan of objects, working in components, styles, includes, slots and edits.</summary>
internal sealed class Expander(TemplateLibrary library, TemplateErrors errors, ExpansionMemory? memory = null)
{
    /// <summary>
    /// Ends styles that build on each other in a ring: the call at depth 16 is told as a missing
    /// style instead of recursing without end.
    /// </summary>
    private const int DeepestStyle = 16;

    /// <summary>
    /// Slot is not among these, so it counts as content and is handled before any directive. Edit
    /// and Remove act during expansion, while the other four are stored on the parent's plan.
    /// </summary>
    private static readonly string[] DirectiveNames = ["Add", "Set", "Clip", "Transition", "Edit", "Remove"];

    private readonly ExpansionMemory memory = memory ?? new();

    /// <summary>
    /// In this initializer memory is the constructor's parameter, so with none given Substitution
    /// makes its own. The two never need each other's entries: only this class uses StyleSettings,
    /// and only Substitution the other two.
    /// </summary>
    private readonly Substitution substitution = new(library, errors, memory);

    // Templates name the same few components again and again.
    private static readonly ConcurrentDictionary<(string Name, bool PreferBuiltIn), Type> ComponentsFound = new();

    public static Type FindComponent(string name, bool preferBuiltIn)
    {
        if (ComponentsFound.TryGetValue((name, preferBuiltIn), out Type? known))
        {
            return known;
        }

        // Choose throws before anything is stored, so a name that is unknown or ambiguous is
        // looked up afresh each time.
        return ComponentsFound[(name, preferBuiltIn)] = Choose(name, preferBuiltIn);
    }

    private static Type Choose(string name, bool preferBuiltIn)
    {
        Type[] all = TypeIndex.FindComponents(name);
        Type[] preferred = Array.FindAll(all, type => TypeIndex.IsBuiltIn(type) == preferBuiltIn);
        // The preference only narrows the choice: if no type of the preferred sort exists, all the
        // types found are considered. If more than one is left, the name must be the full name of
        // one of them.
        return (preferred.Length > 0 ? preferred : all) switch
        {
            [var only] => only,
            [] => throw new FormatException($"There is no component or class '{name}'."),
            var several => several.FirstOrDefault(type => type.FullName == name)
                ?? throw new FormatException($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}."),
        };
    }

    public NodePlan ExpandRoot(XElement template)
    {
        var root = new NodePlan(template, null);
        errors.Guard(template, () =>
        {
            // The default style goes on first, so that whatever the template sets itself replaces
            // it.
            Take(root, DefaultStyle("Template"), new Context());
            ApplyTemplate(root, template, new Context(), []);
        });
        return root;
    }

    /// <summary>
    /// Goes from the end, so the last value wins, but removes each setting of that name, so that
    /// none reaches the object later. With "a" from a style and "b" from the element, it returns
    /// "b" and both are gone. Null means the name was not there; an empty value comes back as "".
    /// </summary>
    private static string? Extract(List<Setting> settings, string name)
    {
        string? value = null;
        for (int i = settings.Count - 1; i >= 0; i--)
        {
            if (settings[i].Name == name)
            {
                value ??= settings[i].Value;
                settings.RemoveAt(i);
            }
        }

        return value;
    }

    private static string[] Words(string text) => text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    private static bool IsDirective(Directive child) => DirectiveNames.Contains(child.Element.Name.LocalName);

    /// <summary>
    /// The new context starts without variables, so a definition sees its own parameters and not
    /// its caller's. Views carry over, so fields inside can still look in the views outside. The
    /// content list is shared, not copied: what a slot takes from it is gone for the caller too.
    /// </summary>
    private static Context Enter(XElement definition, Context caller, List<Directive> content) => caller.Definitions.Contains(definition)
        ? throw new FormatException($"The definition at {TemplateErrors.Locate(definition)} includes itself.")
        : new Context { Views = caller.Views, Definitions = caller.Definitions.Push(definition), SlotContent = content };

    private void ApplyTemplate(NodePlan node, XElement template, Context caller, List<Directive> content)
    {
        Context context = Enter(template, caller, content);
        List<Setting> settings = substitution.Settings(template, context);
        // These attributes describe the template and not its object, so they are taken out before
        // Apply can pass them on as settings.
        string? path = Extract(settings, "path");
        if (template.Name == "Scene")
        {
            Extract(settings, "index");
        }

        string kind = Extract(settings, "as") ?? "Node";
        if (Extract(settings, "base") is { } basePath)
        {
            kind = "Use";
            // Added last, so that Extract in Apply prefers it to any other 'template' setting. The
            // base is then expanded onto the same node, and this template's own settings and
            // children are laid over it.
            settings.Add(new Setting("template", basePath, template));
        }

        Apply(node, kind, template, settings, context);
        // Done after Apply, so that a template built on a base goes by its own path: "menus/main"
        // gives "main". A field on the <Use> that includes it is taken later still and replaces
        // this.
        node.FallbackName = path?[(path.LastIndexOf('/') + 1)..] ?? node.FallbackName;
    }

    /// <summary>Lays one element over an object: first what the element stands for, then its own attributes and children.</summary>
    private void Apply(NodePlan node, string kind, XElement element, List<Setting> own, Context context)
    {
        Setting[] defaults = DefaultStyle(kind);
        var settings = new List<Setting>(defaults.Length + (own.Count * 2));
        settings.AddRange(defaults);
        // Styles are resolved before a component looks for its parameters, so a style can supply
        // them too.
        AddWithStyles(settings, own, 0);
        // A component that is already being expanded is passed over, so a component called Button
        // may have a <Button> as its body, which then means the class.
        XElement? component = library.Components.GetValueOrDefault(kind) is { } found && !context.Definitions.Contains(found) ? found : null;
        Type? type = component is not null || kind is "Node" or "Use" or "Edit" ? null : FindComponent(kind, preferBuiltIn: true);
        bool hasView = kind == "Use" || (type is not null && !TypeIndex.IsBuiltIn(type))
            || settings.Exists(setting => setting.Name == "view");
        // Only the children see this node as their innermost view. The node's own settings are
        // taken with the outer context, so its own field is looked for in the enclosing views
        // first.
        Context inner = hasView ? context with { Views = context.Views.Push(node) } : context;
        List<Directive> children = substitution.Children(element, inner);
        List<Directive> content = children.FindAll(static child => !IsDirective(child));
        if (type is not null)
        {
            node.AddComponent(type);
        }
        else if (component is not null)
        {
            // ApplyComponent removes from settings what the component uses as parameters. What
            // remains is laid over the finished body by Take below.
            ApplyComponent(node, component, settings, Enter(component, inner, content));
        }
        else if (kind == "Use")
        {
            string path = Extract(settings, "template") ?? throw new FormatException("<Use> needs a 'template'.");
            XElement template = library.Templates.GetValueOrDefault(path) ?? throw new FormatException($"There is no template '{path}'.");
            ApplyTemplate(node, template, inner, content);
        }

        Take(node, settings, context);

        // Slots take from the content as it is added, so it is gone through as it stood.
        Directive[] given = [.. content];
        // Slots within the component or template have already removed their share from content, so
        // what is left here becomes ordinary children of the node.
        foreach (Directive child in given)
        {
            AddGuarded(node, child);
        }

        // Directives come after the content, so that an Edit or Remove can find the objects that
        // the component, the template and the content have brought.
        foreach (Directive child in children)
        {
            if (IsDirective(child))
            {
                AddGuarded(node, child);
            }
        }
    }

    private void AddGuarded(NodePlan parent, Directive child)
    {
        try
        {
            AddChild(parent, child);
        }
        catch (Exception exception)
        {
            // The mistake is told at the child's own element and its siblings still go on.
            // AddChild lists a node before filling it, so a child that fails halfway stays in the
            // plan with what it had received.
            errors.Add(child.Element, exception);
        }
    }

    private void ApplyComponent(NodePlan node, XElement component, List<Setting> settings, Context context)
    {
        for (XAttribute? parameter = component.FirstAttribute; parameter is not null; parameter = parameter.NextAttribute)
        {
            if (parameter.Name == "name")
            {
                continue;
            }

            string name = parameter.Name.LocalName;
            // A default is filled with the parameters before it in view: with width="40"
            // height="{width}" and a caller that gives width="60", height is 60 too. An empty
            // value from the caller counts as given and replaces the default.
            string value = Extract(settings, name) ?? substitution.Fill(parameter.Value, context);
            context = context with { Variables = context.Variables.SetItem(name, value) };
        }

        // Counted after conditions and repeats, so several alternatives may be written as long as
        // their 'if's leave exactly one.
        if (substitution.Children(component, context) is not [var body])
        {
            throw new FormatException($"The component at {TemplateErrors.Locate(component)} must hold exactly one element.");
        }

        // A component that is built on another takes that one's parameters too.
        HashSet<string> inherited = [.. ParametersOf(body.Element, context.Definitions)];
        List<Setting> own = substitution.Settings(body.Element, context);
        // Parameters of the component underneath are moved behind the body's own attributes, so
        // the caller's value wins: if the body is <Button label="OK"> and the caller gives
        // label="Go", Button receives "Go". Left in settings, they would be laid on the object and
        // never become variables. The index steps back because removal shifts the next setting
        // into this place.
        for (int i = 0; i < settings.Count; i++)
        {
            if (inherited.Contains(settings[i].Name))
            {
                own.Add(settings[i]);
                settings.RemoveAt(i--);
            }
        }

        Apply(node, body.Element.Name.LocalName, body.Element, own, context);
    }

    /// <summary>
    /// Follows the chain of first child elements from component to component. The entered stack
    /// ends it at a component already met, as Apply does.
    /// </summary>
    private IEnumerable<string> ParametersOf(XElement? element, ImmutableStack<XElement> entered) =>
        element is not null && library.Components.GetValueOrDefault(element.Name.LocalName) is { } component && !entered.Contains(component)
            ? component.Attributes().Select(attribute => attribute.Name.LocalName).Where(name => name != "name")
                .Concat(ParametersOf(component.Elements().FirstOrDefault(), entered.Push(component)))
            : [];

    private void AddChild(NodePlan parent, Directive child)
    {
        (XElement element, Context context) = child;
        string kind = element.Name.LocalName;
        if (kind == "Slot")
        {
            FillSlot(parent, element, context);
        }
        else if (kind is "Edit" or "Remove")
        {
            Edit(parent, element, context);
        }
        else if (IsDirective(child))
        {
            parent.Directives.Add(child);
        }
        else
        {
            var node = new NodePlan(element, parent);
            parent.Children.Add(node);
            // The context is the one the child was written in, so content handed to a slot reads
            // its caller's variables and not those of the component it lands in.
            Apply(node, kind, element, substitution.Settings(element, context), context);
        }
    }

    private void FillSlot(NodePlan parent, XElement slot, Context context)
    {
        string? name = slot.Attribute("name")?.Value;
        // A slot without a name gets null here and so takes the children that have no 'slot'
        // attribute.
        List<Directive> given = context.SlotContent.FindAll(child => child.Element.Attribute("slot")?.Value == name);
        // Taken children leave the list, or Apply would add them a second time. A second slot of
        // the same name finds nothing and falls back to its own children.
        context.SlotContent.RemoveAll(given.Contains);
        foreach (Directive child in given.Count > 0 ? given : substitution.Children(slot, context))
        {
            AddGuarded(parent, child);
        }
    }

    private void Edit(NodePlan parent, XElement element, Context context)
    {
        List<Setting> settings = substitution.Settings(element, context);
        string path = Extract(settings, "target") ?? throw new FormatException($"<{element.Name}> needs a 'target'.");
        NodePlan target = parent.Find(path) ?? throw new FormatException($"There is no object '{path}' here.");
        if (element.Name == "Remove")
        {
            // Find only returns nodes below the one it starts from, so the target has a parent.
            target.Parent!.Children.Remove(target);
            return;
        }

        // Pins the name before the edit is applied, because a 'field' in the edit changes
        // FallbackName, and later paths would no longer find the object by its old name.
        target.Name ??= target.FallbackName;
        Apply(target, "Edit", element, settings, context);
    }

    private void Take(NodePlan node, IReadOnlyList<Setting> settings, Context context)
    {
        // An anchor discards the edges set before it, so an element's own anchor must come before its own edges.
        for (int i = 0; i < settings.Count; i++)
        {
            if (settings[i].Name == "anchor")
            {
                TakeGuarded(node, settings[i], context);
            }
        }

        for (int i = 0; i < settings.Count; i++)
        {
            if (settings[i].Name != "anchor")
            {
                TakeGuarded(node, settings[i], context);
            }
        }
    }

    private void TakeGuarded(NodePlan node, Setting setting, Context context)
    {
        try
        {
            Take(node, setting, context);
        }
        catch (Exception exception)
        {
            // Source is the attribute or element that the value was written in, so a mistake that
            // comes from a style is told at the style.
            errors.Add(setting.Source, exception);
        }
    }

    private static void Take(NodePlan node, Setting setting, Context context)
    {
        switch (setting.Name)
        {
            // An empty text is let through, so that a text set earlier can be cleared.
            case not "text" when setting.Value.Length == 0:
                // A component passes on a parameter that its caller left empty.
                break;
            case "name":
                node.Name = setting.Value;
                break;
            case "view" or "with":
                foreach (string name in Words(setting.Value))
                {
                    // If a built-in class and one of the game's own share a name, 'with' picks the
                    // built-in one and 'view' the other.
                    node.AddComponent(FindComponent(name, preferBuiltIn: setting.Name == "with"));
                }

                break;
            case "field" or "own":
                // With 'own' only this object is searched; with 'field' the enclosing views come
                // first, innermost first, then this object and its ancestors.
                IEnumerable<NodePlan> views = setting.Name == "own" ? [node] : context.Views.Concat(node.SelfAndAncestors);
                string[] paths = Words(setting.Value);
                foreach (string path in paths)
                {
                    node.Fields.Add((setting with { Value = path }, views));
                }

                // field="title, caption" names the object "title" unless it has a name; 'own'
                // leaves the name alone.
                node.FallbackName = setting.Name == "field" && paths is [var first, ..] ? first : node.FallbackName;
                break;
            default:
                // Only the last value counts, so that an overridden picture or reference need not exist.
                for (int i = node.Settings.Count - 1; i >= 0; i--)
                {
                    if (node.Settings[i].Name == setting.Name)
                    {
                        node.Settings.RemoveAt(i);
                    }
                }

                // Added at the end instead of in the old place, so an anchor from a later layer
                // stands after the edges of earlier layers, which it must discard.
                node.Settings.Add(setting);
                break;
        }
    }

    /// <summary>The settings of the element's default style, shared: they must not be changed.</summary>
    private Setting[] DefaultStyle(string kind) =>
        library.DefaultStyles.TryGetValue(kind, out XElement? style) ? StyleSettings(style, 0) : [];

    /// <summary>The settings of a style with those it builds on, shared: they must not be changed.</summary>
    private Setting[] StyleSettings(XElement style, int depth)
    {
        // Depth is part of the key because the nesting limit counts from it: the same style can
        // succeed near the top and fail deeper down.
        if (!memory.StyleSettings.TryGetValue((style, depth), out var settings))
        {
            int errorsBefore = errors.Messages.Count;
            var own = substitution.Settings(style, new Context());
            // These belong to the style itself; a 'name' left in would rename each object that
            // uses it.
            own.RemoveAll(static setting => setting.Name is "name" or "for");
            var all = new List<Setting>();
            AddWithStyles(all, own, depth + 1);
            settings = [.. all];
            if (errors.Messages.Count == errorsBefore)
            {
                memory.StyleSettings[(style, depth)] = settings;
            }
        }

        return settings;
    }

    /// <summary>Adds the settings of the styles named, then the rest of the own settings.</summary>
    private void AddWithStyles(List<Setting> into, List<Setting> own, int depth)
    {
        // Styles go in on a first pass, so own settings win wherever 'style' stands among the
        // attributes: color="red" style="Title" stays red. Among the styles named, a later one
        // wins over an earlier one.
        foreach (Setting use in own)
        {
            if (use.Name != "style")
            {
                continue;
            }

            // A style that is missing counts as a mistake, and those named before it still apply.
            try
            {
                foreach (string name in Words(use.Value))
                {
                    into.AddRange(depth < DeepestStyle && library.Styles.TryGetValue(name, out XElement? style)
                        ? StyleSettings(style, depth)
                        : throw new FormatException($"There is no style '{name}'."));
                }
            }
            catch (Exception exception)
            {
                errors.Add(use.Source, exception);
            }
        }

        foreach (Setting setting in own)
        {
            if (setting.Name != "style")
            {
                into.Add(setting);
            }
        }
    }
}
