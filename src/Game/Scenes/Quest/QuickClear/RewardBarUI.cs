/*
 * Shows the bar of one reward and holds its boost marks back until its clip has ended. Init has to
 * come first: it notes which marks were earned and hides them. PlayRewardAnim runs the clip while
 * Skip jumps to its end, and both leave the marks to ShowMarksAtEnd.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One reward of a quick clear, whose boost marks show once the row has come in.</summary>
public sealed class RewardBarUI : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private Transform parentTrans = null!;
    [Bound] private Transform cardPartsTrans = null!;
    [Bound] private SceneObject eventBoost = null!;
    [Bound] private SceneObject ItemBoost = null!;
    [Bound] private SceneObject hantCardBoostUI = null!;
    [Bound] private Label hantCardBoostText = null!;
    [Bound] private SceneObject goBirthdayBoost = null!;
    [Bound] private Label textBirthdayBoost = null!;

    /// <summary>
    /// The three marks wait here from Init until ShowMarksAtEnd.
    /// </summary>
    private bool bEventBoost;
    private bool bItemBoost;
    private bool bBirthdayBoost;

    public bool IsActiveEventBoost { set => SetActive(eventBoost, value); }

    public Transform ItemParent => parentTrans;

    public Transform CardPartsParent => cardPartsTrans;

    public bool IsPlaying => anim?.IsPlaying == true;

    /// <summary>A birthday boost outshines the two others.</summary>
    public void Init(bool isEventBoost, bool isItemBoost, bool isBirthdayBoost, int upHantItemCount)
    {
        (bEventBoost, bItemBoost, bBirthdayBoost) = (isEventBoost && !isBirthdayBoost, isItemBoost && !isBirthdayBoost, isBirthdayBoost);
        SetActive(eventBoost, false);
        SetActive(ItemBoost, false);
        SetActive(goBirthdayBoost, false);
        // Unlike the marks, the count badge shows from the start. On a birthday it stays off, as
        // the birthday mark has its own label.
        SetActive(hantCardBoostUI, !isBirthdayBoost && upHantItemCount > 0);
        // Both labels take the same text, whichever of them ends up in sight.
        hantCardBoostText.Text = textBirthdayBoost.Text = string.Format(LocalizeManager.Get("QUEST_QUICK_CLEAR_RESULT_MODAL_CARD_BOOST_TEXT"), upHantItemCount);
    }

    public void PlayRewardAnim()
    {
        if (anim != null)
        {
            anim.Play();
            StartRoutine(ShowMarksAtEnd());
        }
    }

    public void Skip()
    {
        if (anim != null)
        {
            QuickClearResultInfoUI.JumpToEnd(anim, anim.DefaultState?.Name);
            // After a PlayRewardAnim two of these routines may run at once; both set the marks to
            // the same values.
            StartRoutine(ShowMarksAtEnd());
        }
    }

    private IEnumerator ShowMarksAtEnd()
    {
        // Waits for as long as the clip plays; without a player the wait is over at once.
        yield return new WaitWhile(() => anim?.IsPlaying == true);
        SetActive(eventBoost, bEventBoost);
        SetActive(ItemBoost, bItemBoost);
        SetActive(goBirthdayBoost, bBirthdayBoost);
    }
}
