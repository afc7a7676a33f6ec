using EngineUtil;
using MIRLAK.Common.Tab;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>One tab of a screen's mission selector: a character's or a series' mission, its title, icon and the rewards waiting.</summary>
public sealed class MissionSelectItemUI : UIBase
{
    public const string imageIconPath = "Mission/icon/{0}";

    private const int MaxBadge = 99;

    [Bound] private Label? titleText;
    [Bound] private Label? badgeText;
    [Bound] private SceneObject? badgeObj;
    [Bound] private SceneObject? badgePlusObj;
    [Bound] private RawImage? imageIcon;
    [Bound] private Graphic? toggleImage;
    [Bound] private TabToggle? toggle;

    private MasterMission.Tab.Mission? mission;

    /// <summary>Where the template puts the title's left edge, beside the icon.</summary>
    private float? titleLeft;

    private Alignment? titleAlignment;

    /// <summary>The toggle's state; setting it switches the tab without its select action.</summary>
    public bool isOn
    {
        get => toggle == null || toggle.IsOn;
        set => toggle?.SetOn(value, false);
    }

    public int mission_Id => mission?.mission_id ?? 0;

    public void Init(MasterMission.Tab.Mission mission, Action<int> onSelect, string? iconPath)
    {
        this.mission = mission;
        SetText(titleText, mission.mission_title);
        if (toggle != null)
        {
            toggle.IsInteractable = true;
            toggle.OnToggleChange = on =>
            {
                if (on)
                {
                    onSelect(mission.mission_id);
                }
            };
        }

        var hasIcon = !string.IsNullOrEmpty(iconPath) && imageIcon != null;
        if (hasIcon)
        {
            GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, imageIconPath, iconPath), imageIcon!);
        }

        SetActive(imageIcon, hasIcon);
        PlaceTitle(hasIcon);
    }

    public void TabBadge(int num)
    {
        SetActive(badgeObj, num > 0);
        SetText(badgeText, Math.Min(num, MaxBadge).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetActive(badgePlusObj, num > MaxBadge);
    }

    public void NotSelect(bool isNotSelect)
    {
        if (toggleImage == null)
        {
            return;
        }

        SetRaycastTarget(toggleImage, !isNotSelect);
        if (toggle != null)
        {
            toggle.IsInteractable = !isNotSelect;
        }
    }

    // Without an icon the title stands in the middle of the whole tab.
    private void PlaceTitle(bool besideIcon)
    {
        if (titleText == null || titleText.Transform is not RectTransform rect)
        {
            return;
        }

        titleLeft ??= rect.OffsetMin.X;
        titleAlignment ??= titleText.Alignment;
        rect.OffsetMin = rect.OffsetMin with { X = besideIcon ? titleLeft.Value : -rect.OffsetMax.X };
        titleText.Alignment = besideIcon ? titleAlignment.Value : Alignment.Center;
    }
}
