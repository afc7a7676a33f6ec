using EngineUtil.Scene;

namespace UI;

/// <summary>The full-screen cover that scenes fade in from and out to. It runs in real time.</summary>
public sealed class Fade : BehaviourSingleton<Fade>
{
    private static readonly HeldSwitch Covered = new("The fade's cover", () => In(0));

    [Bound] private Canvas? canvas;
    [Bound] private Graphic? image;

    public static Canvas? Canvas => Instance.canvas;

    public static Color Color
    {
        get => Instance.image != null ? Instance.image.Color : default;
        set => UIBase.SetColor(Instance.image, value);
    }

    public static bool RaycastTarget
    {
        set => UIBase.SetRaycastTarget(Instance.image, value);
    }

    /// <summary>Uncovers the screen.</summary>
    public static Operation In(float duration, Action? onFinished = null) => Instance.TweenTo(0, duration, onFinished);

    /// <summary>Covers the screen, for the flow that runs: the cover lifts if that flow is stopped, unless another has faded it since.</summary>
    public static Operation Out(float duration, Action? onFinished = null) => Instance.TweenTo(1, duration, onFinished);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroy)
        {
            SceneManager.SetCanvasCamera(SceneObject, bForceChange: true);
            SceneManager.RegisterCanvas(image?.Canvas, bForceChange: true);
        }
    }

    private Operation TweenTo(float alpha, float duration, Action? onFinished)
    {
        Covered.Set(alpha > 0, skipping: typeof(Fade));
        if (image == null)
        {
            return new Operation(null);
        }

        var tween = AlphaTween.Begin(image.SceneObject, from: null, alpha, duration);
        if (duration > 0)
        {
            tween.OnFinished = onFinished;
        }
        else
        {
            onFinished?.Invoke();
        }

        return new Operation(tween);
    }

    /// <summary>Keeps a routine waiting while the cover is fading; a cover that is hidden or gone fades no more.</summary>
    public sealed class Operation(AlphaTween? tween) : Wait
    {
        public override bool KeepWaiting => tween != null && tween.IsPlaying;
    }
}
