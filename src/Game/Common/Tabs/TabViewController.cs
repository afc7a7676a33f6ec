/*
 * Ties a row of TabToggles to one selection. OnCreate hooks each tab's OnToggleChange, which calls
 * Select and locks the tab while it is on; Select slides the line and passes the index to
 * OnSelect.
 */
namespace MIRLAK.Common.Tab;

/// <summary>A row of tabs, with a line that slides to the selected one. That one cannot be tapped again.</summary>
public class TabViewController : UIBase
{
    private const float SlideSeconds = 0.1f;

    [Bound] private TabToggle?[] toggles = [];
    [Bound] private Image? imageTabLine;
    [Bound] private Transform?[]? transLines;

    /// <summary>
    /// Starts at 0, so a first selection of tab 0 does not move the line.
    /// </summary>
    private int selectOld;

    public Action<int>? OnSelect { get; set; }

    public int TabCount => toggles.Length;

    public TabToggle?[] Toggles => toggles;

    public Transform?[]? TransLines => transLines;

    public void SetTabText(int index, string? str) => toggles.ElementAtOrDefault(index)?.SetTabName(str);

    /// <summary>Selects a tab as a tap would.</summary>
    public void SetSelect(int index, bool bMuteSe = false)
    {
        if (toggles.ElementAtOrDefault(index) is { } tab)
        {
            // Set just for this change, so that later taps sound again.
            tab.IsMuteSe = bMuteSe;
            tab.IsOn = true;
            tab.IsMuteSe = false;
        }
    }

    /// <summary>Switches a tab without selecting it.</summary>
    public void SetOn(int index, bool flag, bool bImmediate = false) => toggles.ElementAtOrDefault(index)?.SetOn(flag, bImmediate);

    public void Select(int index, bool flag)
    {
        // A tab going off ends here, so OnSelect hears only of the one coming on.
        if (!flag || toggles.ElementAtOrDefault(index) == null)
        {
            return;
        }

        // A missing line or marker skips the slide, but the selection still goes through.
        if (index != selectOld && imageTabLine != null && transLines?.ElementAtOrDefault(index) is { } marker)
        {
            PositionTween.Begin(imageTabLine.SceneObject, null, marker.LocalPosition, SlideSeconds, local: true);
        }

        selectOld = index;
        OnSelect?.Invoke(index);
    }

    protected override void OnCreate()
    {
        foreach (var (index, tab) in toggles.Index())
        {
            // Locks a tab that is already on at the start, before any change has been reported.
            tab?.IsInteractable = !tab.IsOn;
            tab?.OnToggleChange = isOn =>
            {
                Select(index, isOn);
                tab.IsInteractable = !isOn;
            };
        }
    }
}
