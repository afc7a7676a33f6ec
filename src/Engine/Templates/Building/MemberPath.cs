namespace Hexmoor.Engine;

/// <summary>Writes to a member named by a path such as "rows[2].label", making the lists and records on the way.</summary>
internal sealed class MemberPath(string path)
{
    private readonly string[] steps = path.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);

    public Member? FirstMemberOf(object owner) => steps.Length > 0 ? Member.Find(owner.GetType(), steps[0]) : null;

    /// <summary>Replaces what the path names by what <paramref name="change"/> makes of its type and present value.</summary>
    /// <param name="readsCurrent">When false, the member that the path ends in is not read, and the change is given null.</param>
    public void Update(object owner, Func<Type, object?, object?> change, bool readsCurrent = true) =>
        Update(owner, owner.GetType(), 0, change, readsCurrent);

    public static IList Append(Type listType, object? list, object? item)
    {
        // A long list is filled one item at a time, so the items already there are copied whole rather than one by one.
        if (list is not ICollection { Count: var count } items)
        {
            return Member.MakeList(listType, [item]);
        }

        var array = Array.CreateInstance(Member.ItemTypeOf(listType)!, count + 1);
        items.CopyTo(array, 0);
        array.SetValue(item, count);
        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, array)!;
    }

    private object? Update(object? current, Type type, int step, Func<Type, object?, object?> change, bool readsCurrent)
    {
        if (step == steps.Length)
        {
            return change(type, current);
        }

        if (Member.ItemTypeOf(type) is { } itemType)
        {
            List<object?> items = [.. (current as IList)?.Cast<object?>() ?? []];
            int index = ValueParser.Parse<int>(steps[step]);
            items.AddRange(new object?[Math.Max(0, index + 1 - items.Count)]);
            items[index] = Update(items[index], itemType, step + 1, change, readsCurrent);
            return Member.MakeList(type, items);
        }

        object owner = current ?? JsonShape.Of(type).Create();
        Member member = Member.Find(owner.GetType(), steps[step])
            ?? throw new FormatException($"{type.Name} has no member '{steps[step]}' that a template can set.");
        object? held = readsCurrent || step + 1 < steps.Length ? member.Get(owner) : null;
        member.Set(owner, Update(held, member.Type, step + 1, change, readsCurrent));
        return owner;
    }
}
