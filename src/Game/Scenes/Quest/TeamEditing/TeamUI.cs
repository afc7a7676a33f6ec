using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI.TeamEdit;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The team that is being edited: its name, its slots, its strength in each attribute, and the way to the other teams.</summary>
public sealed partial class TeamUI : UIBase
{
    private const int AttributeCount = 7;

    private readonly Dictionary<int, CardInfoAttrUIIcon_TeamEditUI> attributes = [];

    [Bound] private Label teamNameText = null!;
    [Bound] private SceneObject unitNameIcon_Normal = null!;
    [Bound] private SceneObject unitNameIcon_Secret = null!;
    [Bound] private PushButton teamSkillInfoModalButton = null!;
    [Bound] private PushButton nameEditButton = null!;
    [Bound] private PushButton left_TeamChangeButton = null!;
    [Bound] private PushButton right_TeamChangeButton = null!;
    [Bound] private SceneObject attributeTemplate = null!;
    [Bound] private UnitPageManagerUI unitPageManagerUI = null!;
    [Bound] private TeamEdit.AllUnitScrollViewController scrollViewController = null!;

    private TeamEditModalUI editor = null!;

    public TeamDataManager.TeamData NowEditTeam { get; private set; } = null!;

    public bool IsNowTeamChange { get; set; }

    private bool IsScaled => editor.Options.IsFromBattlePrepare;

    private int TeamNo => NowEditTeam.team.no;

    public void Initialize(TeamEditModalUI editor)
    {
        this.editor = editor;
        CacheAllTeamEditData();
        SetTeamData(editor.Options.EditTeamNo);
        scrollViewController.InitializeAllView(editor, TeamNo);
        for (var sin = 1; sin <= AttributeCount; sin++)
        {
            var icon = attributes[sin] = Instantiate<CardInfoAttrUIIcon_TeamEditUI>(attributeTemplate, attributeTemplate.Transform.Parent)!;
            SetActive(icon, true);
            icon.Init(sin, NowEditTeam.GetSinParam(sin, IsScaled), IsScaled && TeamDataManager.IsMatchSin(sin));
            foreach (var team in TeamDataManager.teamList.Append(IsScaled ? TeamDataManager.saveRecommendedTeam : null).OfType<TeamDataManager.TeamData>())
            {
                icon.CacheDefaultAttrValues(team.team.no, team.GetSinParam(sin, IsScaled));
            }
        }

        SetButtonListener(nameEditButton, OnNameEditButton);
        SetButtonListener(teamSkillInfoModalButton, OnSkillInfoButton);
        SetButtonListener(left_TeamChangeButton, () => ChangeWindow(-1));
        SetButtonListener(right_TeamChangeButton, () => ChangeWindow(1));
    }

    public TeamEditCardUI.SettingsData GetSettingsDataFromTeam() => scrollViewController.Current.GetSettingsDataFromTeam();

    public void ChangeWindow(int dir)
    {
        if (IsNowTeamChange)
        {
            return;
        }

        QuestSoundSystem.PlaySE(SeId.Select);
        SetChanging(true);
        scrollViewController.ChangeWindow(dir, () => SetChanging(false));
        SetTeamData(scrollViewController.CurrentViewTab);
        UpdateTeamData();

        void SetChanging(bool isChanging) => editor.SetActiveBlockTap(IsNowTeamChange = isChanging);
    }

    /// <summary>Draws the slots, the totals and the marks of the card list again.</summary>
    public void UpdateTeamData()
    {
        scrollViewController.Current.SetAllTeamCardInfo(NowEditTeam);
        foreach (var (sin, icon) in attributes)
        {
            icon.SetValue(TeamNo, NowEditTeam.GetSinParam(sin, IsScaled));
        }

        editor.Cards.UpdateMarks();
    }

    public void ActiveDecisionEffect() => scrollViewController.Current.ActiveDecisionEffect();

    public void ReloadImage(int cardId) => scrollViewController.Current.ReloadImage(cardId);

    public void SetIsOpenCardInfoModal(bool flag) => scrollViewController.Current.IsOpenCardInfoModal = flag;

    private void SetTeamData(int teamNo)
    {
        NowEditTeam = (teamNo <= TeamDataManager.RecommendedTeamNo ? TeamDataManager.saveRecommendedTeam : null)
            ?? TeamDataManager.teamList.Find(team => team.team.no == teamNo) ?? TeamDataManager.teamList[0];
        var isRecommended = TeamNo == TeamDataManager.RecommendedTeamNo;
        SetTeamName(isRecommended ? LocalizeManager.Get("TEAM_EDIT_TEAM_RECOMMENDED_NAME") : NowEditTeam.team.name);
        SetActive(unitNameIcon_Secret, isRecommended);
        SetActive(unitNameIcon_Normal, !isRecommended);
        SetActive(nameEditButton, !isRecommended);
        unitPageManagerUI.Initialize(TeamDataManager.maxTeamNum + 1, TeamNo, IsScaled);
    }

    private void SetTeamName(string? name) => SetText(teamNameText, name);

    private void OnSkillInfoButton()
    {
        if (!IsNowTeamChange)
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            BattleSkillInfoModalUI.Open(true, NowEditTeam, null, editor.CoverWithDialog());
        }
    }
}
