using ScenarioAndTouchStatus = MIRLAK.Network.Response.PartSave.ScenarioAndTouchStatus;

namespace Hexmoor.Server;

/// <summary>Playing a story: its start, its check points and its end.</summary>
internal static class ScenarioRules
{
    /// <summary>
    /// The first scenario is the one played. A chat also names the one before it, to get its save. Each save is reported once, however
    /// often it is named, so that an answer grows with the saves asked for and not with the list.
    /// </summary>
    [Rule]
    public static void Start(ScenarioStart api, Player player)
    {
        var stories = player.Get<Stories>();
        int[] ids = api.post_data.scenario is { Length: > 0 } named ? [.. named.Select(each => each.scenario_id).Distinct()] : [api.post_data.scenario_id];
        stories.Of(ids[0]).Status = ScenarioAndTouchStatus.IN_PROGRESS;
        player.Announce(new Stories.Started(ids[0], (ScenarioSceneType)api.post_data.scenario_scene_type));
        api.response_data.scenario = stories.Describe(ids[0]);
        api.response_data.scenario_save = stories.Report(ids);
    }

    [Rule]
    public static void Resume(ScenarioResume api, Player player)
    {
        api.response_data.scenario = player.Get<Stories>().Describe(api.post_data.scenario_id);
        api.response_data.scenario_save = player.Get<Stories>().Report(api.post_data.scenario_id);
    }

    [Rule]
    public static void Break(ScenarioBreak api, Player player)
    {
        var (post, stories) = (api.post_data, player.Get<Stories>());
        stories.Of(post.scenario_id).Keep(post.progress, post.last_message, post.scenario_value.Select(entry => (entry.key, entry.value)));
        player.Announce(new Stories.Left(post.scenario_id));
        api.response_data.scenario_save = stories.Report(post.scenario_id);
    }

    [Rule]
    public static void Retire(ScenarioRetire api, Player player)
    {
        var save = player.Get<Stories>().Of(api.post_data.scenario_id);
        save.Status = save.IsCleared ? ScenarioAndTouchStatus.END : ScenarioAndTouchStatus.BEGIN;
        api.response_data.scenario_save = player.Get<Stories>().Report(api.post_data.scenario_id);
    }

    /// <summary>The choices were each reported as they were taken. A parameter that the play did not reach keeps its value.</summary>
    [Rule]
    public static void End(ScenarioEnd api, Player player)
    {
        var (post, stories) = (api.post_data, player.Get<Stories>());

        // A replay from the memory box keeps the log, the progress and the payouts of the play that it repeats.
        if (post.is_memory != 0)
        {
            api.response_data.scenario_save = stories.Report(post.scenario_id);
            return;
        }

        stories.Of(post.scenario_id).Keep(post.progress, post.last_message, post.scenario_value.Select(entry => (entry.key, entry.value)));
        foreach (var reported in post.parameter.Where(entry => entry.value != MIRLAK.Adv.Data.Parameter.Unreached))
        {
            if (Array.Find(player.World.Table<StoryParameter>(), row => row.id == reported.parameter_id) is { } parameter)
            {
                stories.Parameters[parameter.code] = reported.value;
            }
        }

        stories.Finish(post.scenario_id, post.is_skip != 0);
        api.response_data.scenario_save = stories.Report(post.scenario_id);
    }

    [Rule]
    public static void Choose(ScenarioSelect api, Player player) =>
        api.response_data.scenario_save = Pass(player, CheckPointKind.Choice, api.post_data.select_id);

    /// <summary>The script, not the request, says whose bond it is.</summary>
    [Rule]
    public static void ClaimBond(ScenarioLpPoint api, Player player) =>
        api.response_data.scenario_save = Pass(player, CheckPointKind.Bond, api.post_data.lp_point_id);

    [Rule]
    public static void BuyPhoto(ScenarioBuyPhoto api, Player player) =>
        api.response_data.scenario_save = Pass(player, CheckPointKind.Photo, api.post_data.photo_id);

    [Rule]
    public static void BuyMovie(ScenarioBuyMovie api, Player player) =>
        api.response_data.scenario_save = Pass(player, CheckPointKind.Movie, api.post_data.movie_id);

    private static ScenarioSave Pass(Player player, CheckPointKind kind, int id)
    {
        var point = Array.Find(player.World.Table<CheckPoint>(), row => row.id == id && row.kind == kind)
            ?? throw new Refusal($"There is no {kind} {id}.");
        player.Get<Stories>().Pass(point);
        return player.Get<Stories>().Report(point.scenario_id);
    }
}
