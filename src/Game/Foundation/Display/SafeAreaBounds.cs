/// <summary>Keeps a panel's anchors inside the part of the screen that is free of notches.</summary>
public sealed class SafeAreaBounds : Behaviour
{
    private static readonly List<SafeAreaBounds> activeList = [];
    private static Rect cachedSafeArea;

    [Bound] private RectTransform? target;

    public static Rect CachedSafeArea => cachedSafeArea;

    /// <summary>Takes the screen's safe area. True if it differs from the one taken last.</summary>
    public static bool SetSafeAreaCache()
    {
        var area = Screen.SafeArea;
        if (cachedSafeArea.X == area.X && cachedSafeArea.Y == area.Y && cachedSafeArea.Width == area.Width && cachedSafeArea.Height == area.Height)
        {
            return false;
        }

        cachedSafeArea = area;
        return true;
    }

    /// <summary>Fits every enabled panel again, in the order in which they were enabled.</summary>
    public static void ApplyAllSafeArea()
    {
        foreach (var panel in activeList.ToArray())
        {
            panel.Reset();
            panel.ApplySafeArea();
        }
    }

    public void Reset()
    {
        if (target != null)
        {
            target.AnchorMin = Vector2.Zero;
            target.AnchorMax = Vector2.One;
        }
    }

    /// <summary>Clamps the anchors into the safe area, as a share of the screen on each axis.</summary>
    public void ApplySafeArea()
    {
        // An area that was never read would shrink the panel to nothing.
        if (target != null && cachedSafeArea != default)
        {
            var (low, high) = (cachedSafeArea.Min / Screen.Size, cachedSafeArea.Max / Screen.Size);
            target.AnchorMin = Vector2.Clamp(target.AnchorMin, low, high);
            target.AnchorMax = Vector2.Clamp(target.AnchorMax, low, high);
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable() => Init();

    protected override void OnDisable() => activeList.Remove(this);

    private void Init()
    {
        target ??= RectTransform;
        Reset();
        ApplySafeArea();
        if (!activeList.Contains(this))
        {
            activeList.Add(this);
        }
    }
}
