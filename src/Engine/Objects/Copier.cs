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
        // One setter may clamp against another (a value and its range), so a second pass mends what the first could not set.
        if (CopyDifferences(source, copy, references) > 1 && !references)
        {
            CopyDifferences(source, copy, references);
        }
    }

    private int CopyDifferences(object source, object copy, bool references)
    {
        int changed = 0;
        foreach (Member member in Member.Of(source.GetType()))
        {
            if (!member.IsCopied || references == (member.Type.IsValueType || member.Type == typeof(string)))
            {
                continue;
            }

            object? value = CopyValue(member.Get(source));
            if (!Equals(value, member.Get(copy)))
            {
                member.Set(copy, value);
                changed++;
            }
        }

        return changed;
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

        if (!Member.IsRecord(type) || TypeIndex.IsBuiltIn(type) && type.IsValueType)
        {
            return value;
        }

        object record = copies[value] = JsonShape.Of(type).Create();
        CopyMembers(value, record, references: true);
        CopyMembers(value, record, references: false);
        return record;
    }
}
