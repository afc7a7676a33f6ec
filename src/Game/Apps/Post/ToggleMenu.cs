/*
 * Drives one tab: Initialize hands the toggle its title and change handler, and setting BadgeNum
 * redraws the badge at once. Initialize redraws nothing, so its choice between number and mark
 * shows at the next BadgeNum or UpdateBadgeNum.
 */
using MIRLAK.Common.Tab;

namespace MIRLAK.ScenePost.UI;

/// <summary>One of the post's tabs, with a badge that counts or only marks.</summary>
public sealed class ToggleMenu : UIBase
{
    public const int EnableBadgePlusCount = 99;

    [Bound] private TabToggle? tabToggle;
    [Bound] private SceneObject? badgeNumObj;
    [Bound] private Label? textBadgeNum;
    [Bound] private Label? textBadgePlus;

    private int badgeNum;
    private bool bNumber;

    public bool IsOn { set => tabToggle?.SetOn(value, true); }

    public bool Interactable { set => tabToggle?.IsInteractable = value; }

    public int BadgeNum
    {
        get => badgeNum;
        set
        {
            badgeNum = value;
            UpdateBadgeNum();
        }
    }

    public void Initialize(string title, Action<bool> action, bool bNumber)
    {
        this.bNumber = bNumber;
        tabToggle?.SetTabName(title);
        tabToggle?.OnToggleChange = action;
    }

    public void UpdateBadgeNum()
    {
        SetActive(badgeNumObj, badgeNum > 0);
        SetText(textBadgeNum, bNumber ? $"{badgeNum:#,0}" : "!");
        // The label keeps the full number and the plus stands beside it: 99 shows none, 100 does,
        // and a badge that only marks never does.
        SetActive(textBadgePlus, bNumber && badgeNum > EnableBadgePlusCount);
    }

    protected override void OnCreate()
    {
        badgeNum = 0;
        UpdateBadgeNum();
    }
}
