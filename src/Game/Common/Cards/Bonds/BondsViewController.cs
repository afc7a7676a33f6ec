/*
 * Writes a bond's level, points and progress from the character's record.
 */
using MIRLAK.Data;

namespace MIRLAK.Common;

/// <summary>One character's bond level, with the points and the progress within it.</summary>
public class BondsViewController : UIBase
{
    [Bound] private Slider? slider;
    [Bound] private Label? textLevel;
    [Bound] private Label? textExp;

    public RectTransform? TransformSlider => slider != null ? slider.RectTransform : null;

    public void Set(CharacterManager.CharaData? data)
    {
        if (data is null)
        {
            return;
        }

        // With no points needed for a next level, the bar is full and the points stand alone:
        // "1,200" instead of "1,200/3,000".
        var isHighest = data.NeedExp < 1;
        SetText(textLevel, $"{data.Ll:#,0}");
        SetText(textExp, isHighest ? $"{data.RelativeLp:#,0}" : $"{data.RelativeLp:#,0}/{data.NeedExp:#,0}");
        SetSliderValue(slider, isHighest ? 1 : data.GetLlRatio());
    }

    /// <summary>
    /// The slider only displays progress, so the player must not drag it.
    /// </summary>
    protected override void OnCreate() => SetButtonInteractable(slider, false);
}
