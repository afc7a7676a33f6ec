using Hexmoor.Engine;
using MIRLAK.Network.Response;
using static MIRLAK.Network.Response.PartSave;

namespace Hexmoor.Server;

/// <summary>The part that the player is in the middle of, from which the client resumes after a quit.</summary>
public sealed class PartInPlay : PlayerState
{
    /// <summary>0 when no part is in play.</summary>
    public int PartId;

    public BattleStatus Battle = BattleStatus.NONE;
    public Dictionary<int, ScenarioAndTouchStatus> Stories = [];

    /// <summary>The visit to the touch scene that follows the battle.</summary>
    public ScenarioAndTouchStatus Touch;

    public BattleSave BattleSetup = new();

    /// <summary>Whether starting the part again is only a return to a play that has been counted.</summary>
    public bool CanResume(QuestPart part) =>
        PartId == part.Id && Battle switch
        {
            BattleStatus.END_LOSE => false,
            BattleStatus.END_WIN => Stories.ContainsValue(ScenarioAndTouchStatus.BEGIN) || Stories.ContainsValue(ScenarioAndTouchStatus.IN_PROGRESS),
            _ => true,
        };

    public void Begin(QuestPart part)
    {
        Leave();
        PartId = part.Id;
        Battle = part.Stage is null ? BattleStatus.NONE : BattleStatus.BEGIN;
        Stories = part.Row.scenario.Rows().ToDictionary(story => story.id, _ => ScenarioAndTouchStatus.BEGIN);
    }

    public void Leave() => (PartId, Battle, Stories, Touch, BattleSetup) = (0, BattleStatus.NONE, [], ScenarioAndTouchStatus.BEGIN, new BattleSave());

    /// <summary>A story that is no part of the play is passed over.</summary>
    public void MarkStory(int scenarioId, ScenarioAndTouchStatus status)
    {
        if (Stories.ContainsKey(scenarioId))
        {
            Stories[scenarioId] = status;
        }
    }

    public QuestPart RequireBattle(int partId)
    {
        Refusal.Unless(PartId == partId && Battle == BattleStatus.IN_PROGRESS, $"The battle of part {partId} is not under way.");
        return QuestPart.Get(Player.World, partId);
    }

    [Hears]
    internal static void Follow(Server.Stories.Started story, Player player) => player.Get<PartInPlay>().MarkStory(story.ScenarioId, ScenarioAndTouchStatus.IN_PROGRESS);

    [Hears]
    internal static void Follow(Server.Stories.Ended story, Player player) => player.Get<PartInPlay>().MarkStory(story.ScenarioId, ScenarioAndTouchStatus.END);

    /// <summary>
    /// The touch step as the client resumes it. A visit that the won battle earned is the part's next step from the battle's end, before
    /// the visit begins, so that a quit in between comes back to it rather than leaving the part with nothing to resume.
    /// </summary>
    public ScenarioAndTouchStatus TouchStep =>
        Touch == ScenarioAndTouchStatus.BEGIN && Battle == BattleStatus.END_WIN && PartId != 0 && Player.Get<Visit>().Earned != 0
            ? ScenarioAndTouchStatus.IN_PROGRESS
            : Touch;

    /// <summary>
    /// The part as the client resumes it. A card battle is held here while it runs, but is no part of the quests, so that the client
    /// would resume it as a part that does not exist: one cut short is told as nothing in play, and begins again from its own start.
    /// </summary>
    [Fills]
    internal static void Fill(PartSave save, Player player)
    {
        var play = player.Get<PartInPlay>();
        if (!QuestPart.All(player.World).TryGetValue(play.PartId, out var part))
        {
            (save.id, save.code, save.battle_status, save.suggestion_status, save.is_clear, save.scenario) =
                (0, "", (int)BattleStatus.NONE, (int)ScenarioAndTouchStatus.BEGIN, 0, []);
            return;
        }

        save.id = play.PartId;
        save.code = part.Row.part_code;
        save.battle_status = (int)play.Battle;
        save.suggestion_status = (int)play.TouchStep;
        save.is_clear = player.Get<QuestProgress>()[play.PartId].is_clear;
        save.scenario = [.. play.Stories.Select(story => new PartSave.Scenario { id = story.Key, code = CodeOf(story.Key), status = (int)story.Value })];

        string CodeOf(int scenarioId) => player.Master.master_scenario.list.FindRow(row => row.scenario_id == scenarioId)?.scenario_code ?? "";
    }

    [Fills]
    internal static void Fill(BattleSave save, Player player) => Json.Overwrite(Json.Write(player.Get<PartInPlay>().BattleSetup), save);
}
