namespace RhythmGame.UI;

/// <summary>One of the combo counter's two looks.</summary>
public sealed class ComboLevelObject : Behaviour
{
    [Bound] private ClipPlayer animationCountUp = null!;
    [Bound] private Label textCounter = null!;

    /// <summary>The label that shows the count.</summary>
    public Label Counter => textCounter;

    public void Set(int count, bool skillAssist)
    {
        animationCountUp.Restart(skillAssist ? "Combo_CountUp_Assist" : "Combo_CountUp");
        textCounter.Text = $"{count}";
    }
}
