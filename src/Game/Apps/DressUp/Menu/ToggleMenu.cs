/*
 * Wraps one toggle of a tab row and reports its changes, with the tab's type, to the action given
 * by SetAction. Init attaches the listener; the action and ToggleType are read at the time of a
 * change, so they may be set after it.
 */
using MIRLAK.Util.Sound;
namespace MIRLAK.SceneVidivozu.UI;

/// <summary>One tab of the wardrobe's menu, with its New mark. The open tab cannot be tapped again.</summary>
public sealed class ToggleMenu : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private SceneObject? iconNew;

    private Action<bool, DressupMenuManager.ToggleMenuType>? onToggleAction;
    private bool isNew;

    public DressupMenuManager.ToggleMenuType ToggleType { get; set; } = DressupMenuManager.ToggleMenuType.NONE;

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set => toggle?.IsOn = value;
    }

    public bool Interactable
    {
        get => toggle != null && toggle.Interactable;
        set => toggle?.Interactable = value;
    }

    public bool IsNew
    {
        get => isNew;
        set
        {
            isNew = value;
            SetActive(iconNew, value);
        }
    }

    public void SetAction(Action<bool, DressupMenuManager.ToggleMenuType> action) => onToggleAction = action;

    public void Init()
    {
        SetToggleListener(toggle, isOn =>
        {
            if (isOn)
            {
                SePlayer.PlaySE(SeId.Select);
            }

            onToggleAction?.Invoke(isOn, ToggleType);
            // Runs after the action, so it overrides whatever the action did to Interactable.
            Interactable = !isOn;
        });
        // The listener acts on changes, so the starting state has to be applied by hand.
        Interactable = !IsOn;
        IsNew = false;
    }
}
