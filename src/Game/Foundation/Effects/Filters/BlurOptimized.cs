namespace ImageEffects;

/// <summary>Marks a camera that dialogs may blur. It draws nothing itself: <see cref="CameraBlur"/> and <see cref="BlurCanvas"/> do.</summary>
public sealed class BlurOptimized : Behaviour
{
    private static readonly List<BlurOptimized> instances = [];

    public float blurSize = 3;

    private Camera? cachedCam;
    private ClipPlayer? cachedAnim;

    /// <summary>Whether any listed effect is on; switches all of them. <see cref="IsOn"/> is one effect's own switch.</summary>
    public static new bool Enabled
    {
        get => instances.Exists(effect => effect.IsOn);
        set => instances.ForEach(effect => effect.IsOn = value);
    }

    public static float BlurSize
    {
        get => instances.FirstOrDefault()?.blurSize ?? 0;
        set => instances.ForEach(effect => effect.blurSize = value);
    }

    public static BlurOptimized[] Instances => [.. instances];

    [Bound]
    public bool IsOn
    {
        get => base.Enabled;
        set => base.Enabled = value;
    }

    public Camera? CachedCamera => cachedCam ??= GetComponent<Camera>();

    public ClipPlayer? CachedAnimation => cachedAnim ??= GetComponent<ClipPlayer>();

    /// <summary>Takes this effect out of reach of the static members, so that only its owner switches it.</summary>
    public void RemoveInstanceList() => instances.Remove(this);

    /// <summary>Whether the device can blur, which every device can.</summary>
    public bool CheckResources() => true;

    protected override void OnCreate() => instances.Add(this);

    protected override void OnDestroy() => RemoveInstanceList();
}
