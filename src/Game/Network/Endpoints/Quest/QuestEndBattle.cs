/*
 * Posts a battle's figures to quest/endBattle and reads back its rewards and player data. When the
 * request finishes, OnFinish runs the base handling and then, on success only, reports to
 * analytics. That report mixes two sources: the win, stage and mission count come from the battle
 * scene's options, the boost from the answer.
 */
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network.Api;

/// <summary>Reports the result of a battle (1 cleared, 2 failed) and collects its rewards.</summary>
public sealed class QuestEndBattle() : Endpoint<QuestEndBattle.PostData, QuestEndBattle.ResponseData>("quest/endBattle")
{
    /// <summary>
    /// The comparison is strict, so a rate of 100 is no boost and 101 is one.
    /// </summary>
    private const int UnboostedRate = 100;

    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        if (status == Status.Success)
        {
            ReportToAnalytics();
        }
    }

    private void ReportToAnalytics()
    {
        // This is shared scene state, not the answer: it must still describe the reported battle
        // when the request finishes.
        var battle = SceneBattle.SceneBattle.Option;
        if (battle.IsWin)
        {
            Analytics.ClearBattle(battle.stageId, battle.MissionCount);
        }

        // A null result or list makes the chain null, which is not true, so nothing is reported;
        // several boosted rows still make one event.
        if (response_data.battle_result?.list?.Any(result => result.hunt_boost_rate > UnboostedRate) == true)
        {
            Analytics.Event_GetBoost(SceneQuest.SceneQuest.Option.GetNowBattleEventID(battle.stageId));
        }
    }

    public sealed class PostData : PostBase
    {
        public int part_id;
        public int result_type;
        public int star;
        public int score;
        public int is_suggestion;
        public int total_parameter;
        public int enemy_parameter;
        public int chain_count;
        public int battle_cut;
        public int combo;
        public int miss;
        public int is_fullcombo;
        public string game_log = "";
        public int is_debug;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.PartSave part_save = new();
        public Response.Character character = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Team team = new();
        public Response.User user = new();
        public Response.Item item = new();
        public Response.Fragment fragment = new();
        public Response.BattleResult battle_result = new();
        public Response.StartSuggestion start_suggestion = new();
        public Response.SuggestionSave suggestion_save = new();
        public Response.GuerillaSale guerilla_sale = new();
    }
}
