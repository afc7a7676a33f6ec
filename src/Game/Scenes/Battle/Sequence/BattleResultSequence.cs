using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle.Result;
using MIRLAK.SceneQuest;
using static MIRLAK.SceneBattle.Result.ResultSystem;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>
/// Reports the battle's end, with the state before its rewards kept for the result screen, plays the result and chooses what follows:
/// a meeting when the draw succeeded and the server granted one, else the way back after a win, else the game-over screen.
/// </summary>
public sealed class BattleResultSequence(SceneBattle mainScene) : IBattleSequence
{
    private const int ThreeStarVoice = 14;
    private const int TwoStarVoice = 15;
    private const int OneStarVoice = 16;
    private const int LostVoice = 17;
    private const int Won = 1;
    private const int Lost = 2;

    private User.List? prevUserData;
    private TeamDataManager.TeamData? battleTeam;
    private List<CardStatusData> charaStatus = [];
    private List<CardStatusData> memoryStatus = [];
    private QuestEndBattle? endBattle;

    /// <summary>The server turned the report down, so that nothing of the battle was counted and no result is shown.</summary>
    private bool isRefused;

    public SceneBattle mainScene { get; } = mainScene;

    /// <summary>The meeting draw of this battle, made anew each time the step is entered.</summary>
    public bool isMeeting { get; private set; }

    /// <summary>This battle's end brought a meeting: read from its own answer, so that an end that did not go through brings none.</summary>
    private bool isGranted;

    /// <summary>Never after a loss; otherwise a draw of the battle's meeting chance.</summary>
    public static bool IsToMeeting() => BattleSystem.IsWin() && BattleRandom.DetectFromPercent((int)BattleSystem.GetToMeetingPercentage());

    /// <summary>The battle team: the chosen one, or the recommended one when none is chosen.</summary>
    public static TeamDataManager.TeamData? BattleTeam() =>
        TeamDataManager.useTeamNo != 0 ? TeamDataManager.teamList.Find(entry => entry.team.no == TeamDataManager.useTeamNo) : TeamDataManager.saveRecommendedTeam;

    /// <summary>Each card of the team in order, skipping empty positions.</summary>
    public static List<CardStatusData> StatusesOf(IEnumerable<OwnedCardData?>? cards, Func<OwnedCardData, OwnedCardRow> row) =>
        [.. (cards ?? []).OfType<OwnedCardData>().Select(row).Select(entry => new CardStatusData(entry.card_id, entry.level, entry.max_level, entry.exp, entry.next_need_exp))];

    /// <summary>The offers a battle's end brought: those of stamina for the quest, the others for the battle to show; none of type Normal.</summary>
    public static (GuerillaSale.List[] ForQuest, GuerillaSale.List[] ForBattle) SplitSales(IEnumerable<GuerillaSaleDataManager.GuerillaSaleData> sales)
    {
        var kept = sales.Where(sale => sale.Data is not null && sale.MasterData is not null).ToList();
        return ([.. kept.Where(sale => sale.SaleType == (int)SaleType.GuerillaAp).Select(sale => sale.Data!)],
            [.. kept.Where(sale => sale.SaleType is not ((int)SaleType.Normal or (int)SaleType.GuerillaAp)).Select(sale => sale.Data!)]);
    }

    public IEnumerator UpdateEnter()
    {
        var isWin = BattleSystem.IsWin();
        if (NetworkManager.PlayerId <= 0)
        {
            yield break;
        }

        PlayResultVoice(isWin);
        prevUserData = UserManager.GetCurrentUser();
        battleTeam = BattleTeam();
        charaStatus = StatusesOf(battleTeam?.sortedChara, card => ((CardDataManager.CharaCardData)card).charaCard);
        memoryStatus = StatusesOf(battleTeam?.memory, card => ((CardDataManager.MemoryCardData)card).memoryCard);
        isMeeting = IsToMeeting();

        if (BattleSystem.stageData.stage is { is_boss: 1 } boss)
        {
            var sins = boss.sins_list.list ?? [];
            TeamDataManager.isBossAverage = true;
            TeamDataManager.mainSin = sins.ElementAtOrDefault(0)?.sin ?? 0;
            TeamDataManager.subSin = [sins.ElementAtOrDefault(1)?.sin ?? 0, sins.ElementAtOrDefault(2)?.sin ?? 0];
            CharacterDataStorage.player.teamData?.ParamCalculation();
            CharacterDataStorage.enemy.teamData?.ParamCalculation();
        }

        CharacterDataStorage.player.ResetCyalume();
        var option = SceneBattle.Option;
        if (isWin)
        {
            QuestClearDataManager.UpdatePartInfo_Local(option.stageId, false, true, false, false, option.MissionCount);
        }

        endBattle = new QuestEndBattle { IsDisplayModalIfFailed = true };
        var report = endBattle.post_data;
        report.part_id = option.stageId;
        report.result_type = isWin ? Won : Lost;
        report.score = ScoreController.player.totalScore;
        report.star = BattleSystem.GetMissionCnt();
        report.chain_count = ActiveSkillController.instance.myMaxChainNum;
        report.is_suggestion = isMeeting ? 1 : 0;
        report.total_parameter = CharacterDataStorage.player.teamData?.param.Sum() ?? 0;
        report.enemy_parameter = CharacterDataStorage.enemy.teamData?.param.Sum() ?? 0;
        report.battle_cut = option.IsBattleCut ? 1 : 0;

        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
        isGranted = false;
        yield return endBattle.Send(QueueType.SyncQueue);
        isRefused = ResultRefusal.IsRefused(endBattle.response_data);
        isGranted = endBattle.Status == Status.Success && endBattle.response_data?.start_suggestion is { id: >= 1 };
        if (isRefused)
        {
            LoadingManager.SetSimpleLoading(false);
            (prevUserData, battleTeam, charaStatus, memoryStatus, endBattle) = (null, null, [], [], null);
            yield break;
        }

        if (endBattle.response_data?.guerilla_sale?.list is not null)
        {
            var (forQuest, forBattle) = SplitSales(GuerillaSaleDataManager.sales);
            SceneQuest.SceneQuest.Option.SetGuerillaSales(forQuest);
            option.SetGuerillaSales(forBattle);
        }

        if (isWin && !(isMeeting && isGranted))
        {
            yield return SceneQuest.SceneQuest.Option.EndPart_Battle(false);
        }

        LoadingManager.SetSimpleLoading(false);
        if (endBattle.Status == Status.Success && endBattle.response_data is { } response)
        {
            ResultSystem.Init(response, prevUserData, battleTeam, charaStatus, memoryStatus);
        }

        (prevUserData, battleTeam, charaStatus, memoryStatus, endBattle) = (null, null, [], [], null);
    }

    public IEnumerator UpdateMain()
    {
        if (isRefused)
        {
            yield return ResultRefusal.Show();
            mainScene.NextSequence(SceneBattle.BattleState.BattleToScene);
            yield break;
        }

        ResultSystem.DoProcess();
        while (!ResultSystem.IsDirectionFinished)
        {
            yield return null;
        }

        if (SceneBattle.Option.guerillaSales is { Length: > 0 } sales)
        {
            yield return Sale.GuerillaSaleController.Execute(sales);
            SceneBattle.Option.ResetGuerillaSales();
        }

        while (!ResultSystem.IsFinished)
        {
            yield return null;
        }

        mainScene.SetCamera2DBlur(false);
        var granted = isMeeting && isGranted;
        if (granted && ResultSystem.MeetingOccured() is { } banner)
        {
            while (banner != null && banner.IsAnimation())
            {
                yield return null;
            }

            if (banner != null)
            {
                banner.DestroySelf();
            }
        }

        mainScene.NextSequence(granted ? SceneBattle.BattleState.BattleMeeting
            : BattleSystem.IsWin() ? SceneBattle.BattleState.BattleToScene
            : SceneBattle.BattleState.BattleGameOver);
    }

    public IEnumerator UpdateLeave()
    {
        ResultSystem.SetUIActive(false);
        yield break;
    }

    private static void PlayResultVoice(bool isWin)
    {
        var team = CharacterDataStorage.player;
        var (voice, chara) = (isWin, SceneBattle.Option.MissionCount) switch
        {
            (false, _) => (LostVoice, team.GetRandCharaId()),
            (true, 3) => (ThreeStarVoice, team.GetRandCharaId_priority()),
            (true, 2) => (TwoStarVoice, team.GetRandCharaId()),
            (true, 1) => (OneStarVoice, team.GetRandCharaId()),
            _ => (-1, 0),
        };
        if (voice >= 0)
        {
            BattleSoundSystem.PlayVoice(voice, chara, 0, true);
        }
    }
}
