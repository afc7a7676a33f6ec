using EngineUtil;
using MIRLAK.Common.Tab;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>One tab of the missions' strip: a master tab, or the stamina windows' own, with its logo, name, count and new mark.</summary>
public sealed class MissionTabUI : UIBase
{
    /// <summary>The id of the stamina windows' tab, which no master tab has.</summary>
    public const int LimitedTimeTabId = -999;

    private const string imagePath = "Mission/Logo/{0}_{1}";
    private const string LimitedTimeLogo = "600000_tab";

    [Bound] private TabToggle? toggle;
    [Bound] private RawImage? logoIcon;
    [Bound] private Label? nameText;
    [Bound] private Label? badgeText;
    [Bound] private SceneObject? badgeObj;
    [Bound] private SceneObject? badgePlusObj;
    [Bound] private SceneObject? newBadgeObj;
    [Bound] private SceneObject? tapBlock;

    private RectTransform? _rect;

    public bool isLimitedTime;

    public MasterMission.Tab? tabData { get; private set; }

    public MissionTab.List? tabData_user { get; private set; }

    /// <summary>Switching from code plays the tab's clip and runs no tab action.</summary>
    public bool isOn
    {
        get => toggle != null && toggle.IsOn;
        set => toggle?.SetOn(value, false);
    }

    public RectTransform? rect => _rect ??= toggle?.RectTransform;

    public IEnumerator Init(MasterMission.Tab _tabData, ToggleGroup? toggleGroup, Action<int, Action?> tabAction, MissionTab.List? _userTabData, int missionNum)
    {
        isLimitedTime = false;
        (tabData, tabData_user) = (_tabData, _userTabData);
        var tabId = _tabData.id;
        Join(toggleGroup, isOn =>
        {
            if (isOn)
            {
                tabAction(tabId, null);
            }
        });
        switch ((MissionTabType)_tabData.tab_type)
        {
            case MissionTabType.Daily:
                SetText(nameText, LocalizeManager.Get("MISSION_TAB_TYPE2"));
                break;
            case MissionTabType.Chain:
                SetText(nameText, LocalizeManager.Get("MISSION_TAB_TYPE3"));
                break;
            case MissionTabType.Chara:
                SetText(nameText, LocalizeManager.Get("MISSION_TAB_TYPE4", missionNum != 1));
                break;
            case MissionTabType.Beginner or MissionTabType.Event when !string.IsNullOrEmpty(_tabData.title):
                SetText(nameText, _tabData.title);
                break;
        }

        if (logoIcon == null)
        {
            yield break;
        }

        yield return LoadLogo(LogoCode(_tabData), hideName: false);
    }

    /// <summary>The stamina windows' tab.</summary>
    public IEnumerator Init(ToggleGroup? toggleGroup, Action tabAction)
    {
        tabData = new MasterMission.Tab { id = LimitedTimeTabId };
        isLimitedTime = true;
        Join(toggleGroup, isOn =>
        {
            if (isOn)
            {
                tabAction();
            }
        });
        SetText(nameText, LocalizeManager.Get("MISSION_LIMIT_BTM_TITLE"));
        if (logoIcon != null)
        {
            yield return LoadLogo(LimitedTimeLogo, hideName: true);
        }
    }

    /// <summary>
    /// Loads the logo again, once the home has let go of the pictures of the app left. The stamina windows' tab takes its own, which
    /// carries its name: without it the tab would stand empty.
    /// </summary>
    public IEnumerator Reload()
    {
        if (logoIcon == null || tabData is not { } tab)
        {
            yield break;
        }

        if (isLimitedTime)
        {
            yield return LoadLogo(LimitedTimeLogo, hideName: true);
        }
        else if (tab.tab_type != (int)MissionTabType.TimeLimit)
        {
            yield return LoadLogo(LogoCode(tab), hideName: false);
        }
    }

    public void TabBadge(int num)
    {
        SetActive(badgeObj, num > 0);
        SetText(badgeText, Math.Min(num, 99).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetActive(badgePlusObj, num > 99);
        SetActive(newBadgeObj, num == 0 && tabData_user is { is_new: 1 });
    }

    public void SetUserTabData(MissionTab.List? data) => tabData_user = data;

    public void NotSelect(bool isNotSelect) => SetActive(tapBlock, isNotSelect);

    private static string LogoCode(MasterMission.Tab tab) =>
        !string.IsNullOrEmpty(tab.tab_code) ? tab.tab_code : tab.mission.Rows().FirstOrDefault()?.mission_code ?? "";

    private void Join(ToggleGroup? group, Action<bool> onChange)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.OnToggleChange = onChange;
        if (toggle.Toggle is { } control)
        {
            control.Group = group;
        }
    }

    private IEnumerator LoadLogo(string code, bool hideName)
    {
        var arrived = false;
        GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, imagePath, code, PictureLanguage.Name), texture =>
        {
            arrived = true;
            if (this != null && texture != null)
            {
                SetTexture(logoIcon, texture);
                SetActive(logoIcon, true);
                if (hideName)
                {
                    SetActive(nameText, false);
                }
            }
            else if (this != null && hideName)
            {
                // A logo that stands for the name and cannot be had gives the name its place back.
                SetActive(logoIcon, false);
                SetActive(nameText, true);
            }
        }, bHighPriority: true);
        while (!arrived)
        {
            yield return null;
        }
    }
}
