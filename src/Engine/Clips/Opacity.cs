namespace Hexmoor.Engine;

/// <summary>The alpha of an object: its canvas group's, or else that of its own colour.</summary>
internal sealed record Opacity(Func<float> Get, Action<float> Set)
{
    /// <summary>Adds a canvas group where the children must fade too, or where there is no colour.</summary>
    public static Opacity Of(SceneObject target, bool includeChildren)
    {
        CanvasGroup? group = target.GetComponent<CanvasGroup>();
        if (group is null && ColorChannel.Of(target) is { } color && (!includeChildren || target.GetComponent<Graphic>() is null))
        {
            return new Opacity(() => color.Get().A, alpha => color.Set(color.Get().WithAlpha(alpha)));
        }

        group ??= target.AddComponent<CanvasGroup>();
        return new Opacity(() => group.Alpha, alpha => group.Alpha = alpha);
    }
}
