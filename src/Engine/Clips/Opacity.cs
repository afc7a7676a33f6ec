namespace Hexmoor.Engine;

/// <summary>The alpha of an object: its canvas group's, or else that of its own colour.</summary>
internal sealed record Opacity(Func<float> Get, Action<float> Set)
{
    /// <summary>Adds a canvas group where the children must fade too, or where there is no colour.</summary>
    public static Opacity Of(SceneObject target, bool includeChildren)
    {
        Type groupType = Expander.FindComponent("CanvasGroup", preferBuiltIn: true);
        Component? group = target.GetComponent(groupType);
        if (group is null && ColorChannel.Of(target) is { } color && !includeChildren)
        {
            return new Opacity(() => color.Get().A, value => color.Set(color.Get().WithAlpha(value)));
        }

        group ??= target.AddComponent(groupType);
        Member alpha = Member.Find(groupType, "Alpha")!;
        return new Opacity(() => (float)alpha.Get(group)!, alpha.Setter<float>(group));
    }
}
