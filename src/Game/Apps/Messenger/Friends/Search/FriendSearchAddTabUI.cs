/*
 * Runs the two tab toggles and the badge with the number of waiting requests. Init sets the
 * captions and wires both toggles, whose changes are passed to the page's callbacks. A toggle is
 * locked while it is on, so the tab shown cannot be pressed off.
 */
using System.Globalization;
using MIRLAK.Common.Tab;
using MIRLAK.Localize;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>The two tabs of making friends: search, and the requests that wait, with their count.</summary>
public sealed class FriendSearchAddTabUI : UIBase
{
    [Bound] private Label? searchTabText;
    [Bound] private Label? awaitingTabText;
    [Bound] private Label? badgeNumText;
    [Bound] private SceneObject? badgeObj;
    [Bound] private TabToggle? toggleSearch;
    [Bound] private TabToggle? toggleAwaiting;

    /// <summary>
    /// The wired toggles read these fields at each change, so clearing them on destroy cuts the
    /// page off.
    /// </summary>
    private Action<bool>? onToggleChangeSearch;
    private Action<bool>? onToggleChangeAwaiting;

    public bool IsAwaiting => toggleAwaiting?.IsOn == true;

    public void Init(Action<bool>? onToggleChangeSearch, Action<bool>? onToggleChangeAwaiting)
    {
        (this.onToggleChangeSearch, this.onToggleChangeAwaiting) = (onToggleChangeSearch, onToggleChangeAwaiting);
        SetText(searchTabText, LocalizeManager.Get("FRIEND_SEARCH_TAB"));
        SetText(awaitingTabText, LocalizeManager.Get("FRIEND_AWAITING_TAB"));
        Wire(toggleSearch, isOn => this.onToggleChangeSearch?.Invoke(isOn));
        Wire(toggleAwaiting, isOn => this.onToggleChangeAwaiting?.Invoke(isOn));
    }

    /// <summary>
    /// Zero hides the badge, though its text is still written.
    /// </summary>
    public void badgeNum(int num)
    {
        SetActive(badgeObj, num > 0);
        SetText(badgeNumText, num.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var tab in new[] { toggleSearch, toggleAwaiting })
        {
            // A tab that is on from the start has had no change event to lock it, so the lock is
            // set here.
            tab?.IsInteractable = tab?.IsOn != true;
        }
    }

    protected override void OnDestroy()
    {
        (onToggleChangeSearch, onToggleChangeAwaiting) = (null, null);
        base.OnDestroy();
    }

    private static void Wire(TabToggle? tab, Action<bool> changed)
    {
        if (tab == null)
        {
            return;
        }

        // Assigned and not added, so a second Init replaces the handler.
        tab.OnToggleChange = isOn =>
        {
            tab.IsInteractable = !isOn;
            changed(isOn);
        };
    }
}
