/*
 * Adds a performer's marks to the shared team slot: plus, change and VIP, and the support item
 * area. Initialize resets them and wires the slot through the base class. SetCharaIconInfo then
 * draws a card through ShowCard and records its character ID, by which the page finds the slot of
 * a chosen performer.
 */
using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A performer's place in the shown team, with the marks of a glow stick and of the VIP performer.</summary>
public sealed class TeamCharaUI : TeamSlotBase
{
    [Bound] private SceneObject supportItemRoot = null!;
    [Bound] private RawImage? supportItemIcon;
    [Bound] private PushButton? supportItemButton;
    [Bound] private SceneObject plusMark = null!;
    [Bound] private SceneObject changeMark = null!;
    [Bound] private SceneObject vipMark = null!;
    [Bound] private RectTransform mask_base = null!;

    private Action? closeEvent;

    /// <summary>
    /// Is -1 when the place is empty or the card has no master data.
    /// </summary>
    public int SettingsCharaID { get; private set; } = -1;

    public bool IsVip { get; private set; }

    public RectTransform Mask_base => mask_base;

    protected override TeamEditCardUI.CardType CardType => TeamEditCardUI.CardType.CHARA;

    public void Initialize(int myNum, Action? closeEvent)
    {
        SettingsCharaID = -1;
        // A null argument keeps the action given earlier.
        this.closeEvent = closeEvent ?? this.closeEvent;
        SetActive(supportItemRoot, false);
        SetActivePlusMarkIcon(true);
        SetActiveChangeMarkIcon(false);
        InitializeSlot(myNum);
        SetButtonListener(supportItemButton, () => { });
        // Initialize does not reset IsVip, so the mark is redrawn from the flag as it stands.
        UpdateViewVipMark();
    }

    public void SetCharaIconInfo(CardDataManager.CharaCardData? card)
    {
        ShowCard(card);
        SettingsCharaID = card?.master_charaCard?.chara_id ?? -1;
        if (card == null)
        {
            SetActive(supportItemRoot, false);
        }
    }

    /// <summary>
    /// Clears the recorded ID and hides the support area; the card drawn by ShowCard stays.
    /// </summary>
    public void InitAllInfo()
    {
        SettingsCharaID = -1;
        SetActive(supportItemRoot, false);
    }

    /// <summary>
    /// The flag belongs to the place and not to the card: showing another card here leaves it as it
    /// was.
    /// </summary>
    public void SetVipFlg(bool vip)
    {
        IsVip = vip;
        UpdateViewVipMark();
    }

    public void UpdateViewVipMark() => SetActive(vipMark, IsVip);

    public void SetActivePlusMarkIcon(bool active) => SetActive(plusMark, active);

    public void SetActiveChangeMarkIcon(bool active) => SetActive(changeMark, active);

    /// <summary>The stick is shown on the team's own marks, not here.</summary>
    public void SetSupportItemIcon(Texture? texture) => SetActive(supportItemIcon != null ? supportItemRoot : null, false);

    public void SetSupportItemArea(bool active) => SetActive(supportItemRoot, active);

    public void SetInteractableCharaCard(bool active) => SetInteractable(active);

    public void SetInteractableSupportItemButton(bool active) => SetButtonInteractable(supportItemButton, active);

    public void SetAllInteractable(bool active)
    {
        SetInteractableCharaCard(active);
        SetInteractableSupportItemButton(active);
    }
}
