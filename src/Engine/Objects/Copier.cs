using System.Collections.Concurrent;

namespace Hexmoor.Engine;

/// <summary>Makes one dormant copy of a tree: first every object and component, then their members.</summary>
internal sealed class Copier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];
    private readonly List<(RectTransform Source, RectTransform Copy)> transforms = [];

    public SceneObject CopyTree(SceneObject source)
    {
        source.FinishFilling();
        SceneObject root = CopyObjects(source, null);

        // References go first, because a setter of a value may act on the objects they name.
        components.ForEach(pair => CopyMembers(pair.Source, pair.Copy, references: true));
        components.ForEach(pair => CopyMembers(pair.Source, pair.Copy, references: false));
        transforms.ForEach(pair => CopyPose(pair.Source, pair.Copy));
        return root;
    }

    public object Counterpart(object original) => copies.GetValueOrDefault(original, original);

    private static void CopyPose(RectTransform source, RectTransform copy)
    {
        copy.SetPlacement(source.AnchorMin, source.AnchorMax, source.Pivot, source.AnchoredPosition, source.SizeDelta);
        copy.AnchoredPosition3D = source.AnchoredPosition3D;
        copy.LocalScale = source.LocalScale;
        copy.LocalEulerAngles = source.LocalEulerAngles;
    }

    private SceneObject CopyObjects(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, parent, dormant: true) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        transforms.Add((source.RectTransform, copy.RectTransform));
        CopyPose(source.RectTransform, copy.RectTransform);
        foreach (Component component in source.ComponentArray.AsSpan(1))
        {
            Component twin = copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            CopyObjects(source.Transform.GetChild(i).SceneObject, copy.Transform);
        }

        return copy;
    }

    private void CopyMembers(object source, object copy, bool references)
    {
        CopyPlan plan = CopyPlan.Of(source.GetType());
        if (references)
        {
            foreach (Member member in plan.References)
            {
                object? value = CopyValue(member.Get(source));
                if (!Equals(value, member.Get(copy)))
                {
                    member.Set(copy, value);
                }
            }

            return;
        }

        // One setter may clamp against another (a value and its range), so a second pass mends what the first could not set. Only
        // the members up to the last one set can have been moved by a later setter; the source stays as it is, so its values are kept.
        Member[] members = plan.Values;
        object?[] values = members.Length == 0 ? [] : new object?[members.Length];
        int changed = 0;
        int lastSet = -1;
        for (int i = 0; i < members.Length; i++)
        {
            object? value = values[i] = plan.KeepsAsIs[i] ? members[i].Get(source) : CopyValue(members[i].Get(source));
            if (!Equals(value, members[i].Get(copy)))
            {
                members[i].Set(copy, value);
                changed++;
                lastSet = i;
            }
        }

        for (int i = 0; changed > 1 && i <= lastSet; i++)
        {
            if (!Equals(values[i], members[i].Get(copy)))
            {
                members[i].Set(copy, values[i]);
            }
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or float or int or bool)
        {
            return value;
        }

        if (copies.TryGetValue(value, out object? known))
        {
            return known;
        }

        Type type = value.GetType();
        if (value is IList list && Member.ItemTypeOf(type) is not null)
        {
            return Member.MakeList(type, [.. list.Cast<object?>().Select(CopyValue)]);
        }

        // A table is the state of the object that holds it: a copy that shared it would see whatever the original or another copy
        // later put in.
        if (value is IDictionary table && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var twin = (IDictionary)Activator.CreateInstance(type, type.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value))!;
            foreach (DictionaryEntry entry in table)
            {
                twin[CopyValue(entry.Key)!] = CopyValue(entry.Value);
            }

            return twin;
        }

        if (!Member.IsRecord(type) || TypeIndex.IsBuiltIn(type) && type.IsValueType)
        {
            return value;
        }

        object record = copies[value] = JsonShape.Of(type).Create();
        CopyMembers(value, record, references: true);
        CopyMembers(value, record, references: false);
        return record;
    }

    /// <summary>What a copy of a type goes through, worked out once for the type: its copied members, references apart from values.</summary>
    private sealed class CopyPlan
    {
        private static readonly ConcurrentDictionary<Type, CopyPlan> Known = new();

        private CopyPlan(Type type)
        {
            Member[] copied = Array.FindAll(Member.Of(type), member => member.IsCopied);
            References = Array.FindAll(copied, member => !IsValue(member.Type));
            Values = Array.FindAll(copied, member => IsValue(member.Type));
            KeepsAsIs = Array.ConvertAll(Values, member => KeepsItsValue(member.Type));
        }

        public Member[] References { get; }

        /// <summary>Those set after the references, since their setters may act on the objects that the references name.</summary>
        public Member[] Values { get; }

        /// <summary>For each value, whether it is taken as it is rather than copied as a record of its own.</summary>
        public bool[] KeepsAsIs { get; }

        public static CopyPlan Of(Type type) => Known.GetOrAdd(type, static type => new CopyPlan(type));

        private static bool IsValue(Type type) => type.IsValueType || type == typeof(string);

        private static bool KeepsItsValue(Type type) => (Nullable.GetUnderlyingType(type) ?? type) is var plain
            && (plain == typeof(string) || !Member.IsRecord(plain) || TypeIndex.IsBuiltIn(plain));
    }
}
