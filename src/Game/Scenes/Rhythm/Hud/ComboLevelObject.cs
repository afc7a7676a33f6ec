namespace RhythmGame.UI;

/// <summary>One of the combo counter's two looks.</summary>
public sealed class ComboLevelObject : Behaviour
{
    [Bound] private ClipPlayer animationCountUp = null!;
    [Bound] private Label textCounter = null!;

    public void Set(int count, bool skillAssist)
    {
        animationCountUp.Restart(skillAssist ? "Combo_CountUp_Assist" : "Combo_CountUp");
        textCounter.Text = $"{count}";
    }
}
