/*
 * Counts how many purchases the player wants, from 1 up to a limit, and shows the attempts that
 * they add. Init sets the prices and limit and binds both buttons; each press moves CurrentCount,
 * redraws and calls OnChangeBuyNum. The owner reads CurrentCount and CostCount from there, as no
 * total cost is worked out here.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>How many times to buy back a part's attempts. A held press keeps counting.</summary>
public sealed class ResetBattleCountModalBuyNum : UIBase
{
    [Bound] private Label textNum = null!;
    [Bound] private ButtonExtention buttonMinus = null!;
    [Bound] private ButtonExtention buttonPlus = null!;
    [Bound] private global::UI.TextButton textButtonMinus = null!;
    [Bound] private global::UI.TextButton textButtonPlus = null!;

    private int costCount;
    private int addNum;
    private int haveItemCount = -1;

    public Action? OnChangeBuyNum { get; set; }

    /// <summary>
    /// Setting this from outside neither redraws nor checks the limit; UpdateView must follow.
    /// </summary>
    public int CurrentCount { get; set; } = 1;

    public int CostCount => costCount;

    /// <summary>A limit below 0 is no limit.</summary>
    public void Init(int costCount, int addNum, int haveItemCount)
    {
        (this.costCount, this.addNum, this.haveItemCount, CurrentCount) = (costCount, addNum, haveItemCount, 1);
        UpdateView();
        Bind(buttonMinus, OnPressMinus);
        Bind(buttonPlus, OnPressPlus);
    }

    public void UpdateView()
    {
        // Shows attempts, not purchases: with addNum 3 and a count of 2 it reads 6.
        textNum.Text = $"{addNum * CurrentCount:#,0}";
        textButtonMinus.SetActiveDisable(CurrentCount <= 1);
        textButtonPlus.SetActiveDisable(!CanRaise);
    }

    public void OnPressMinus()
    {
        SePlayer.PlaySE(SeId.Select);
        if (CurrentCount > 1)
        {
            CurrentCount--;
            UpdateView();
        }

        // Called even when the count stayed at 1, so a handler must not take it as proof of a
        // change.
        OnChangeBuyNum?.Invoke();
    }

    public void OnPressPlus()
    {
        if (CanRaise)
        {
            SePlayer.PlaySE(SeId.Select);
            CurrentCount++;
            UpdateView();
        }

        OnChangeBuyNum?.Invoke();
    }

    /// <summary>
    /// With a limit of 5, a count of 4 may rise and 5 may not. A limit of 0 still starts at 1, but
    /// cannot rise.
    /// </summary>
    private bool CanRaise => haveItemCount < 0 || CurrentCount < haveItemCount;

    private static void Bind(ButtonExtention button, Action handler)
    {
        // Without the clearing, a second Init would make one press count twice.
        button.onPress.RemoveAllListeners();
        button.onLongPress.RemoveAllListeners();
        button.onLongPressing.RemoveAllListeners();
        button.onPress.AddListener(handler);
        button.onLongPress.AddListener(handler);
        button.onLongPressing.AddListener(handler);
    }
}
