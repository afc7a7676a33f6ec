using EngineUtil.Scene;
using UI;

namespace MIRLAK.Common.Loading;

/// <summary>The one overlay that screens show while they wait. It keeps no count and no delay: the last call wins.</summary>
public sealed class LoadingManager : BehaviourSingleton<LoadingManager>
{
    private const string OverlayTemplate = "Loading/Loading_UI";
    private const string ProgressBarTemplate = "Loading/Loading_ProgressBar_UI";

    private static readonly HeldSwitch Shown = new("The loading overlay", () => SetSimpleLoading(false));

    // The splash's flag is a claim like the overlay's own: a flow that set it and is gone takes the overlay down with it, unless
    // another flow shows the overlay.
    private static readonly HeldSwitch Splash = new("The splash's cover", LetGoOfSplash);

    private LoadingUI? loadingUI;
    private LoadingProgressBarUI? progressUI;
    private Texture? textureScreen;

    static LoadingManager() => FrameLoop.Resetting += () => (MaxProgress, CurrentProgress) = (0, 0);

    public static event Action? WillCapture;

    public static event Action? DidCapture;

    /// <summary>While set, a request to hide the overlay shows it instead. Setting it is a claim of the flow that runs.</summary>
    public static bool IsSplash
    {
        get => Splash.IsHeld;
        set => Splash.Set(value, skipping: typeof(LoadingManager));
    }

    /// <summary>The flow that showed the overlay and takes it down, while it is shown.</summary>
    public static object? OverlayHolder => Shown.IsHeld ? Shown.Owner : null;

    public static int MaxProgress { get; set; }

    public static int CurrentProgress { get; set; }

    /// <summary>The overlay is up, if only as the bare tap blocker.</summary>
    public static bool IsViewSimple => Overlay != null && Overlay.SceneObject.ActiveSelf;

    /// <summary>The overlay can be seen. A flow that may be nested saves this and restores it.</summary>
    public static bool IsViewSimpleLoading => IsViewSimple && Overlay!.IsRootShown;

    public static bool IsScreenCapVisible => Overlay != null && Overlay.IsPictureShown;

    public static bool IsProgress => IsViewSimpleLoading && Overlay!.IsProgressShown;

    public static string ProgressText => IsProgress ? Overlay!.ProgressObj!.Text : "";

    public static LoadingProgressBarUI? ProgressUI => Instance.progressUI;

    private static LoadingUI? Overlay => Instance.loadingUI;

    /// <summary>Showing it is a claim of the flow that runs, and it goes down when that flow ends, unless another has set it since.</summary>
    public static void SetSimpleLoading(bool visible, bool bBlackFilter = false, bool bTapBlocker = true, bool bProgress = false)
    {
        Shown.Set(visible, skipping: typeof(LoadingManager));
        ShowOverlay(visible, bBlackFilter, bTapBlocker, bProgress);
    }

    /// <summary>
    /// Shows the overlay as <see cref="SetSimpleLoading"/> does, for the flow that runs now and no longer: it goes down when the claim is
    /// disposed, or when that flow ends however it ends (a routine's end, early or not, a throw, a stop, its host's going), unless another
    /// flow has set it since. Leaving it up for the screen or answer that takes it down is a step of its own,
    /// <see cref="HeldSwitch.Hold.HandTo"/>.
    /// </summary>
    public static HeldSwitch.Hold ShowSimpleLoading(bool bBlackFilter = false, bool bTapBlocker = true, bool bProgress = false)
    {
        var shown = Shown.Take(skipping: typeof(LoadingManager));
        ShowOverlay(true, bBlackFilter, bTapBlocker, bProgress);
        return shown;
    }

    private static void ShowOverlay(bool visible, bool bBlackFilter = false, bool bTapBlocker = true, bool bProgress = false)
    {
        var overlay = Instance.loadingUI ??= Templates.Instantiate<LoadingUI>(OverlayTemplate, Instance.Transform);
        SetActive(overlay, visible || IsSplash);
        if (visible || IsSplash)
        {
            overlay.Show(bBlackFilter || overlay.IsPictureShown, bTapBlocker, bProgress);
        }
        else
        {
            overlay.SetPicture(null);
            Instance.DestroyPicture();
        }
    }

    /// <summary>
    /// Passes the overlay and the splash's flag, where they are held, to a flow that will take them down, such as an app's opening that
    /// a screen asked for behind a still of itself.
    /// </summary>
    public static void PassCoverTo(object? flow)
    {
        Shown.PassTo(flow);
        Splash.PassTo(flow);
    }

    /// <summary>
    /// Hands the overlay, where the flow that runs now shows it, to the screen or flow that will take it down, such as the screen whose
    /// requests' answers lift it once the flow that sent them has gone on.
    /// </summary>
    public static void HandOverlayTo(object holder)
    {
        if (Shown.IsHeld && Flow.Current is { } flow && ReferenceEquals(Shown.Owner, flow))
        {
            Shown.PassTo(holder);
        }
    }

    /// <summary>
    /// Blocks taps with the bare overlay, nothing shown, for the flow that runs now and no longer: the block goes back when the hold is
    /// disposed, or when that flow ends however it ends (a routine's end, or the end of the handler's call unless a routine that it
    /// starts takes it). Leaving it up for the screen that comes next is a step of its own, <see cref="HeldSwitch.Hold.HandTo"/>.
    /// </summary>
    public static HeldSwitch.Hold BlockTouch()
    {
        var block = Shown.Take(skipping: typeof(LoadingManager));
        ShowOverlay(true);
        Overlay!.IsRootShown = false;
        return block;
    }

    /// <summary>Takes down the tap blocker, whoever put it up, as taking down the overlay does.</summary>
    public static void UnblockTouch() => SetSimpleLoading(false);

    /// <summary>Freezes the screen under the overlay, unless that is up already.</summary>
    public static IEnumerator SetScreenCaptureLoading(bool bProgress = false)
    {
        if (IsViewSimple)
        {
            yield break;
        }

        Instance.DestroyPicture();
        WillCapture?.Invoke();
        yield return new WaitForEndOfFrame();
        Instance.textureScreen = FrameRenderer.Capture();
        DidCapture?.Invoke();

        // The picture needs the overlay, which may not have been made yet.
        SetSimpleLoading(true);
        Overlay!.IsRootShown = false;
        SetVisibleImage();
        SetSimpleLoading(true, true, true, bProgress);
    }

    /// <summary>
    /// Freezes the screen under the overlay in a routine of its own, while the flow that asks goes on without waiting the frame that the
    /// picture takes: the overlay is handed to that flow as the picture stands, and that flow takes it down. Asked from outside any flow,
    /// or by one that has ended meanwhile, there is nobody to take it down, and it goes at once.
    /// </summary>
    public static Routine? StartScreenCaptureLoading(bool bProgress = false) =>
        SceneManager.StartRoutineAcrossScenes(CaptureFor(Flow.Current, bProgress));

    public static void SetVisibleImage()
    {
        if (Instance.textureScreen != null)
        {
            Overlay?.SetPicture(Instance.textureScreen);
        }
    }

    private static IEnumerator CaptureFor(object? asker, bool bProgress)
    {
        yield return SetScreenCaptureLoading(bProgress);
        HeldSwitch.HandOver(asker);
    }

    public static void Reset()
    {
        UnblockTouch();
        VisibleLoadingProgress(false);
    }

    public static void SetProgressMax(int max)
    {
        MaxProgress = max;
        Overlay?.ProgressObj?.SetMax(max);
        SetProgressCurrent(CurrentProgress);
    }

    public static void SetProgressCurrent(int current) => SetProgressPercentage(current, MaxProgress);

    /// <summary>Only the percentage uses <paramref name="max"/>; the bar keeps its own.</summary>
    public static void SetProgressPercentage(int current, int max)
    {
        CurrentProgress = current;
        Overlay?.ProgressObj?.SetProgress(current, GetProgress(current, max));
    }

    public static void AddProgressCount() => SetProgressCurrent(CurrentProgress + 1);

    public static void SetProgressText(string text) => Overlay?.ProgressObj?.Text = text;

    /// <summary>The percentage of <see cref="CurrentProgress"/>, whatever <paramref name="progress"/> says.</summary>
    public static string GetProgress(int progress, int max) => $"{(max == 0 ? 0 : CurrentProgress * 100f / max):0}%";

    /// <summary>Opens or destroys the separate download window.</summary>
    public static void VisibleLoadingProgress(bool visible)
    {
        var manager = Instance;
        if (visible)
        {
            manager.progressUI ??= Templates.Instantiate<LoadingProgressBarUI>(ProgressBarTemplate, manager.Transform);
            SetActive(manager.progressUI, true);
        }
        else if (manager.progressUI != null)
        {
            Destroy(manager.progressUI.SceneObject);
            manager.progressUI = null;
        }
    }

    public static void SetProgress(float progress) => ProgressUI?.SetProgress(progress);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroy)
        {
            WillCapture += HideTapEffects;
            DidCapture += ShowTapEffects;
        }
    }

    protected override void OnDestroy()
    {
        WillCapture -= HideTapEffects;
        DidCapture -= ShowTapEffects;
        base.OnDestroy();
    }

    private static void LetGoOfSplash()
    {
        if (!Shown.IsHeld && IsExistInstance && IsViewSimple)
        {
            SetSimpleLoading(false);
        }
    }

    private void HideTapEffects() => TapEffectManager.Enable = false;

    private void ShowTapEffects() => TapEffectManager.Enable = true;

    private void DestroyPicture()
    {
        Destroy(textureScreen);
        textureScreen = null;
    }
}
