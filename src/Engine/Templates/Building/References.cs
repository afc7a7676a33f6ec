namespace Hexmoor.Engine;

/// <summary>Works out attribute values, including those that name another object, a template or a resource.</summary>
internal static class References
{
    public static object? Resolve(string text, Type type, SceneObject origin)
    {
        if (Member.ItemTypeOf(type) is { } itemType)
        {
            return Member.MakeList(type, [.. ValueParser.Items(text).Select(item => Resolve(item, itemType, origin))]);
        }

        if (!typeof(EngineObject).IsAssignableFrom(type) && !type.IsInterface)
        {
            return ValueParser.Parse(text, type);
        }

        return text switch
        {
            "" or "none" => null,
            ['@', .. var path] => View(FindNear(origin.Transform, path).SceneObject, type),
            _ => Resources.Load(text, type) ?? Missing(text, type),
        };
    }

    /// <summary>The object itself, or its component of that type, or else the first one below it.</summary>
    public static object View(SceneObject target, Type type) =>
        TryView(target, type) ?? throw new FormatException($"'{target.Name}' has no {type.Name}.");

    public static object? TryView(SceneObject target, Type type) => type == typeof(SceneObject)
        ? target
        : target.GetComponent(type) ?? Array.Find(target.GetComponentsInChildren<Component>(includeInactive: true), type.IsInstanceOfType);

    /// <summary>Looks below the object first, then below each of its ancestors in turn.</summary>
    public static Transform FindNear(Transform origin, string path)
    {
        for (Transform? at = origin; at is not null; at = at.Parent)
        {
            if ((at.FindBelow(path) ?? (at.Name == path ? at : null)) is { } found)
            {
                return found;
            }
        }

        throw new FormatException($"There is no object '{path}' in this template.");
    }

    private static object? Missing(string path, Type type)
    {
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
        {
            throw new FormatException($"There is no template '{path}' with a {type.Name}. An object of this template is written '@{path}'.");
        }

        // A material and the like are written out in place. Before any content is built, every file is missing.
        return type.GetConstructor([typeof(string)]) is not null || type.GetMethod("Parse", [typeof(string)]) is not null
            ? ValueParser.Parse(path, type)
            : Resources.Source.Files.Count == 0 ? null
            : throw new FormatException($"There is no {type.Name} '{path}' among the built-in resources.");
    }
}
