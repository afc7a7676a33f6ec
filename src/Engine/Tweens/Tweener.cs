namespace Hexmoor.Engine;

/// <summary>Moves a factor from 0 to 1 while it is enabled, and disables itself at the end.</summary>
public abstract class Tweener : Behaviour
{
    private float direction = 1;
    private float waited;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public TweenStyle Style { get; set; }

    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>The progress before easing.</summary>
    [NotCopied]
    public float Factor { get; set; }

    /// <summary>
    /// Whether it moves now: enabled, on a shown object. Wait on this rather than on <see cref="Behaviour.Enabled"/>: a tween whose object
    /// is hidden, destroyed or was never shown stays enabled and would never reach its end.
    /// </summary>
    public bool IsPlaying => IsActiveAndEnabled;

    /// <summary>Called when the end is reached by playing. Beginning anew clears it.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Restarts the object's tween of that type, adding one if it has none.</summary>
    public static T Begin<T>(SceneObject target, float duration, float delay = 0f) where T : Tweener
    {
        T tween = target.GetOrAddComponent<T>();
        (tween.Duration, tween.Delay, tween.Style, tween.Ease, tween.OnFinished) = (duration, delay, TweenStyle.Once, Ease.Linear, null);
        (tween.Factor, tween.direction, tween.waited) = (0, 1, 0);
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays on from the present factor.</summary>
    public void Play(bool forward)
    {
        direction = forward ? 1 : -1;
        Enabled = true;
    }

    /// <summary>Goes back to where the present direction starts.</summary>
    public void ResetToBeginning()
    {
        waited = 0;
        Factor = direction > 0 ? 0 : 1;
        Sample(Factor, isFinished: false);
    }

    /// <summary>Shows the value at that progress, without moving the tween there.</summary>
    public void Sample(float factor, bool isFinished) => OnUpdate(Ease.Apply(factor), isFinished);

    /// <summary>If the duration is 0 or less, shows the end and disables the tween.</summary>
    public void EndIfInstant()
    {
        if (Duration <= 0)
        {
            Factor = 1;
            Sample(1, isFinished: true);
            Enabled = false;
        }
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnDisable() => waited = 0;

    protected override void OnFrame()
    {
        float seconds = IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        waited += seconds;
        if (waited < Delay)
        {
            return;
        }

        Factor += direction * (Duration > 0 ? MathF.Min(seconds, waited - Delay) / Duration : 1);
        if (Style == TweenStyle.Once && (direction > 0 ? Factor >= 1 : Factor <= 0))
        {
            Factor = Maths.Clamp01(Factor);
            Enabled = false;
            Sample(Factor, isFinished: true);
            OnFinished?.Invoke();
            return;
        }

        if (Factor is < 0 or > 1)
        {
            direction = Style == TweenStyle.PingPong ? -direction : direction;
            Factor = Style == TweenStyle.PingPong ? Maths.PingPong(Factor, 1) : Maths.Repeat(Factor, 1);
        }

        Sample(Factor, isFinished: false);
    }
}
