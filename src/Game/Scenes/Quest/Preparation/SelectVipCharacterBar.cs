/*
 * Shows one team slot's card and wraps its toggle. The owner puts the toggle into a group, fills
 * the bar through Initialize and later reads IsOnToggle.
 */
using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One performer of the team, who can be made the guest of honour.</summary>
public sealed class SelectVipCharacterBar : UIBase
{
    [Bound] private SceneObject rootCardS = null!;
    [Bound] private CardSUI cardUI = null!;
    [Bound] private Toggle toggleSelectChara = null!;

    public bool IsOnToggle => toggleSelectChara.IsOn;

    public Toggle Toggle => toggleSelectChara;

    public void Initialize(CardDataManager.CharaCardData? card, Action<bool>? onChangedToggle)
    {
        AddToggleListener(toggleSelectChara, isOn => onChangedToggle?.Invoke(isOn));
        // A null card hides the card root and skips the setup below, so cardUI is not given an
        // empty slot.
        SetActive(rootCardS, card is not null);
        if (card is not null)
        {
            cardUI.Init(card.charaCard);
            cardUI.SetNewMark(false);
        }
    }

    public void SetToggleOn(bool isOn) => SetToggleValue(toggleSelectChara, isOn);
}
