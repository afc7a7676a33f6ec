namespace Hexmoor.Engine;

/// <summary>Tweens the alpha of the object's canvas group, or else of its own colour.</summary>
public sealed class AlphaTween : Tweener<float>
{
    private Opacity? opacity;

    /// <summary>Fades everything below the object too, through a canvas group.</summary>
    public bool IncludeChildren
    {
        get;
        set => (field, opacity) = (value, null);
    }

    [NotCopied]
    public override float Value
    {
        get => Opacity.Get();
        set => Opacity.Set(value);
    }

    private Opacity Opacity => opacity ??= Opacity.Of(SceneObject, IncludeChildren);

    public static AlphaTween Begin(SceneObject target, float? from, float to, float duration, float delay = 0f, bool includeChildren = false)
    {
        target.GetOrAddComponent<AlphaTween>().IncludeChildren = includeChildren;
        return Begin<AlphaTween>(target, from, to, duration, delay);
    }

    protected override float Blend(float from, float to, float factor) => Maths.Lerp(from, to, factor);
}
