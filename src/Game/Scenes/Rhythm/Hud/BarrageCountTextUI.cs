/*
 * Shows the hit count of one barrage, from Init through a SetCount for each change to End. The
 * stored count doubles as the sign that the counter is on screen, with 0 meaning hidden.
 */
namespace RhythmGame.UI;

/// <summary>The hits of a barrage.</summary>
public sealed class BarrageCountTextUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private ClipPlayer animationCountUp = null!;
    [Bound] private SceneObject rootUI = null!;
    [Bound] private Label textCount = null!;

    private int currentCount;

    /// <summary>The label that shows the count.</summary>
    public Label Counter => textCount;

    public void Init()
    {
        rootUI.SetActive(false);
        currentCount = 0;
    }

    public void SetCount(int count)
    {
        // The entry clip belongs to the first count after Init: counts 1, 2, 3 play it once, at 1.
        if (currentCount == 0)
        {
            rootUI.SetActive(true);
            animationMain.Play("Combo_In");
        }

        animationCountUp.Restart();
        textCount.Text = $"{count}";
        currentCount = count;
    }

    public void End()
    {
        // A barrage without hits never showed the counter, so there is nothing to fade out. The
        // count is kept here; Init clears it.
        if (currentCount > 0)
        {
            animationMain.Play("Combo_Out");
        }
    }
}
