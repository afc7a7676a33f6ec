/*
 * Fills the fields of the game's own components with values, objects and resources. Fill runs the
 * Set elements through RunSet first, then BindFields for objects that name a field, and
 * FillRemainingFields last, which fills only what is still empty. The first two pick a component
 * with FindView and write through a MemberPath, so a field may lie deep inside records and lists.
 * The last walks the marked members of each component and of the records they hold, and reports
 * required ones that stay null.
 */
namespace Hexmoor.Engine;

internal sealed partial class TreeBuilder
{
    /// <summary>
    /// Holds each view and field path that BindFields has begun to fill. Add returns true just once
    /// for a pair, which tells the first object from those that are appended after it.
    /// </summary>
    private readonly HashSet<(Component, string)> startedLists = [];

    // The fields named in one attribute share their views, and a long list of them would otherwise gather the same views again.
    private readonly Dictionary<IEnumerable<NodePlan>, Component[]> viewsOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>The game's components are asked before the engine's, so that a field never lands on a widget by its name.</summary>
    private static Component FindView(IEnumerable<NodePlan> views, string field) => FindView(GameViews(views), field);

    private static Component[] GameViews(IEnumerable<NodePlan> views) =>
        [.. views.SelectMany(view => view.Object.Components).Where(view => !TypeIndex.IsBuiltIn(view.GetType()))];

    /// <summary>
    /// The first candidate that has the path's first member wins, so the order of the views
    /// decides. Later steps are not checked here; a wrong one throws in MemberPath.Update.
    /// </summary>
    private static Component FindView(Component[] candidates, string field)
    {
        var path = new MemberPath(field);
        return candidates.FirstOrDefault(view => path.FirstMemberOf(view) is not null) ?? throw new FormatException(candidates.Length == 0
            ? $"There is no view around '{field}'."
            : $"{string.Join(" or ", candidates.Select(view => view.GetType().Name).Distinct())} has no [Bound] field '{field}'.");
    }

    /// <summary>
    /// Without a "field", each attribute names a field itself, and two attributes may land on
    /// different views. With one, the other attributes together make up that field's value.
    /// </summary>
    private static void RunSet(List<Setting> settings, NodePlan[] views, SceneObject origin)
    {
        if (settings.Find(setting => setting.Name == "field") is not { } field)
        {
            settings.ForEach(setting => SetValue(setting, origin, FindView(views, setting.Name)));
            return;
        }

        // Must go before Make runs, which takes all remaining settings as members of the record or
        // looks for a lone "value".
        settings.Remove(field);
        object? Make(Type type, object? current)
        {
            // A lone "value" is the whole value, unless the type has a member of that name; then
            // it is set like any other member.
            if (settings is [{ Name: "value" } only] && Member.Find(type, only.Name) is null)
            {
                return References.Resolve(only.Value, type, origin);
            }

            object record = current ?? JsonShape.Of(type).Create();
            settings.ForEach(setting => SetValue(setting, origin, record));
            return record;
        }

        // On a list each Set element appends one new item. On a single record it changes the
        // present one, so members it does not mention keep their values.
        new MemberPath(field.Value).Update(FindView(views, field.Value), (type, current) =>
            Member.ItemTypeOf(type) is { } itemType ? MemberPath.Append(type, current, Make(itemType, null)) : Make(type, current));
    }

    /// <summary>The value that a marker's path names: one object, or one for each path of a list.</summary>
    private static object? FindMarked(Member member, string paths, SceneObject origin)
    {
        // For a list, each path must yield an item, so the item type is what to look for.
        Type type = member.ItemType ?? member.Type;
        object?[] found =
        [
            .. ValueParser.Items(paths).Select(path => origin.Transform.FindBelow(path) is { } child
                ? References.TryView(child.SceneObject, type)
                : Templates.Exists(path) ? References.Load(path, type) : null),
        ];
        // All or nothing: one path that yields nothing discards the rest, and the caller falls
        // back as if there were no marker.
        return found.Length == 0 || found.Contains(null) ? null : member.ItemType is null ? found[0] : Member.MakeList(member.Type, found);
    }

    private void BindFields(NodePlan node)
    {
        foreach ((Setting field, IEnumerable<NodePlan> views) in node.Fields)
        {
            errors.Guard(field.Source, () =>
            {
                if (!viewsOf.TryGetValue(views, out Component[]? candidates))
                {
                    viewsOf[views] = candidates = GameViews(views);
                }

                Component view = FindView(candidates, field.Value);

                // The first object of a list replaces whatever the field was initialised with.
                new MemberPath(field.Value).Update(view, (type, current) => Member.ItemTypeOf(type) is { } itemType
                    ? MemberPath.Append(type, startedLists.Add((view, field.Value)) ? null : current, References.View(node.Object, itemType))
                    : References.View(node.Object, type));
            });
        }
    }

    private void FillRemainingFields(NodePlan node)
    {
        foreach (Component component in node.Object.Components)
        {
            errors.Guard(node.Source, () => FillRemainingFields(component, component.GetType().Name, node));
        }
    }

    /// <summary>An empty field takes the child that its marker names or, if required, a component of the view's object.</summary>
    private void FillRemainingFields(object owner, string ownerName, NodePlan node)
    {
        foreach (Member member in Member.Of(owner.GetType()).Where(member => member.Marker is not null))
        {
            object? value = member.Get(owner);
            // An empty list counts as unfilled, but it is kept if the marker finds nothing, since
            // Fallback is reached only from null.
            if (value is null or IList { Count: 0 })
            {
                object? marked = member.Marker!.Path is { } path ? FindMarked(member, path, node.Object) : null;
                value = marked ?? value ?? Fallback(member, node.Object);
                member.Set(owner, value);
            }

            if (value is null && member.IsRequired)
            {
                errors.Add(node.Source, $"Nothing fills {ownerName}.{member.Name}. Bind it, or declare it nullable.");
            }

            // A list is searched item by item, and a single value is wrapped so that the same loop
            // serves both.
            foreach (object? record in value as IList ?? new[] { value })
            {
                // Structs are skipped because the value here is a boxed copy, and filling it would
                // not change the field.
                if (record is not (null or ValueType) && Member.IsRecord(record.GetType()))
                {
                    FillRemainingFields(record, $"{ownerName}.{member.Name}", node);
                }
            }
        }
    }

    /// <summary>
    /// A required record is created empty, and the caller then fills its marked members. A
    /// transform is left null, so that it gets reported instead of quietly becoming the view's own.
    /// </summary>
    private static object? Fallback(Member member, SceneObject origin) =>
        !member.IsRequired || typeof(Transform).IsAssignableFrom(member.Type) ? null
        : Member.IsRecord(member.Type) ? JsonShape.Of(member.Type).Create()
        : origin.GetComponent(member.Type);
}
