/*
 * Builds the request for each action on a part, a battle, a team or the player's AP, and hands
 * back a routine that the caller has to run. Here all but QuestEndPart go through the private
 * Send, which can keep a loading overlay up until the request is over. The two starts share
 * isNowConnecting and BattleSystem.isErrorEnd: they set both at the call and report the outcome
 * from OnRequestFinish. Local progress is touched only after Status.Success.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;

namespace MIRLAK.SceneQuest;

// Starting, ending and paying for parts.
public static partial class ApiManager
{
    /// <summary>
    /// Goes up when QuestStartPart or QuestStartBattle is called and comes down first thing in
    /// their OnRequestFinish, whatever the status, so code that waits on it must look elsewhere for
    /// the outcome.
    /// </summary>
    public static bool isNowConnecting { get; private set; }

    public static IEnumerator QuestBattleReward(int part_id, bool isDrawLoading) => Send(new QuestGetBattleInfo { post_data = { part_id = part_id } }, isDrawLoading);

    /// <summary>
    /// Not an iterator itself: the shared state is reset at the call, while the request goes out
    /// only when the returned routine is first stepped. A caller must therefore run the routine, or
    /// isNowConnecting stays up.
    /// </summary>
    public static IEnumerator QuestStartPart(int part_id, int tutorial_type, int tutorial_step, bool bAsync, bool isDrawLoading, bool isBattle)
    {
        (LastQuestStartStatus, isNowConnecting, BattleSystem.isErrorEnd) = (Status.None, true, false);
        // In battle a failure shows through BattleSystem.ErrorStop, so the request's own modal is
        // kept for starts outside it.
        var api = new QuestStartPart { post_data = { part_id = part_id, tutorial_type = tutorial_type, tutorial_step = tutorial_step }, IsDisplayModalIfFailed = !isBattle };
        api.OnRequestFinish = _ =>
        {
            isNowConnecting = false;
            if (api.Status == Status.Success)
            {
                // Only an accepted start is recorded as played, with no clear and no full combo; a
                // refused one leaves local progress as it was.
                QuestClearDataManager.UpdatePartInfo_Local(part_id, true, is_clear: false, is_play: true, is_fullcombo: false, star: -1);
            }
            else
            {
                if (isBattle)
                {
                    BattleSystem.ErrorStop();
                }

                NetworkManager.ClearQueue(true);
            }

            // Written last, so that a caller polling for anything but None finds local progress
            // and the queue already dealt with.
            LastQuestStartStatus = api.Status;
        };
        return Send(api, isDrawLoading, bAsync);
    }

    public static IEnumerator QuestEndPart(int part_id, int tutorialType, int tutorialStep, bool waitResponsed)
    {
        // The request is handed over in both cases; waitResponsed only decides whether this
        // routine stays for the answer. QuestGetChapter covers the other case by holding back
        // while a QuestEndPart is still queued.
        var sending = new QuestEndPart { post_data = { part_id = part_id, tutorial_type = tutorialType, tutorial_step = tutorialStep } }.Send(false);
        if (waitResponsed)
        {
            yield return sending;
        }
    }

    public static IEnumerator QuestRetirePart(int part_id) => Send(new QuestRetirePart { post_data = { part_id = part_id } }, false);

    public static IEnumerator QuestSetTeam(Network.Response.Team.List[]? team, bool isApp)
    {
        // Null or empty teams come back as null, and the routine then ends without a request.
        if (CalcTeamInfo_QuestSetTeam(team) is { } teams)
        {
            yield return Send(new QuestSetTeam { post_data = { team = teams } }, !isApp);
        }
    }

    public static IEnumerator QuestStartBattle(
        int part_id, int team_no, QuestStartBattle.Item[]? item, bool isTeamModify, int total_parameter, Network.Response.Team.List[]? team,
        int tutorial_type, int tutorial_step, bool bAsync, bool bBattleCut, int vipCharaId, Action<bool>? onResult)
    {
        (isNowConnecting, BattleSystem.isErrorEnd) = (true, false);
        var api = new QuestStartBattle { IsDisplayModalIfFailed = false };
        // Null arrays are sent as empty ones and flags as 0 or 1. VIP mode follows from the id
        // alone: vipCharaId 0 sends 0 and 0, while 12 sends 1 and 12.
        var request = api.post_data;
        (request.part_id, request.team_no, request.item, request.team) = (part_id, team_no, item ?? [], CalcTeamInfo_QuestStartBattle(team) ?? []);
        (request.is_team_modify, request.total_parameter, request.battle_cut) = (isTeamModify ? 1 : 0, total_parameter, bBattleCut ? 1 : 0);
        (request.is_vip_mode, request.vip_character_id) = (vipCharaId != 0 ? 1 : 0, vipCharaId);
        (request.tutorial_type, request.tutorial_step) = (tutorial_type, tutorial_step);
        api.OnRequestFinish = _ =>
        {
            isNowConnecting = false;
            if (api.Status != Status.Success)
            {
                BattleSystem.ErrorStop();
            }

            onResult?.Invoke(api.Status == Status.Success);
        };
        return Send(api, false, bAsync);
    }

    public static IEnumerator QuestRetireBattle(int part_id, Action<QuestRetireBattle.ResponseData>? result)
    {
        var api = new QuestRetireBattle { post_data = { part_id = part_id } };
        yield return Send(api, false);
        // Runs however the request ended and passes no status, so the callback has to judge by the
        // data.
        result?.Invoke(api.response_data);
    }

    public static IEnumerator QuestQuickClear(
        int part_id, int clearCount, QuestQuickBattle.Item[]? items, int maxChallengeCount, int playCountBeforeLocalUpdate, int playCountAfterLocalUpdate,
        int addPlayCountBeforeLocalUpdate, int addPlayCountAfterLocalUpdate, Action<bool> onResult)
    {
        var api = new QuestQuickBattle { post_data = { part_id = part_id, count = clearCount, item = items ?? [] } };
        api.post_data.debug_text = $"clearCount={clearCount}, maxChallengeCount={maxChallengeCount}, playCountBeforeLocalUpdate={playCountBeforeLocalUpdate}, "
            + $"playCountAfterLocalUpdate={playCountAfterLocalUpdate}, addPlayCountBeforeLocalUpdate={addPlayCountBeforeLocalUpdate}";
        yield return Send(api, true);
        onResult(api.Status == Status.Success);
    }

    public static IEnumerator QuestResetBattleCount(int part_id, int reset_cost_type, string adViewStartTime, int haveShowAdCount, int maxShowAdCount, int count)
    {
        var api = new QuestResetBattleCount
        {
            post_data = { part_id = part_id, reset_cost_type = reset_cost_type, quantity = count, debug_text = AdLine(adViewStartTime, haveShowAdCount, maxShowAdCount) },
        };
        yield return Send(api, true);
        // The server's figures replace the local ones instead of being worked out here. Without
        // success, a part in the answer and a local record, the counts stay as they are.
        if (api.Status == Status.Success && api.response_data.part_result?.part is { } counts && QuestClearDataManager.GetPartClearInfo(part_id) is { } progress)
        {
            (progress.play_count, progress.add_play_count) = (counts.play_count, counts.add_play_count);
        }
    }

    public static IEnumerator QuestRecoveryApByAd(string adViewStartTime, int haveShowAdCount, int maxShowAdCount) =>
        Send(new QuestRecoveryApByAd { post_data = { debug_text = AdLine(adViewStartTime, haveShowAdCount, maxShowAdCount) } }, true);

    /// <summary>Empty slots are sent as they are. Null for no teams.</summary>
    public static QuestSetTeam.Team[]? CalcTeamInfo_QuestSetTeam(Network.Response.Team.List[]? team) => team is null or [] ? null : Array.ConvertAll(team, row =>
        new QuestSetTeam.Team
        {
            team_no = row.no,
            title = row.name,
            chara_card = [.. row.chara_id_list.Rows().Select((card, slot) => new QuestSetTeam.CharaCard { no = slot + 1, card_id = card.id })],
            memory_card = [.. row.memory_id_list.Rows().Select((card, slot) => new QuestSetTeam.MemoryCard { no = slot + 1, card_id = card.id })],
        });

    /// <summary>The two requests spell a team alike.</summary>
    public static QuestStartBattle.Team[]? CalcTeamInfo_QuestStartBattle(Network.Response.Team.List[]? team) =>
        CalcTeamInfo_QuestSetTeam(team)?.Select(row => Json.Read<QuestStartBattle.Team>(Json.Write(row))!).ToArray();

    private static string AdLine(string adViewStartTime, int haveShowAdCount, int maxShowAdCount) =>
        $"adViewStartTime={adViewStartTime}, haveShowAdCount={haveShowAdCount}, maxShowAdCount={maxShowAdCount}";

    private static IEnumerator Send(Base api, bool withOverlay, bool async = false)
    {
        // Disposed when the routine ends, which takes the overlay down after the request; using
        // accepts the null of a call without one.
        using var overlay = withOverlay ? LoadingManager.ShowSimpleLoading() : null;
        yield return api.Send(async);
    }
}
