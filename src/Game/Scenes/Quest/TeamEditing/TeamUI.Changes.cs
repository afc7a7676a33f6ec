/*
 * Finds out what has to be saved and changes a team's name. Snapshots of all listed teams are
 * taken when the editor opens, and on saving each team is compared with the snapshot at its index.
 * A rename goes from the button through the control UI's dialog to a word check, and only an
 * accepted name is written into the team, where the next comparison sees it.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

// Renaming, and telling which teams differ from when the editor opened.
public sealed partial class TeamUI
{
    private List<Snapshot> teamDatas_origin = [];

    public Team.List[] GetEditedTeamDatas()
    {
        // Pairs teams by index, so the list must keep the order it had when the snapshots were
        // taken. Teams beyond the snapshot count are left out.
        var edited = TeamDataManager.teamList.Where((team, index) => index < teamDatas_origin.Count && Snapshot.Of(team.team) != teamDatas_origin[index]);
        return [.. (isFromBattlePrepare && IsEditedRecommendTeamData() ? edited.Append(TeamDataManager.saveRecommendedTeam!) : edited).Select(team => team.team)];
    }

    /// <summary>
    /// Also stores its result in the scene's options. Only the cards are compared, not the name,
    /// and a missing team on either side counts as not edited.
    /// </summary>
    private static bool IsEditedRecommendTeamData() => SceneQuest.Option.isEditedRecommendTeam =
        BattlePrepareModalSetting.GetRecommendedTeamData_origin() is { } origin && TeamDataManager.saveRecommendedTeam is { } now
        && Snapshot.Of(origin).Cards != Snapshot.Of(now.team).Cards;

    private static IEnumerator NGWordCheck(string name, Action onAccepted)
    {
        // The local word list is asked first; a name it refuses is not sent to the server.
        var isOK_NGWordCheck = !SettingValue.IsNgWord(name);
        if (isOK_NGWordCheck)
        {
            var check = new SystemNgWordCheck { post_data = { word = name } };
            LoadingManager.SetSimpleLoading(true);
            yield return check.Send(false);
            LoadingManager.SetSimpleLoading(false);
            isOK_NGWordCheck = check.response_data.ng_check.is_ok != 0;
        }

        if (isOK_NGWordCheck)
        {
            onAccepted();
            yield break;
        }

        var refusal = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("MODAL_NGWORD_TEXT"), LocalizeManager.Get("MODAL_NGWORD_BUTTON"), null, true);
        refusal?.SetBgButtonListener(null, true);
        // Waits until the refusal has gone, so the rename dialog, which waits for this routine,
        // stays open beneath it.
        yield return new WaitWhile(() => refusal != null);
    }

    private void CacheAllTeamEditData() => teamDatas_origin = TeamDataManager.teamList.ConvertAll(team => Snapshot.Of(team.team));

    private void OnNameEditButton()
    {
        if (!IsNowTeamChange)
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            TeamEditControlUI.Instance?.CreateNameEditModal(NowEditTeam.team.name, ChangeTeamName);
        }
    }

    private IEnumerator ChangeTeamName(string name) => NGWordCheck(name, () => SetTeamName(NowEditTeam.team.name = name));

    private readonly record struct Snapshot(string? Name, string Cards)
    {
        /// <summary>
        /// Performer ids come first, then memory ids, in slot order: 11, 12 and 21 give "11,12,21".
        /// Two cards that change places therefore count as an edit.
        /// </summary>
        public static Snapshot Of(Team.List team) =>
            new(team.name, string.Join(',', team.chara_id_list.Rows().Select(slot => slot.id).Concat(team.memory_id_list.Rows().Select(slot => slot.id))));
    }
}
