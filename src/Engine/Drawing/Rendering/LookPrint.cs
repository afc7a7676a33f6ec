using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>
/// Folds what a component holds into one number, so that a painter can tell that nothing about it has changed since the last frame.
/// Every field counts: values by value, texts by their letters, pictures, sprites and materials by what they hold in turn, and any
/// other object by its identity. A component whose look changes while its fields stay as they are says so itself.
/// </summary>
internal static class LookPrint
{
    private const ulong Prime = 0x100000001B3;

    // The pictures that a sprite holds are looked into, but no deeper.
    private const int DeepestLook = 2;

    // Engine objects are told apart by their numbers, which no two share and which are read without asking the runtime; they are
    // set apart from the runtime's hashes of other objects by a bit of their own.
    private const ulong NumberedObject = 1UL << 32;

    private static readonly ConcurrentDictionary<Type, Func<EngineObject, int, ulong>> folders = new();

    public static ulong Mix(ulong print, ulong value) => (print ^ value) * Prime;

    public static ulong Mix(ulong print, int value) => Mix(print, (ulong)(uint)value);

    public static ulong Mix(ulong print, float value) => Mix(print, (ulong)BitConverter.SingleToUInt32Bits(value));

    public static ulong Mix(ulong print, in Matrix4x4 m)
    {
        foreach (var value in (ReadOnlySpan<float>)[m.M11, m.M12, m.M14, m.M21, m.M22, m.M24, m.M41, m.M42, m.M44, m.M13, m.M23, m.M43])
        {
            print = Mix(print, value);
        }

        return print;
    }

    public static ulong Mix(ulong print, Color color) => Mix(Mix(Mix(Mix(print, color.R), color.G), color.B), color.A);

    public static ulong Identity(object? target) => target switch
    {
        null => 0,
        EngineObject engine => NumberedObject | (uint)engine.InstanceId,
        _ => Hashed(target),
    };

    private static ulong Hashed(object? target) => target is null ? 0 : (ulong)(uint)RuntimeHelpers.GetHashCode(target);

    public static ulong Identity(EngineObject? target) => target is null ? 0 : NumberedObject | (uint)target.InstanceId;

    /// <summary>The fields of a component, a picture or a material, folded.</summary>
    public static ulong Of(EngineObject? target) => Of(target, 0);

    private static ulong Of(EngineObject? target, int depth) =>
        target is null ? 0 : Mix(Identity(target), (target.LookFolder ??= folders.GetOrAdd(target.GetType(), Build))(target, depth));

    /// <summary>
    /// What an engine object that a component holds contributes: a picture, sprite or material its own fields while it is not too deep;
    /// an object of the tree only who it is, as the painter looks at that one in its own turn.
    /// </summary>
    private static ulong Held(EngineObject? held, int depth) => held is Component or SceneObject ? Identity(held) : HeldLook(held, depth);

    /// <summary>What a picture, sprite or material that a component holds contributes.</summary>
    private static ulong HeldLook(EngineObject? held, int depth) =>
        held is null ? 0 : depth < DeepestLook ? Of(held, depth + 1) : Identity(held);

    private static ulong Text(string? text) => text is null ? 0 : (ulong)(uint)text.GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// The fold of a type's fields: compiled where the runtime makes code, and otherwise read field by field, which costs a fraction of
    /// what interpreting the compiled form would. Both give the same print. Compiling one takes the runtime's compiler a millisecond
    /// or more, which held up the frame that first painted a component of a new kind (a cut-in's first frame, say), so it is compiled
    /// on a thread of the pool, and the fields are read one by one until it is ready: the objects that took the fold meanwhile then
    /// go through to the compiled one, and those that take it later have that one itself.
    /// </summary>
    private static Func<EngineObject, int, ulong> Build(Type type)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return Read(type);
        }

        var meanwhile = new Meanwhile(Read(type));
        Task.Run(() => folders[type] = meanwhile.Compiled = Compiled(type));
        return meanwhile.Fold;
    }

    /// <summary>A fold that reads the fields one by one until the compiled fold is ready, and then goes through to it.</summary>
    private sealed class Meanwhile(Func<EngineObject, int, ulong> read)
    {
        private volatile Func<EngineObject, int, ulong>? compiled;

        public Func<EngineObject, int, ulong>? Compiled
        {
            set => compiled = value;
        }

        public ulong Fold(EngineObject target, int depth) => (compiled ?? read)(target, depth);
    }

    /// <summary>The fold of a type's fields, reading each through reflection: for a runtime that makes no code.</summary>
    internal static Func<EngineObject, int, ulong> Read(Type type)
    {
        var steps = StepsOf(type, 0);
        return (target, depth) => Fold(target, steps, depth, 0);
    }

    private static FieldStep[] StepsOf(Type type, int nesting)
    {
        List<FieldStep> steps = [];
        foreach (var field in FieldsOf(type))
        {
            var kind = field.FieldType;
            steps.Add(kind.IsValueType && !kind.IsPrimitive && !kind.IsEnum && !OwnsHashCode(kind) && nesting < 4
                ? new FieldStep(field, FieldKind.Nested, StepsOf(kind, nesting + 1))
                : new FieldStep(field, KindOf(kind), null));
        }

        return [.. steps];
    }

    private static FieldKind KindOf(Type kind)
    {
        if (kind == typeof(string))
        {
            return FieldKind.Text;
        }

        if (typeof(Component).IsAssignableFrom(kind) || kind == typeof(SceneObject))
        {
            return FieldKind.TreeObject;
        }

        if (typeof(EngineObject).IsAssignableFrom(kind))
        {
            var wide = kind.IsAssignableFrom(typeof(Component)) || kind.IsAssignableFrom(typeof(SceneObject));
            return wide ? FieldKind.Held : FieldKind.HeldLook;
        }

        if (kind == typeof(bool))
        {
            return FieldKind.Switch;
        }

        if (kind.IsPrimitive || kind.IsEnum)
        {
            return FieldKind.Number;
        }

        if (kind.IsValueType)
        {
            return FieldKind.ValueHash;
        }

        var mayHoldEngineObject = kind.IsAssignableFrom(typeof(EngineObject)) || kind.IsInterface;
        return mayHoldEngineObject ? FieldKind.Identity : FieldKind.RuntimeHash;
    }

    private static ulong Fold(object owner, FieldStep[] steps, int depth, ulong print)
    {
        foreach (var (field, kind, nested) in steps)
        {
            var value = field.GetValue(owner);
            print = kind == FieldKind.Nested ? Fold(value!, nested!, depth, print) : Mix(print, kind switch
            {
                FieldKind.Text => Text((string?)value),
                FieldKind.TreeObject => Identity((EngineObject?)value),
                FieldKind.Held => Held((EngineObject?)value, depth),
                FieldKind.HeldLook => HeldLook((EngineObject?)value, depth),
                FieldKind.Switch => (bool)value! ? 1UL : 0,
                FieldKind.Number => Number(value!),
                FieldKind.Identity => Identity(value),
                FieldKind.RuntimeHash => Hashed(value),

                // A value with a hash of its own, or without one deeper than the fold goes; a nullable that holds nothing is 0.
                _ => value is null ? 0 : (ulong)(uint)value.GetHashCode(),
            });
        }

        return print;
    }

    /// <summary>A number or an enum's value, widened to 64 bits as a conversion would: signed ones by their sign.</summary>
    private static ulong Number(object value) => Type.GetTypeCode(value.GetType()) switch
    {
        TypeCode.Single => BitConverter.SingleToUInt32Bits((float)value),
        TypeCode.Double => BitConverter.DoubleToUInt64Bits((double)value),
        TypeCode.SByte => (ulong)(sbyte)value,
        TypeCode.Int16 => (ulong)(short)value,
        TypeCode.Int32 => (ulong)(int)value,
        TypeCode.Int64 => (ulong)(long)value,
        TypeCode.Byte => (byte)value,
        TypeCode.UInt16 => (ushort)value,
        TypeCode.UInt32 => (uint)value,
        TypeCode.UInt64 => (ulong)value,
        TypeCode.Char => (char)value,
        _ => value switch
        {
            nint pointer => (ulong)(long)pointer,
            nuint pointer => pointer,
            _ => (ulong)(uint)value.GetHashCode(),
        },
    };

    internal static Func<EngineObject, int, ulong> Compiled(Type type)
    {
        var target = Expression.Parameter(typeof(EngineObject), "target");
        var depth = Expression.Parameter(typeof(int), "depth");
        var typed = Expression.Variable(type, "typed");
        var print = Expression.Variable(typeof(ulong), "print");
        List<Expression> body = [Expression.Assign(typed, Expression.Convert(target, type)), Expression.Assign(print, Expression.Constant(0UL))];
        FoldFields(typed, type, depth, print, body, 0);
        body.Add(print);
        return Expression.Lambda<Func<EngineObject, int, ulong>>(Expression.Block([typed, print], body), target, depth).Compile();
    }

    private static void FoldFields(Expression owner, Type type, ParameterExpression depth, ParameterExpression print, List<Expression> body, int nesting)
    {
        var mix = typeof(LookPrint).GetMethod(nameof(Mix), [typeof(ulong), typeof(ulong)])!;
        foreach (var field in FieldsOf(type))
        {
            var read = Expression.Field(owner, field);
            var kind = field.FieldType;
            if (kind.IsValueType && !kind.IsPrimitive && !kind.IsEnum && !OwnsHashCode(kind) && nesting < 4)
            {
                // A struct of our own without a hash of its own is folded field by field, which boxes nothing.
                FoldFields(read, kind, depth, print, body, nesting + 1);
                continue;
            }

            body.Add(Expression.Assign(print, Expression.Call(mix, print, Fold(read, kind, depth))));
        }
    }

    private static Expression Fold(Expression read, Type kind, ParameterExpression depth)
    {
        const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;
        if (kind == typeof(string))
        {
            return Expression.Call(typeof(LookPrint).GetMethod(nameof(Text), Hidden)!, read);
        }

        if (typeof(Component).IsAssignableFrom(kind) || kind == typeof(SceneObject))
        {
            return Expression.Call(typeof(LookPrint).GetMethod(nameof(Identity), [typeof(EngineObject)])!, Expression.Convert(read, typeof(EngineObject)));
        }

        if (typeof(EngineObject).IsAssignableFrom(kind))
        {
            // Only a field of a type as wide as to hold an object of the tree too is asked what it holds, each time.
            var wide = kind.IsAssignableFrom(typeof(Component)) || kind.IsAssignableFrom(typeof(SceneObject));
            return Expression.Call(typeof(LookPrint).GetMethod(wide ? nameof(Held) : nameof(HeldLook), Hidden)!, Expression.Convert(read, typeof(EngineObject)), depth);
        }

        if (kind == typeof(float))
        {
            return Expression.Convert(Expression.Call(typeof(BitConverter).GetMethod(nameof(BitConverter.SingleToUInt32Bits))!, read), typeof(ulong));
        }

        if (kind == typeof(double))
        {
            return Expression.Convert(Expression.Call(typeof(BitConverter).GetMethod(nameof(BitConverter.DoubleToUInt64Bits))!, read), typeof(ulong));
        }

        if (kind == typeof(nint))
        {
            return Expression.Convert(Expression.Convert(read, typeof(long)), typeof(ulong));
        }

        if (kind.IsPrimitive || kind.IsEnum)
        {
            var number = kind.IsEnum ? Expression.Convert(read, Enum.GetUnderlyingType(kind)) : read;
            return kind == typeof(bool) ? Expression.Condition(read, Expression.Constant(1UL), Expression.Constant(0UL))
                : Expression.Convert(number, typeof(ulong));
        }

        if (kind.IsValueType)
        {
            var hash = kind.GetMethod(nameof(GetHashCode), Type.EmptyTypes)!;
            return Expression.Convert(Expression.Convert(Expression.Call(read, hash), typeof(uint)), typeof(ulong));
        }

        // A field of a type that cannot hold an engine object, as a list or a layout, is told apart by the runtime's hash alone.
        var mayHoldEngineObject = kind.IsAssignableFrom(typeof(EngineObject)) || kind.IsInterface;
        return Expression.Call(typeof(LookPrint).GetMethod(mayHoldEngineObject ? nameof(Identity) : nameof(Hashed), Hidden | BindingFlags.Public, [typeof(object)])!,
            Expression.Convert(read, typeof(object)));
    }

    private static bool OwnsHashCode(Type kind) => kind.GetMethod(nameof(GetHashCode), Type.EmptyTypes)?.DeclaringType == kind;

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var level = type; level != null && level != typeof(object); level = level.BaseType)
        {
            // What every object and component holds for the engine's own bookkeeping, its name, number, object, steps and routines,
            // says nothing about how it looks either; only its switches, as whether it is destroyed or enabled, are folded.
            var bookkeeping = level == typeof(EngineObject) || level == typeof(Component) || level == typeof(Behaviour);
            foreach (var field in level.GetFields(Own))
            {
                // Events and callbacks say nothing about how a thing looks.
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType) && !field.FieldType.IsPointer && !field.FieldType.IsByRefLike
                    && (!bookkeeping || field.FieldType == typeof(bool)))
                {
                    yield return field;
                }
            }
        }
    }

    private enum FieldKind
    {
        Nested,
        Text,
        TreeObject,
        Held,
        HeldLook,
        Switch,
        Number,
        Identity,
        RuntimeHash,
        ValueHash,
    }

    private readonly record struct FieldStep(FieldInfo Field, FieldKind Kind, FieldStep[]? Nested);
}
