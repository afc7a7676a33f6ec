using System.Globalization;

namespace RhythmGame.DebugUI;

/// <summary>A labelled slider of the rhythm game's debug menu, which may round its value to two decimals.</summary>
public sealed class DebugSliderOptionItem : Behaviour
{
    [Bound] public Label? textDescription;
    [Bound] public Slider? slider;

    public string descBase = "";
    public bool bRound;

    public float CurrentValue => bRound ? Round(slider?.Value ?? 0) : slider?.Value ?? 0;

    public static float Round(float value) => MathF.Round(value, 2, MidpointRounding.AwayFromZero);

    /// <summary>Starts at <paramref name="min"/>; the new listener already hears that first setting.</summary>
    public void Initialize(float min, float max, string desc, bool wholeNumber, bool roundValue, Action<float>? onValueChanged)
    {
        descBase = desc;
        bRound = roundValue;
        if (slider is null)
        {
            return;
        }

        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumber;
        slider.ValueChanged.RemoveAllListeners();
        slider.ValueChanged.AddListener(value =>
        {
            var shown = bRound ? Round(value) : value;
            Show(shown);
            onValueChanged?.Invoke(shown);
        });
        slider.Value = min;
        Show(min);
    }

    public void SetCurrentValue(float value) => slider?.Value = value;

    private void Show(float value) => textDescription?.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", descBase, value);
}
