using System.Collections.Concurrent;
using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>
/// A field or property that templates can set, clips can move and copies keep: anything marked <see cref="BoundAttribute"/>,
/// public fields, and the public settable properties and lists of the engine's own types.
/// </summary>
internal sealed class Member
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Member[]> Known = new();
    private static readonly ConcurrentDictionary<Type, bool> Records = new();

    // Templates ask for the same few names of the same few types many thousand times, and often for a name that is not there.
    private static readonly ConcurrentDictionary<(Type Type, string Name), Member?> Found = new();

    private readonly FieldInfo? fieldInfo;
    private readonly PropertyInfo? property;
    private bool? isRequired;

    // Set on the first read of a property whose getter only returns its backing field, which reflection reads several times faster.
    private FieldInfo? backingField;
    private bool isBackingKnown;

    private Member(MemberInfo info)
    {
        fieldInfo = info as FieldInfo;
        property = info as PropertyInfo;
        Name = info.Name;
        Type = fieldInfo?.FieldType ?? property!.PropertyType;
        ItemType = ItemTypeOf(Type);
        Marker = info.GetCustomAttribute<BoundAttribute>();
        IsCopied = !info.IsDefined(typeof(NotCopiedAttribute));
        CanWrite = fieldInfo is not null || property!.SetMethod is { } setter && (setter.IsPublic || Marker is not null);
        IsPublicProperty = property?.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Set for arrays and lists.</summary>
    public Type? ItemType { get; }

    public BoundAttribute? Marker { get; }

    public bool IsCopied { get; }

    public bool CanWrite { get; }

    /// <summary>A marked member that is declared never to be null.</summary>
    public bool IsRequired => isRequired ??= Marker is not null && !Type.IsValueType && Nullability() == NullabilityState.NotNull;

    private bool IsPublicProperty { get; }

    /// <summary>Base members come first.</summary>
    public static Member[] Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent && parent != typeof(EngineObject) ? Of(parent) : [],
        .. DeclaredBy(type),
    ]);

    /// <summary>The exact name wins; failing that, case is ignored. A subclass's member hides its base's.</summary>
    public static Member? Find(Type type, string name) => Found.GetOrAdd((type, name), static key =>
    {
        Member[] members = Of(key.Type);
        return Array.FindLast(members, member => member.Name == key.Name)
            ?? Array.FindLast(members, member => member.Name.Equals(key.Name, StringComparison.OrdinalIgnoreCase));
    });

    /// <summary>True for a plain class or struct that belongs to the component that holds it, and so is filled and copied with it.</summary>
    public static bool IsRecord(Type type) => Records.GetOrAdd(type, static type =>
        !type.IsAbstract && !type.IsEnum && !type.IsArray && !typeof(EngineObject).IsAssignableFrom(type)
        && type.Namespace?.Split('.')[0] != "System"
        && Of(type).Any(member => member.Marker is not null || typeof(EngineObject).IsAssignableFrom(member.ItemType ?? member.Type)));

    public static Type? ItemTypeOf(Type type) => type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    /// <summary>Makes an array or a list of that type.</summary>
    public static IList MakeList(Type listType, IReadOnlyList<object?> items)
    {
        var array = Array.CreateInstance(ItemTypeOf(listType)!, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, array)!;
    }

    public object? Get(object owner)
    {
        if (fieldInfo is not null)
        {
            return fieldInfo.GetValue(owner);
        }

        if (!isBackingKnown)
        {
            backingField = BackingFieldOf(property!);
            isBackingKnown = true;
        }

        return backingField is not null ? backingField.GetValue(owner) : property!.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>A list without a setter is refilled instead.</summary>
    public void Set(object owner, object? value)
    {
        if (fieldInfo is not null)
        {
            fieldInfo.SetValue(owner, value);
        }
        else if (CanWrite)
        {
            property!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        else if (Get(owner) is IList list && !ReferenceEquals(list, value))
        {
            list.Clear();
            foreach (object? item in (IList?)value ?? Array.Empty<object>())
            {
                list.Add(item);
            }
        }
    }

    /// <summary>A setter that does not box, for values that change every frame.</summary>
    public Action<T> Setter<T>(object owner) =>
        property?.SetMethod?.CreateDelegate<Action<T>>(owner) ?? (value => fieldInfo!.SetValue(owner, value));

    private static IEnumerable<Member> DeclaredBy(Type type)
    {
        IEnumerable<Member> fields = type.GetFields(Declared)
            .Where(info => (info.IsPublic && !info.IsInitOnly && !info.IsDefined(typeof(NonSerializedAttribute))) || IsMarked(info))
            .Select(info => new Member(info));
        IEnumerable<Member> properties = type.GetProperties(Declared)
            .Where(info => TypeIndex.IsBuiltIn(type) || IsMarked(info))
            .Select(info => new Member(info))
            .Where(member => member.Marker is not null
                || (member.IsPublicProperty && (member.CanWrite || member is { ItemType: not null, Type.IsArray: false })));
        return fields.Concat(properties).Where(member => !typeof(Delegate).IsAssignableFrom(member.Type) && !member.Type.IsByRefLike);
    }

    /// <summary>
    /// The field that the getter returns, if its whole body is "load this, load the field, return": an automatic property, or one
    /// whose setter alone does more. A getter that can be overridden may not return it, so it is always called.
    /// </summary>
    private static FieldInfo? BackingFieldOf(PropertyInfo property)
    {
        const byte LoadThis = 0x02, LoadField = 0x7B, Return = 0x2A, FieldDefinition = 0x04;
        MethodInfo? getter = property.GetMethod;
        if (getter is null || getter.IsStatic || (getter.IsVirtual && !getter.IsFinal) || getter.DeclaringType is not { IsGenericType: false } owner
            || getter.GetMethodBody()?.GetILAsByteArray() is not [LoadThis, LoadField, var a, var b, var c, FieldDefinition, Return])
        {
            return null;
        }

        FieldInfo? field = getter.Module.ResolveField(a | (b << 8) | (c << 16) | (FieldDefinition << 24));
        return field is { IsStatic: false } && field.DeclaringType == owner && field.FieldType == property.PropertyType ? field : null;
    }

    private static bool IsMarked(MemberInfo info) => info.IsDefined(typeof(BoundAttribute));

    private NullabilityState Nullability()
    {
        var context = new NullabilityInfoContext();
        return (fieldInfo is not null ? context.Create(fieldInfo) : context.Create(property!)).ReadState;
    }
}
