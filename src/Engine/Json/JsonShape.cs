/*
 * Describes a type for the reader, writer and type check: whether it is a scalar, a list or a
 * record, and which fields count. Of hands out shapes from a shared cache, and the constructor
 * calls it for the element type. Keys are left until first asked for, and asking for them fetches
 * the shapes of the field types in turn.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hexmoor.Engine;

/// <summary>What the reader and writer need to know of a type, worked out once.</summary>
internal sealed class JsonShape
{
    /// <summary>
    /// DeclaredOnly makes each class yield its own fields, private ones included; KeysOf climbs to
    /// the base for the rest.
    /// </summary>
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, JsonShape> Known = new();

    private readonly bool hasDefaultConstructor;
    private Key[]? keys;

    private JsonShape(Type type)
    {
        // An int? is treated as an int, since a null is handled apart from the shape.
        Type = Nullable.GetUnderlyingType(type) ?? type;
        Code = Type.GetTypeCode(Type);
        Type? element = Type.IsSZArray ? Type.GetElementType()
            : Type.IsGenericType && Type.GetGenericTypeDefinition() == typeof(List<>) ? Type.GenericTypeArguments[0] : null;
        Element = element is null ? null : Of(element);
        // A list is supported when its element is. KeysOf leaves out fields of unsupported types,
        // so they are neither written nor read.
        IsSupported = Element?.IsSupported ?? (Code == TypeCode.Object ? IsRecordType(Type) : Code != TypeCode.DateTime);
        hasDefaultConstructor = Type.IsValueType || Type.GetConstructor(DeclaredFields, Type.EmptyTypes) is not null;
    }

    public Type Type { get; }

    /// <summary>For an enum, the code of its underlying type.</summary>
    public TypeCode Code { get; }

    /// <summary>Set for arrays and lists.</summary>
    public JsonShape? Element { get; }

    public bool IsSupported { get; }

    public bool IsRecord => Code == TypeCode.Object && Element is null;

    // Found late, because a record may contain its own type.
    public Key[] Keys => keys ??= [.. KeysOf(Type)];

    /// <summary>
    /// Callers asking for the same type get the same instance, on which JsonFieldWriter relies when
    /// it compares shapes by reference.
    /// </summary>
    public static JsonShape Of(Type type) => Known.GetOrAdd(type, static type => new JsonShape(type));

    /// <summary>
    /// Without a parameterless constructor, no constructor or field initializer runs, and the
    /// fields start as zero or null.
    /// </summary>
    public object Create() =>
        hasDefaultConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>
    /// Vector2 and its like pass as records although other System types, dictionaries among them,
    /// do not.
    /// </summary>
    private static bool IsRecordType(Type type) =>
        !type.IsAbstract && !type.IsArray && !typeof(Delegate).IsAssignableFrom(type) && !typeof(EngineObject).IsAssignableFrom(type)
        && (type.Namespace == "System.Numerics" || type.Namespace?.Split('.')[0] != "System");

    private static IEnumerable<Key> KeysOf(Type? type) => type is null
        ? []
        : KeysOf(type.BaseType).Concat(type.GetFields(DeclaredFields)
            .Where(field => (field.IsPublic && !field.IsInitOnly) || field.IsDefined(typeof(StoredAttribute)))
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && Of(field.FieldType).IsSupported)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Key(Encoding.UTF8.GetBytes(field.Name), field, Of(field.FieldType))));

    /// <summary>
    /// The name is held as UTF-8 so that it can be compared with the reader's bytes without making
    /// a string.
    /// </summary>
    internal sealed record Key(byte[] Name, FieldInfo Field, JsonShape Shape);
}
