/*
 * Holds one player's story progress: a save per scenario, and parameter values kept apart from the
 * saves. ScenarioRules drives it: most requests change a save through Of, Keep, Finish or Pass,
 * then answer with Report. Of makes a missing save, while the read paths treat it as blank and
 * store nothing. What a scenario offers comes from the master data and the check point table, so a
 * save holds just what the player has done there.
 */
using ScenarioAndTouchStatus = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Server;

/// <summary>How far the player has come in each story, and the parameters that stories have set.</summary>
public sealed class Stories : PlayerState
{
    /// <summary>
    /// Keyed by scenario id. Pass takes the presence of a key as proof that the scenario was begun,
    /// so reading must not add entries.
    /// </summary>
    public Dictionary<int, Save> Saves = [];
    public Dictionary<string, int> Parameters = [];

    public bool IsCleared(int scenarioId) => Saves.GetValueOrDefault(scenarioId) is { IsCleared: true };

    public ScenarioAndTouchStatus StatusOf(int scenarioId) => Saves.GetValueOrDefault(scenarioId)?.Status ?? ScenarioAndTouchStatus.BEGIN;

    /// <summary>The save of a scenario that the master data has, made on first use.</summary>
    public Save Of(int scenarioId)
    {
        // Called for its refusal alone: an id that the master data lacks throws here, before a
        // save could be stored for it.
        CodeOf(scenarioId);
        Saves.TryAdd(scenarioId, new Save());
        return Saves[scenarioId];
    }

    public void Finish(int scenarioId, bool skipped)
    {
        var save = Of(scenarioId);
        // Read before the flag is set below, or no ending would count as the first. A replay that
        // ends again announces false.
        var isFirstTime = !save.IsCleared;
        save.IsCleared = true;
        save.Status = ScenarioAndTouchStatus.END;
        Player.Announce(new Ended(scenarioId, isFirstTime, skipped));
    }

    /// <summary>Charges and grants what a check point asks, unless the player has passed it before.</summary>
    public void Pass(CheckPoint point)
    {
        // Tests the dictionary instead of calling Of, which would make the save and so let the
        // check pass every time.
        Refusal.Unless(Saves.ContainsKey(point.scenario_id), $"Scenario {point.scenario_id} has not been started.");
        var passed = Saves[point.scenario_id].Passed;
        // A repeated request ends here without a charge or a grant: a choice of 30 gems sent twice
        // costs 30, and the caller still reports the save.
        if (passed.Contains(point.code))
        {
            return;
        }

        passed.Add(point.code);
        if (point.gems > 0)
        {
            Player.Items.SpendGems(point.gems);
        }

        if (point.bond_points > 0)
        {
            Player.Bonds.AddPoints(point.character_id, point.bond_points);
        }
    }

    /// <summary>The saves of some scenarios, as an answer carries them.</summary>
    public ScenarioSave Report(params int[] scenarioIds) => new() { list = [.. scenarioIds.Select(ReportSave)] };

    /// <summary>What a scenario offers, as an answer carries it.</summary>
    public Scenario Describe(int scenarioId) => new()
    {
        scenario_id = scenarioId,
        scenario_code = CodeOf(scenarioId),
        select = Rows(scenarioId, CheckPointKind.Choice, point => new Scenario.Select { id = point.id, code = point.code, cost_hc = point.gems }),
        lp_point = Rows(scenarioId, CheckPointKind.Bond, point =>
            new Scenario.LpPoint { id = point.id, code = point.code, reward_lp = point.bond_points }),
        movie = Rows(scenarioId, CheckPointKind.Movie, point => new Scenario.Movie { id = point.id, code = point.code, cost_hc = point.gems }),
        photo = Rows(scenarioId, CheckPointKind.Photo, point => new Scenario.Photo { id = point.id, code = point.code, cost_hc = point.gems }),
    };

    /// <summary>
    /// Walks the table, not the stored values, so a parameter that no story has set is sent as 0
    /// and a stored code without a row is not sent.
    /// </summary>
    [Fills]
    internal static void Fill(Parameter parameters, Player player) => parameters.list =
    [
        .. player.World.Table<StoryParameter>().Select(row =>
            new Parameter.List { id = row.id, code = row.code, value = player.Get<Stories>().Parameters.GetValueOrDefault(row.code) }),
    ];

    /// <summary>
    /// Refuses when the list is null, when no row matches and when the matching row has no code.
    /// </summary>
    private string CodeOf(int scenarioId) =>
        Array.Find(Player.Master.master_scenario.list ?? [], row => row.scenario_id == scenarioId)?.scenario_code
            ?? throw new Refusal($"There is no scenario {scenarioId}.");

    /// <summary>
    /// Describe and ReportSave both list their check points through this, so the two answers name
    /// the same points in the same table order.
    /// </summary>
    private T[] Rows<T>(int scenarioId, CheckPointKind kind, Func<CheckPoint, T> convert) =>
        [.. Player.World.Table<CheckPoint>().Where(point => point.scenario_id == scenarioId && point.kind == kind).Select(convert)];

    private ScenarioSave.List ReportSave(int id)
    {
        // The blank save is for this answer only and is not stored.
        var save = Saves.GetValueOrDefault(id) ?? new Save();
        int Passed(CheckPoint point) => save.Passed.Contains(point.code).ToFlag();

        return new ScenarioSave.List
        {
            id = id,
            code = CodeOf(id),
            is_clear = save.IsCleared.ToFlag(),
            status = (int)save.Status,
            progress = save.Progress,
            scenario_value = [.. save.Values.Select(entry => new ScenarioSave.List.ScenarioValue { key = entry.Key, value = entry.Value })],
            select = Rows(id, CheckPointKind.Choice, point =>
                new ScenarioSave.List.Select { id = point.id, code = point.code, is_paid = Passed(point), is_select = Passed(point) }),
            lp_point = Rows(id, CheckPointKind.Bond, point =>
                new ScenarioSave.List.LpPoint { id = point.id, code = point.code, is_get = Passed(point) }),
            movie = Rows(id, CheckPointKind.Movie, point =>
                new ScenarioSave.List.Movie { id = point.id, code = point.code, is_get = Passed(point) }),
            photo = Rows(id, CheckPointKind.Photo, point =>
                new ScenarioSave.List.Photo { id = point.id, code = point.code, is_get = Passed(point) }),
        };
    }

    /// <summary>The player's progress in one scenario.</summary>
    public sealed class Save
    {
        public ScenarioAndTouchStatus Status;
        /// <summary>
        /// Stays true once Finish has set it, even when a new start puts Status back to in
        /// progress. Retire relies on that to return a cleared story to END and an uncleared one to
        /// BEGIN.
        /// </summary>
        public bool IsCleared;
        public int Progress;
        public string LastMessage = "";

        /// <summary>The codes of the check points that have been passed.</summary>
        public List<string> Passed = [];

        /// <summary>What the client has stored, to be handed back as it came.</summary>
        public Dictionary<string, string> Values = [];

        /// <summary>
        /// Progress and message are replaced, but values are merged: with a=1 and b=2 stored,
        /// sending b=3 leaves a=1 and b=3.
        /// </summary>
        public void Keep(int progress, string lastMessage, IEnumerable<(string Key, string Value)> values)
        {
            Progress = progress;
            LastMessage = lastMessage;
            foreach (var (key, value) in values)
            {
                Values[key] = value;
            }
        }
    }

    public sealed record Started(int ScenarioId, ScenarioSceneType Scene);

    public sealed record Ended(int ScenarioId, bool IsFirstTime, bool WasSkipped);

    /// <summary>A scenario was left before its end, to be taken up again where it stood.</summary>
    public sealed record Left(int ScenarioId);
}
