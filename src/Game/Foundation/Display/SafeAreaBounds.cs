/// <summary>Keeps a panel's anchors inside the part of the screen that is free of notches.</summary>
public sealed class SafeAreaBounds : Behaviour
{
    private static readonly List<SafeAreaBounds> activeList = [];

    [Bound] private RectTransform? target;

    public static Rect CachedSafeArea { get; private set; }

    /// <summary>True if the safe area has changed.</summary>
    public static bool SetSafeAreaCache()
    {
        var changed = CachedSafeArea != Screen.SafeArea;
        CachedSafeArea = Screen.SafeArea;
        return changed;
    }

    public static void ApplyAllSafeArea() => activeList.ForEach(panel => panel.Fit());

    public void Reset()
    {
        if (target != null)
        {
            target.AnchorMin = Vector2.Zero;
            target.AnchorMax = Vector2.One;
        }
    }

    public void ApplySafeArea()
    {
        // An area that was never read would shrink the panel to nothing.
        if (target != null && CachedSafeArea != default)
        {
            var (low, high) = (CachedSafeArea.Min / Screen.Size, CachedSafeArea.Max / Screen.Size);
            target.AnchorMin = Vector2.Clamp(target.AnchorMin, low, high);
            target.AnchorMax = Vector2.Clamp(target.AnchorMax, low, high);
        }
    }

    protected override void OnEnable()
    {
        target ??= RectTransform;
        Fit();
        activeList.Add(this);
    }

    protected override void OnDisable() => activeList.Remove(this);

    private void Fit()
    {
        Reset();
        ApplySafeArea();
    }
}
