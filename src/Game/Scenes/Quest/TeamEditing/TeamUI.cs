/*
 * Shows one team at a time and moves between teams. Initialize takes the snapshots, chooses the
 * team, sets up the pages and builds one icon per attribute. A change of team starts the scroll,
 * moves the page marker, and then loads the team the marker names and redraws from it. While the
 * scroll runs, a flag and the tap blocker hold off further changes, renaming and the skill dialog.
 * Work on the slots is passed to the scroll view's current page.
 */
using MIRLAK.Common;
using MIRLAK.SceneHome.UI;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI.TeamEdit;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The team that is being edited: its name, its slots, its strength in each attribute, and the way to the other teams.</summary>
public sealed partial class TeamUI : UIBase
{
    /// <summary>
    /// Attributes are numbered from 1 to this count, and that number is the key in the dictionary
    /// below.
    /// </summary>
    private const int AttributeCount = 7;

    private readonly Dictionary<int, CardInfoAttrUIIcon_TeamEditUI> attributes = [];

    [Bound] private Label? teamNameText;
    [Bound] private SceneObject? unitNameIcon_Normal;
    [Bound] private SceneObject? unitNameIcon_Secret;
    [Bound] private Label? title_Chara;
    [Bound] private Label? title_Memory;
    [Bound] private PushButton? teamSkillInfoModalButton;
    [Bound] private Label? teamSkillInfoModalButtonText;
    [Bound] private PushButton? nameEditButton;
    [Bound] private PushButton? left_TeamChangeButton;
    [Bound] private PushButton? right_TeamChangeButton;
    [Bound] private SceneObject? attributeTemplate;
    [Bound] private Transform? attributesParent;
    [Bound("Battle/Modal_SkillInfo")] private SceneObject? skillInfoTemplate;
    [Bound] private UnitPageManagerUI? unitPageManagerUI;
    [Bound] private TeamEdit.AllUnitScrollViewController? scrollViewController;

    private TeamDataManager.TeamData nowEditTeam = null!;
    /// <summary>
    /// True from the start of a scroll until its callback. It can also be set from outside, and
    /// whoever sets it must clear it, or the team buttons stay without effect.
    /// </summary>
    private bool isNowTeamChange;
    private bool isFromBattlePrepare;
    /// <summary>
    /// The phone frame to put back when the skill dialog closes. It holds a single value, so only
    /// one such dialog may be open at a time.
    /// </summary>
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal;

    public TeamDataManager.TeamData NowEditTeam => nowEditTeam;

    public bool IsNowTeamChange
    {
        get => isNowTeamChange;
        set => isNowTeamChange = value;
    }

    /// <summary>
    /// 0 until the first team has been set.
    /// </summary>
    private int TeamNo => nowEditTeam?.team.no ?? 0;

    private static PhoneUIManager.RenderType PhoneFrame
    {
        get => PhoneUIManager.Instance?.CurrentRenderType ?? PhoneUIManager.RenderType.Invalid;
        set => PhoneUIManager.Instance?.CurrentRenderType = value;
    }

    public void Initialize(
        bool isFromBattlePrepare, int editTeamNo, TeamEditCardUI.CardType selectCardType, int selectCardNum, int battleType, Action<int>? goTree)
    {
        // The flag and the snapshots come first: the attribute values below depend on the flag,
        // and the snapshots must show the teams before anything is edited.
        this.isFromBattlePrepare = isFromBattlePrepare;
        CacheAllTeamEditData();
        SetTeamData(editTeamNo);
        // The pages must exist before the slots are drawn, because drawing goes through the scroll
        // view's current page.
        scrollViewController?.InitializeAllView(
            isFromBattlePrepare ? TeamDataManager.useTeamNo : 1, isFromBattlePrepare, selectCardType, selectCardNum, battleType, goTree);
        SetAllTeamCardInfo();
        unitPageManagerUI?.Initialize(TeamDataManager.maxTeamNum + 1, isFromBattlePrepare ? editTeamNo : 1, isFromBattlePrepare);
        // Without a template no icon is made, the dictionary stays empty, and the later loops over
        // it do nothing. Without a parent of their own the icons go beside the template.
        for (var sin = 1; sin <= AttributeCount && attributeTemplate != null; sin++)
        {
            var icon = Instantiate<CardInfoAttrUIIcon_TeamEditUI>(attributeTemplate, attributesParent ?? attributeTemplate.Transform.Parent)!;
            SetActive(icon, true);
            icon.Init(sin, nowEditTeam.GetSinParam(sin, isFromBattlePrepare), isFromBattlePrepare && TeamDataManager.IsMatchSin(sin));
            attributes[sin] = icon;
        }

        // Each icon is given the opening values of all teams, not just the one shown, since the
        // player can move to another team without Initialize running again. They are filed under
        // the team number, which SetValue is also given.
        foreach (var (sin, icon) in attributes)
        {
            // The recommended team is not found in the loop over the list, so it is added here,
            // and only when the editor comes from battle preparation.
            if (isFromBattlePrepare && TeamDataManager.saveRecommendedTeam is { } recommended)
            {
                icon.CacheDefaultAttrValues(TeamDataManager.RecommendedTeamNo, recommended.GetSinParam(sin, true));
            }

            foreach (var team in TeamDataManager.teamList)
            {
                icon.CacheDefaultAttrValues(team.team.no, team.GetSinParam(sin, isFromBattlePrepare));
            }
        }

        SetText(teamSkillInfoModalButtonText, LocalizeManager.Get("TEAM_EDIT_SKILL_INFO_BUTTON"));
        SetText(title_Chara, LocalizeManager.Get("TEAM_EDIT_CHARACARD_TITLE"));
        SetText(title_Memory, LocalizeManager.Get("TEAM_EDIT_MEMORYCARD_TITLE"));
        SetButtonListener(nameEditButton, OnNameEditButton);
        SetButtonListener(teamSkillInfoModalButton, OnSkillInfoButton);
        SetButtonListener(right_TeamChangeButton, OnSelectRightTeamButton);
        SetButtonListener(left_TeamChangeButton, OnSelectLeftTeamButton);
        SetActiveNameEditButton();
    }

    /// <param name="teamNo">0 or -1 for the recommended team.</param>
    public void SetTeamData(int teamNo)
    {
        var team = teamNo is 0 or -1 ? TeamDataManager.saveRecommendedTeam : TeamDataManager.teamList.Find(each => each.team.no == teamNo);
        // A number that matches no team keeps the present one: asking for 9 when only 1 to 5 exist
        // while team 3 is open leaves team 3. On the first call there is none to keep and the
        // first in the list is taken, so the list must not be empty.
        nowEditTeam = team ?? nowEditTeam ?? TeamDataManager.teamList[0];
        // Name and icon both look at TeamNo, which follows nowEditTeam, so they come after the
        // assignment. The name button is not updated here; callers do that themselves.
        SetTeamName(nowEditTeam.team.name);
        SetActiveUnitNameIcon();
    }

    /// <param name="dir">-1 for the team before, 1 for the one after; both wrap round.</param>
    public void ChangeWindow(int dir)
    {
        if (isNowTeamChange || scrollViewController == null)
        {
            return;
        }

        // Blocker and flag are set before the scroll starts, so that its callback, however early
        // it comes, is the last to write them.
        TeamEditControlUI.Instance?.SetActiveBlockTap(true);
        isNowTeamChange = true;
        QuestSoundSystem.PlaySE(SeId.Select);
        scrollViewController.ChangeWindow(dir, () =>
        {
            isNowTeamChange = false;
            TeamEditControlUI.Instance?.SetActiveBlockTap(false);
        });
        // The marker must move before ChangeTeam, which reads the new team's number from it.
        if (dir < 0)
        {
            unitPageManagerUI?.SelectLeftUnit();
        }
        else
        {
            unitPageManagerUI?.SelectRightUnit();
        }

        // Runs once the scroll has been started, without waiting for the callback, so the new team
        // is already the edited one during the movement.
        ChangeTeam();
    }

    public void ChangeTeam()
    {
        // The page marker decides, then the scroll view's tab; with neither, the present team is
        // loaded again.
        SetTeamData(unitPageManagerUI?.NowSelectUnitNo ?? scrollViewController?.CurrentViewTab ?? TeamNo);
        SetAllTeamCardInfo();
        UpdateAttributesValue();
        SetActiveNameEditButton();
        TeamEditControlUI.Instance?.SetActiveAllTeamMark();
    }

    /// <summary>Draws the slots and the attribute values again.</summary>
    public void UpdateTeamData()
    {
        SetAllTeamCardInfo();
        UpdateAttributesValue();
    }

    /// <summary>
    /// Needed after each change of team or cards, because the icons keep the last value they were
    /// given. The team number goes along so that the value can be matched with that team's opening
    /// values.
    /// </summary>
    public void UpdateAttributesValue()
    {
        foreach (var (sin, icon) in attributes)
        {
            icon.SetValue(TeamNo, nowEditTeam.GetSinParam(sin, isFromBattlePrepare));
        }
    }

    /// <summary>The recommended team is always called by its own title; another name is cut to one line.</summary>
    public void SetTeamName(string? name)
    {
        if (TeamNo == TeamDataManager.RecommendedTeamNo)
        {
            SetText(teamNameText, LocalizeManager.Get("TEAM_EDIT_TEAM_RECOMMENDED_NAME"));
        }
        else if (teamNameText != null)
        {
            // The cut is worked out from the label's size at this moment, and the shortened text
            // goes only to the label; the team keeps its full name.
            var box = ((RectTransform)teamNameText.Transform).Rect.Size;
            teamNameText.Text = MessageUtility.GetEllipsis(name ?? "", teamNameText, box.X, box.Y, 1);
        }
    }

    /// <summary>
    /// The recommended team cannot be renamed, in keeping with its fixed title.
    /// </summary>
    public void SetActiveNameEditButton() => SetActive(nameEditButton, TeamNo != TeamDataManager.RecommendedTeamNo);

    public void SetActiveUnitNameIcon()
    {
        var isRecommended = TeamNo == TeamDataManager.RecommendedTeamNo;
        SetActive(unitNameIcon_Secret, isRecommended);
        SetActive(unitNameIcon_Normal, !isRecommended);
    }

    public void OnSelectLeftTeamButton() => ChangeWindow(-1);

    public void OnSelectRightTeamButton() => ChangeWindow(1);

    public void OnSkillInfoButton()
    {
        // A press during a scroll is dropped, not kept for later.
        if (isNowTeamChange)
        {
            return;
        }

        TeamEditControlUI.Instance?.SetActiveBlockTap(true);
        QuestSoundSystem.PlaySE(SeId.Select);
        if (skillInfoTemplate == null || Instantiate<BattleSkillInfoModalUI>(skillInfoTemplate) is not { } dialog)
        {
            // Without the dialog nothing would take the blocker down again.
            TeamEditControlUI.Instance?.SetActiveBlockTap(false);
            return;
        }

        // The old frame is read before it is replaced, and the closing callback puts it back,
        // turns the launcher on and lowers the blocker.
        prevRenderTypeByOpenModal = PhoneFrame;
        PhoneFrame = PhoneUIManager.RenderType.TypeUI;
        dialog.Init(true, nowEditTeam, null, () =>
        {
            Launcher.Launcher.Enable = true;
            PhoneFrame = prevRenderTypeByOpenModal;
            TeamEditControlUI.Instance?.SetActiveBlockTap(false);
        });
        dialog.SceneObject.AddComponent<EngineUtil.Animation.AnimationIgnoreTimeScale>();
    }

    /// <summary>All zero without pages.</summary>
    public TeamEditCardUI.SettingsData GetSettingsDataFromTeam() => scrollViewController?.Current.GetSettingsDataFromTeam() ?? default;

    /// <summary>
    /// Reaches only the page that is current at the time of the call, as do the methods below;
    /// without a scroll view they do nothing.
    /// </summary>
    public void SetAllTeamCardInfo() => scrollViewController?.Current.SetAllTeamCardInfo();

    public void SetViewType(TeamEdit.CardListUI.ChangeDisplayType changeDisplayType, bool useTeamDataSin) =>
        scrollViewController?.Current.SetViewType(changeDisplayType, useTeamDataSin);

    public void SetAllEnabledAnimator() => scrollViewController?.Current.SetAllEnabledAnimator();

    public void SetIsOpenCardInfoModal(bool flag) => scrollViewController?.Current.IsOpenCardInfoModal = flag;

    public void ReloadImage(int cardId) => scrollViewController?.Current.ReloadImage(cardId);

    public void ActiveDecisionEffect() => scrollViewController?.Current.ActiveDecisionEffect();

}
