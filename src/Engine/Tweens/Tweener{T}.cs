namespace Hexmoor.Engine;

/// <summary>A tween between two values.</summary>
public abstract class Tweener<T> : Tweener where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>What the tween moves.</summary>
    [NotCopied]
    public abstract T Value { get; set; }

    /// <summary>Restarts the object's tween of that type. Without a start value it sets out from the present one.</summary>
    protected static TTween Begin<TTween>(SceneObject target, T? from, T to, float duration, float delay) where TTween : Tweener<T>
    {
        TTween tween = Begin<TTween>(target, duration, delay);
        (tween.From, tween.To) = (from ?? tween.Value, to);
        tween.EndIfInstant();
        return tween;
    }

    protected abstract T Blend(T from, T to, float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(From, To, factor);
}
