using System.Collections.Concurrent;

namespace Hexmoor.Engine;

/// <summary>Works out attribute values, including those that name another object, a template or a resource.</summary>
internal static class References
{
    // Templates repeat the same few numbers, colours and names. Such a value is copied into whatever it is set on, so one can be shared.
    private static readonly ConcurrentDictionary<(string Text, Type Type), object?> Parsed = new();

    public static object? Resolve(string text, Type type, SceneObject origin)
    {
        if (Member.ItemTypeOf(type) is { } itemType)
        {
            return Member.MakeList(type, [.. ValueParser.Items(text).Select(item => Resolve(item, itemType, origin))]);
        }

        if (!typeof(EngineObject).IsAssignableFrom(type) && !type.IsInterface)
        {
            return IsPlain(type) ? Parsed.GetOrAdd((text, type), static key => ValueParser.Parse(key.Text, key.Type))
                : ValueParser.Parse(text, type);
        }

        return text switch
        {
            "" or "none" => null,
            ['@', .. var path] => View(FindNear(origin.Transform, path).SceneObject, type),
            _ => Load(text, type) ?? Missing(text, type),
        };
    }

    /// <summary>A template or a resource by its path. A template that is wanted as a bare object is filled when first used.</summary>
    public static object? Load(string path, Type type) =>
        type == typeof(SceneObject) && Templates.FindNamed(path) is { } original ? original : Resources.Load(path, type);

    private static bool IsPlain(Type type) => (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (plain.IsPrimitive || plain.IsEnum || plain == typeof(Color) || plain == typeof(Vector2) || plain == typeof(Vector3)
            || plain == typeof(Vector4));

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
