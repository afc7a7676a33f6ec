namespace EngineUtil.Tween;

/// <summary>Drives any value from a tween's progress.</summary>
public sealed class TweenFunc : Tweener
{
    public Action<float>? OnUpdateFunc { get; set; }

    /// <summary>With a duration of 0 or less the callback gets 1 at once.</summary>
    public static TweenFunc Begin(SceneObject go, float duration, Action<float> onUpdate)
    {
        var tween = Begin<TweenFunc>(go, duration);
        tween.OnUpdateFunc = onUpdate;
        tween.EndIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => OnUpdateFunc?.Invoke(factor);
}
