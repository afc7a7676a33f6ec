using Common.Modal;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.TeamEdit;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the team editor in its scene, and saves what was edited when it closes. The editor's parts reach each other through it.</summary>
public sealed partial class TeamEditControlUI : UIBase
{
    private static readonly Dictionary<SceneId, TeamEditControlUI> instances = [];

    [Bound("TeamEdit/Editor")] private SceneObject teamEdit_RootTemplate = null!;

    private ModalControl.ModalControl? teamEdit_modalControl;
    private ModalBlur? teamEdit_modalBlur;
    private TeamEditModalUI? teamEditModalUI;
    private Action? closeEvent;
    private bool launcherBeforeEditor;

    public static TeamEditControlUI? Instance =>
        instances.GetValueOrDefault(SceneManager.CurrentSceneId) is { } own && own != null ? own : null;

    /// <summary>The open editor, if there is one.</summary>
    public static TeamEditModalUI? Editor => Instance?.teamEditModalUI is { } editor && editor != null ? editor : null;

    /// <param name="selectCardNum">The slot that is chosen at first, from 1; -1 for the first performer.</param>
    public IEnumerator CreateTeamEditModal(
        Action? toHomeEvent, Action? closeEvent, bool isFromBattlePrepare, int editTeamNo,
        TeamEditCardUI.CardType selectCardType, int selectCardNum, int battleType, Action<int>? goTree = null)
    {
        this.closeEvent = closeEvent ?? this.closeEvent;
        if (Instantiate<TeamEditModalUI>(teamEdit_RootTemplate, Transform) is not { } editor)
        {
            yield break;
        }

        teamEditModalUI = editor;
        teamEdit_modalBlur = editor.GetComponent<ModalBlur>();
        teamEdit_modalControl = editor.GetComponent<ModalControl.ModalControl>();
        launcherBeforeEditor = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = true;
        editor.Initialize(new(isFromBattlePrepare, editTeamNo, selectCardType, selectCardNum, battleType, goTree), CloseTeamEditModal, () => GoHome(toHomeEvent));
        if (goTree != null)
        {
            // The card collection hides the editor while a card's tree is shown, and shows it again on the way back.
            SceneContacts.EnhanceTreeOption.preModal.Add(editor.SceneObject);
        }

        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return teamEdit_modalControl?.In();
        Launcher.Launcher.RegistOnPressIconEvent(TeamEditCloseByLauncher, false, true);
    }

    public void CloseTeamEditModal()
    {
        Launcher.Launcher.Enable = false;
        closeEvent?.Invoke();
        StartRoutine(SaveAndClose());
    }

    public void TeamEditCloseByLauncher()
    {
        ExecuteTeamEditAPI();
        SetActive(teamEditModalUI, false);
    }

    /// <summary>Saves without the loading overlay. The request outlives the scene that the player is leaving.</summary>
    public void ExecuteTeamEditAPI()
    {
        if (!SceneManager.IsLoaded(SceneId.SceneShop))
        {
            SceneManager.StartRoutineAcrossScenes(ApiManager.QuestSetTeam(GetEditedTeamDatas(), isApp: true));
        }

        Launcher.Launcher.UnRegistOnPressIconEvent(TeamEditCloseByLauncher);
    }

    public Team.List[]? GetEditedTeamDatas() => teamEditModalUI != null ? teamEditModalUI.Team.GetEditedTeamDatas() : null;

    public Data.TeamDataManager.TeamData? GetNowTeamData() => teamEditModalUI != null ? teamEditModalUI.Team.NowEditTeam : null;

    protected override void OnCreate() => instances[SceneManager.CurrentSceneId] = this;

    protected override void OnDestroy()
    {
        foreach (var (scene, _) in instances.Where(entry => ReferenceEquals(entry.Value, this)).ToList())
        {
            teamEditModalUI?.OnDestroyEvent();
            instances.Remove(scene);
        }
    }

    private void GoHome(Action? toHomeEvent)
    {
        ExecuteTeamEditAPI();
        toHomeEvent?.Invoke();
    }

    // Input is off while the team is saved and the editor goes, as this routine's own: whichever flow asked for the close, it comes back
    // however the close ends.
    private IEnumerator SaveAndClose()
    {
        EventSystemInstance.Enabled = false;
        yield return ApiManager.QuestSetTeam(GetEditedTeamDatas(), isApp: false);
        if (teamEditModalUI != null)
        {
            yield return teamEditModalUI.PlayDecisionAnim();
        }

        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        if (teamEdit_modalBlur != null)
        {
            teamEdit_modalBlur.Close();
        }
        else
        {
            // A backdrop of its own in place of the blur: the launcher is given back as the blur would give it.
            Launcher.Launcher.Enable = launcherBeforeEditor;
        }

        yield return teamEdit_modalControl?.Finish(DestroyTeamEditModal);
        EventSystemInstance.Enabled = true;
    }

    private void DestroyTeamEditModal() => (teamEditModalUI, teamEdit_modalBlur, teamEdit_modalControl) = (null, null, null);
}
