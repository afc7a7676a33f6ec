/*
 * Gives the guided tours the rectangles, buttons and states of the battle dialog that they point
 * at or wait for. Fixed parts come straight from bound fields, while whatever belongs to the shown
 * team is asked of scrollViewController.Current at each call. A tour should therefore read a
 * member again after the team view changes and not keep the old value.
 */
using UI;
using MIRLAK.Modal;

namespace MIRLAK.SceneQuest.UI;

// What the guided tours point at. Each answers null when its view is missing.
public sealed partial class BattlePrepareModalUI
{
    [Bound] private RectTransform tutorial_Mask_RequireTypes = null!;
    [Bound] private RectTransform tutorial_Mask_RequireTypes_Boss = null!;
    [Bound] private RectTransform requireAP_Rect = null!;
    [Bound] private RectTransform tutorial_Mask_TeamInfo = null!;
    [Bound] private RectTransform tutorial_Mask_TotalPower = null!;
    [Bound] private RectTransform unitSettingsButton_Rect = null!;
    [Bound] private RectTransform transTutorialGaugeMask = null!;
    [Bound] private RectTransform rootUnitTotalPower = null!;
    [Bound] private RectTransform rootUnitName = null!;
    [Bound] private RectTransform rectUnitMask = null!;
    [Bound] private RectTransform rectTeamCharacters = null!;

    /// <summary>
    /// The boss layout has a mask of its own, chosen by comaFixedInfo, so SetComaFixedInfo must
    /// have run for this stage before a tour reads it.
    /// </summary>
    public RectTransform TutorialMask_RequireTypes_ForBattleType => comaFixedInfo.isBoss ? tutorial_Mask_RequireTypes_Boss : tutorial_Mask_RequireTypes;

    /// <summary>
    /// Of the next-page buttons the first in bound order stands for the group; null when none are
    /// bound.
    /// </summary>
    public RectTransform? RectNextPageButton => buttonNextPages.FirstOrDefault()?.RectTransform;

    public RectTransform RequireAP_Rect => requireAP_Rect;

    public RectTransform RootUnitTotalPower => rootUnitTotalPower;

    public RectTransform RectTeamCharacters => rectTeamCharacters;

    public RectTransform UnitSettingsButton_Rect => unitSettingsButton_Rect;

    public RectTransform RectUnitMask => rectUnitMask;

    public RectTransform? TransTutorialGaugeMask => transTutorialGaugeMask;

    public RectTransform? RectUnitView => scrollViewController.Current?.RectViewUnit;

    public RectTransform RectUnitScrollView => unitScrollView;

    public RectTransform? RectCharaCards => scrollViewController.Current?.RectLayoutChara;

    public RectTransform? RectMemoryCards => scrollViewController.Current?.RectLayoutMemory;

    public RectTransform RectTotalPower => tutorial_Mask_TotalPower;

    public RectTransform RectUnitName => rootUnitName;

    public RectTransform RectTeamMenu => tutorial_Mask_TeamInfo;

    public TeamMemoryUI? FirstMemoryCardUI => scrollViewController.Current?.GetMemoryCardUI(1);

    /// <summary>
    /// The first support slot in list order, or null when the list is empty.
    /// </summary>
    public SupportItemUI? PowerUpSupportItemUI => supportItemUIList.FirstOrDefault();

    /// <summary>
    /// Worked out at each read from bVipSkip, so a reference kept from before that flag changes can
    /// name the wrong one of the two buttons.
    /// </summary>
    public TextButton SkipButton => bVipSkip ? buttonSkipVip : buttonSkip;

    public CardInfoModal? CardInfoModal => scrollViewController.Current?.GetCardInfoModalInstance();

    /// <summary>
    /// An empty list, not null, when no team view is current, so callers can loop without a check.
    /// </summary>
    public IReadOnlyList<RectTransform> SupportItemButtonRects_Tutorial => scrollViewController.Current?.SupportItemButtonRects_Tutorial ?? [];

    public RectTransform[] GetTutorial_AttributeIcons() => scrollViewController.Current?.GetAttributeIcons() ?? [];

    public RectTransform? GetCloseBtn_Rect_CardInfoModal() => scrollViewController.Current?.GetCloseBtn_Rect_CardInfoModal();

    public RectTransform? GetTutorial_Mask_SkillInfo_Rect_CardInfoModal() => scrollViewController.Current?.GetTutorial_Mask_SkillInfo_Rect_CardInfoModal();

    /// <summary>
    /// False means either that the entry clip is still running or that there is no current view; a
    /// wait on it ends only once a view answers true.
    /// </summary>
    public bool IsEndInAnim_CardInfoModal() => scrollViewController.Current?.IsEndInAnim_CardInfoModal() ?? false;

    /// <summary>
    /// Zero when no team view is current.
    /// </summary>
    public float GetRequireCardLongPressTime() => scrollViewController.Current?.GetRequireCardLongPressTime() ?? 0;

    public bool IsMemoryCardPressing() => scrollViewController.Current?.IsMemoryCardPressing() ?? false;

    /// <summary>A tour's own step when the player takes the button to the team page.</summary>
    public void AddOnClickNextPageButton(Action action) => Array.ForEach(buttonNextPages, button => button.Clicked.AddListener(action));
}
