/*
 * Writes a step's caption, bar position and percentage into one panel; the percentage arrives as
 * finished text, so the label may go by another maximum than the bar.
 */
namespace MIRLAK.Common.Loading;

/// <summary>One panel of the loading overlay.</summary>
public sealed class LoadingObj : UIBase
{
    [Bound] private SceneObject? goLoadingBase;
    [Bound] private Slider? sliderProgress;
    [Bound] private Label? textProgress;
    [Bound] private Label? textProgressNum;

    /// <summary>The step's caption, cut to one line.</summary>
    public string Text
    {
        get => textProgress?.Text ?? "";
        // With no label the right side isn't evaluated. The text is cut to the label's size at
        // this moment, and the getter returns it as cut.
        set => textProgress?.Text = MessageUtility.GetEllipsis(
            value, textProgress, textProgress.RectTransform.Rect.Width, textProgress.RectTransform.Rect.Height, 1, false, "");
    }

    public void SetBaseVisible(bool flag) => SetActive(goLoadingBase, flag);

    public void SetMax(int max) => sliderProgress?.MaxValue = max;

    public void SetProgress(int current, string percentage)
    {
        SetText(textProgressNum, percentage);
        SetSliderValue(sliderProgress, current);
    }
}
