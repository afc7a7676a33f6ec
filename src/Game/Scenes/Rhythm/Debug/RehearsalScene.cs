using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Test;

namespace RhythmGame.DebugUI;

/// <summary>A test scene that signs in and starts the battle of any open part, with any chart and the first team.</summary>
public sealed class RehearsalScene : SceneBase
{
    private const string OwnChart = "The stage's own";
    private const int NoVip = -1;

    [Bound] private SceneObject menu = null!;
    [Bound] private DropDownSet stages = null!;
    [Bound] private DropDownSet charts = null!;

    private static IEnumerable<MasterMusicScore.List> Charts => (ResponseCache.MetaGetData?.master_music_score?.list).Rows();

    /// <summary>Does for a signed-in player what the preparation does: starts the part and its battle, and loads the scene.</summary>
    /// <param name="cards">Character cards that take the first team's place, with no memories; null keeps the team.</param>
    /// <param name="life">The team's life in this battle; null keeps the team's own.</param>
    public static IEnumerator StartBattle(int partId, string? chartCode, int[]? cards = null, int? life = null)
    {
        var stage = BattleStageDataManager.Get(partId) ?? throw new ArgumentException($"Part {partId} has no battle.");
        var chart = Charts.First(row => chartCode is null ? row.music_score_id == stage.music_score_id : row.music_score_code == chartCode);
        var team = TeamDataManager.teamList[0];
        if (cards is not null || life is not null)
        {
            team = new TeamDataManager.TeamData(new Team.List
            {
                no = team.team.no,
                name = team.team.name,
                hp = life ?? team.team.hp,
                chara_id_list = cards is null ? team.team.chara_id_list : [.. cards.Select(id => new Team.List.CharaIdList { id = id })],
                memory_id_list = cards is null ? team.team.memory_id_list : [],
            });
        }

        var map = MapAddress.OfPart(partId);
        yield return new QuestStartPart { post_data = { part_id = partId } }.Send(false);
        yield return new QuestStartBattle { post_data = { part_id = partId, team_no = team.team.no, total_parameter = team.TotalPowers } }.Send(false);
        RhythmGameOption.SetOption(
            stage, chart, ResponseCache.GetMasterMusic(chart.music_id)!, null, map.ChapterNo, map.ModeType, partId, team, NoVip,
            skipGame: false, usedPowerUpItem: 0, usedTreeBoostItem: false, usedGoldBoostItem: false, resumeSuggestion: false);
        SceneManager.Load(SceneId.SceneRhythmGame);
    }

    protected override void OnStart() => StartRoutine(ShowMenu());

    private IEnumerator ShowMenu()
    {
        yield return ExhibitScene.SignIn();
        menu.SetActive(true);
        // The card battle's sample stages are in the same table, but no part leads to them and the server starts no part of theirs.
        var partStages = (ResponseCache.MetaGetData?.master_battle_stage?.list).Rows().Where(stage => MasterQuestDataManager.GetPartCode(stage.id) != "");
        stages.Init("Stage", partStages.Select(stage => $"{stage.id}"), null);
        charts.Init("Chart", [OwnChart, .. Charts.Select(chart => chart.music_score_code)], null);
        stages.ClampedDropDownValue = 1;
    }

    private void OnBeginPressed() => StartRoutine(StartBattle(int.Parse(stages.GetCurrentText()), charts.DropDownValue == 0 ? null : charts.GetCurrentText()));
}
