/*
 * Shows the combo in one of two looks and picks the clip that brings it in or raises it. SetCount
 * does all the showing, FadeOut plays the exit and marks the count as ended, and Disable hides the
 * object at once. The stored level and the enableCount flag decide which clip the next count
 * plays.
 */
namespace RhythmGame.UI;

/// <summary>The running combo.</summary>
public sealed class ComboCounterUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private ComboLevelObject comboLV1 = null!;
    [Bound] private ComboLevelObject comboLV2 = null!;

    private int currentComboLv;
    private Vector3 initScale = Vector3.One;

    /// <summary>The labels of the two looks that show the count.</summary>
    public IEnumerable<Label> Counters => [comboLV1.Counter, comboLV2.Counter];
    /// <summary>
    /// True from a SetCount until FadeOut; it keeps the entry clip from playing at each hit and the
    /// exit clip from playing twice.
    /// </summary>
    private bool enableCount;

    public void SetCount(int count, int lv, bool skillAssist)
    {
        SceneObject.SetActive(true);
        comboLV1.SceneObject.SetActive(lv == 1);
        comboLV2.SceneObject.SetActive(lv == 2);
        (lv == 2 ? comboLV2 : comboLV1).Set(count, skillAssist);
        // Rising to level 2 has its own clip, which takes the place of the entry clip. Levels 1,
        // 1, 2, 2 give entry, nothing, change, nothing.
        if (currentComboLv != 2 && lv == 2)
        {
            animationMain.Play(skillAssist ? "Combo_Change_Assist" : "Combo_Change");
        }
        else if (!enableCount)
        {
            // Puts back the scale read in OnCreate, so that the entry does not start from a size
            // an earlier clip left behind.
            comboLV1.Transform.LocalScale = initScale;
            animationMain.Play(skillAssist ? "Combo_In_Assist" : "Combo_In");
        }

        (enableCount, currentComboLv) = (true, lv);
    }

    public void FadeOut()
    {
        if (enableCount)
        {
            animationMain.Restart("Combo_Out");
            enableCount = false;
        }
    }

    public void Disable() => SceneObject.SetActive(false);

    // The counter stands hidden until its first combo, which shows it.
    protected override void OnCreate() => initScale = comboLV1.Transform.LocalScale;
}
