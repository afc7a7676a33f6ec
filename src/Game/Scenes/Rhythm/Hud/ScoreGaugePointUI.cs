/*
 * Marks a place on the progress bar: Initialize sets its rate and first colour, and ScoreGaugeUI
 * calls ChangeColor once the song reaches the Rate read back from the slider.
 */
namespace RhythmGame.UI;

/// <summary>A boss's entry on the song's progress bar.</summary>
public sealed class ScoreGaugePointUI : Behaviour
{
    private const string InitBeforeChangedColor = "#42a8ff";
    private const string InitAfterChangedColor = "#ffc600";

    [Bound] private Slider sliderPoint = null!;
    [Bound] private Image imageColor = null!;

    public float Rate => sliderPoint.Value;

    public void Initialize(float rate)
    {
        sliderPoint.Value = rate;
        imageColor.Color = Color.Parse(InitBeforeChangedColor);
    }

    public void ChangeColor() => imageColor.Color = Color.Parse(InitAfterChangedColor);
}
