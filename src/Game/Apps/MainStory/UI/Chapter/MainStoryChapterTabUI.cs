/*
 * Shows one season's title on a two-state tab and runs the given action when the tab is turned on.
 * Init fills a tab taken from the pool and hooks its toggle, SetOn sets the state from code
 * without running that action, and ResetData empties the tab before it goes back.
 */
using MIRLAK.App;
using MIRLAK.Common.Tab;
using MIRLAK.Network.Response;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace MIRLAK.SceneMainStory;

/// <summary>A season's tab; tappable only while off.</summary>
public class MainStoryChapterTabUI : UIBase
{
    [Bound] private TabToggle? tgl;
    [Bound] private Label? offTabText;
    [Bound] private Label? onTabText;
    [Bound] private RectTransform? rect;
    [Bound] private CanvasGroup? tapGate;

    public int index { get; private set; }

    public int no { get; private set; }

    public Vector2 sizeDelta => rect != null ? rect.SizeDelta : ((RectTransform)Transform).SizeDelta;

    public void Init(Season season, int setIndex, bool isOn, Action? act)
    {
        (index, no) = (setIndex, season.no);
        SetText(offTabText, season.title);
        SetText(onTabText, season.title);
        if (tgl == null)
        {
            return;
        }

        tgl.OnToggleChange = null;
        SetOn(isOn);
        tgl.OnToggleChange = on =>
        {
            SetTappable(!on);
            if (on)
            {
                act?.Invoke();
            }
        };
    }

    /// <summary>
    /// The handler is off while the toggle changes, so a change from code does not select a season.
    /// The handler would also have set the tap gate, so that is done here.
    /// </summary>
    public void SetOn(bool isOn)
    {
        if (tgl == null)
        {
            return;
        }

        var handler = tgl.OnToggleChange;
        tgl.OnToggleChange = null;
        tgl.SetOn(isOn, false);
        SetTappable(!isOn);
        tgl.OnToggleChange = handler;
    }

    /// <summary>The chosen tab keeps its look but takes no taps.</summary>
    private void SetTappable(bool flag) => tapGate?.BlocksRaycasts = flag;

    public void ResetData()
    {
        SetText(offTabText, "");
        SetText(onTabText, "");
        // An empty handler lets go of the last season's action while the tab waits in the pool.
        tgl?.OnToggleChange = _ => { };
    }
}
