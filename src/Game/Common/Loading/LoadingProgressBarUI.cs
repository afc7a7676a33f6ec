/*
 * Shows a download as a bar and a localized percentage: creation fills in the caption, sets both
 * to zero and turns the touch blocker on, and callers then report fractions through SetProgress.
 */
using EngineUtil.Scene;
using MIRLAK.Localize;

namespace MIRLAK.Common.Loading;

/// <summary>The window that shows a long download.</summary>
public class LoadingProgressBarUI : UIBase
{
    [Bound] private Image? touchBlocker;
    [Bound] private Slider? sliderProgresss;
    [Bound] protected Label? textLoading;
    [Bound] private Label? textPercent;

    public bool IsTouchBlock
    {
        set => SetRaycastTarget(touchBlocker, value);
    }

    /// <param name="progress">From 0 to 1.</param>
    public void SetProgress(float progress)
    {
        SetSliderValue(sliderProgresss, progress);
        // The cast drops the rest, so 0.999 shows as 99.
        SetText(textPercent, string.Format(LocalizeManager.Get("OPTION_DOWNLOADING_PROGRESS"), (int)(progress * 100)));
    }

    protected override void OnCreate()
    {
        SetText(textLoading, LocalizeManager.Get("LOADING_PROG_TEXT"));
        SetProgress(0);
        IsTouchBlock = true;
    }
}
