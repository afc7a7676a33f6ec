/*
 * Sets up one year's toggle, with the year 0 entry switched on at first, and reports to its owner
 * when it is switched on.
 */
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>One year of the re-run list's filter; 0 is every year.</summary>
public class RerareVeruvFilterToggleUI : UIBase
{
    [Bound] private Label? text;
    [Bound] private Toggle? toggle;

    public void Init(int year, Action selectAct)
    {
        // With no listener attached, setting the first value below neither plays the sound nor
        // calls selectAct.
        SetToggleListener(toggle, null);
        if (toggle != null && Transform.Parent?.GetComponent<ToggleGroup>() is { } group)
        {
            toggle.Group = group;
        }

        SetToggleValue(toggle, year == 0);
        SetText(text, year == 0 ? LocalizeManager.Get("EVENT_RERUN_FILTER_ALL") : year.ToString());
        SetToggleListener(toggle, isOn =>
        {
            if (isOn)
            {
                SePlayer.PlaySE(SeId.Select);
                selectAct();
            }
        });
    }
}
