using Test;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;

namespace MIRLAK.SceneBattle;

/// <summary>
/// The card battle on its sample stages, as a quest part would start it: the stage in the battle's options, the player's first team,
/// the battle begun with the server. Won or lost, the battle comes back to this shelf.
/// </summary>
internal static class BattleExhibits
{
    public const string SceneName = "SceneBattle";

    /// <summary>The shelf's own scene, which no scene id names.</summary>
    public const SceneId ShelfScene = (SceneId)110;

    private const int NormalStage = 90001;
    private const int BossStage = 90002;
    private const int HopelessStage = 90003;
    private const int FirstTeam = 1;

    // The battle fades in from the cover once its stage is set, so the shelf covers the screen before it hands over.
    private const float CoverSeconds = 0.25f;

    [Exhibit]
    private static void Normal() => Play(NormalStage);

    [Exhibit]
    private static void Boss() => Play(BossStage);

    [Exhibit]
    private static void Hopeless() => Play(HopelessStage);

    /// <summary>Starts the battle of a sample stage, with the battle's options filled as a quest part fills them.</summary>
    public static void Play(int stageId) => SceneManager.StartRoutineAcrossScenes(PlayAsync(stageId));

    /// <summary>
    /// The scene started by its name, without the title before it: signs in, then loads the scene again on the first sample stage, so
    /// that its screen is set up with the teams.
    /// </summary>
    public static IEnumerator ColdStart()
    {
        yield return ExhibitScene.SignIn();
        yield return PlayAsync(NormalStage);
    }

    /// <summary>
    /// The game-over screen's Play asks the scene it goes back to for the battle again, as a quest part opens its preparation again:
    /// here, where there is none, the shelf starts the same stage at once. True when the battle is on its way.
    /// </summary>
    public static IEnumerator PlayAgainIfAsked(Action<bool> onStarted)
    {
        var option = SceneQuest.SceneQuest.Option;
        if (!option.isOpenBattlePrepareModal || LastStage is not { } stageId)
        {
            onStarted(false);
            yield break;
        }

        option.isOpenBattlePrepareModal = false;
        yield return PlayAsync(stageId);
        onStarted(Started);
    }

    private static IEnumerator PlayAsync(int stageId)
    {
        yield return Begin(stageId);
        if (Started)
        {
            yield return global::UI.Fade.Out(CoverSeconds);
            SceneManager.LoadAsync(SceneName);
        }
    }

    private static bool Started { get; set; }

    /// <summary>The sample stage that the shelf started last, which a Play after its loss starts again.</summary>
    private static int? LastStage { get; set; }

    private static IEnumerator Begin(int stageId)
    {
        var stage = ResponseCache.MetaGetData?.master_battle_stage.list.FindRow(row => row.id == stageId);
        var option = SceneBattle.Option;
        option.SetStage(stage, stageId, 1);
        (option.WinSceneId, option.LoseSceneId, option.IsBattleCut, option.resumeMeeting) = (ShelfScene, ShelfScene, false, false);
        TeamDataManager.useTeamNo = TeamDataManager.teamList.Any(team => team.team.no == FirstTeam) ? FirstTeam : TeamDataManager.RecommendedTeamNo;
        SceneQuest.SceneQuest.Option.nowPlayPartID = stageId;
        (Started, LastStage) = (false, stageId);
        yield return ApiManager.QuestStartBattle(
            stageId, TeamDataManager.useTeamNo, null, false, TeamDataManager.GetTeamDataByCurrentTarget()?.param.Sum() ?? 0, null, 0, 0, false, false, 0,
            ok => Started = ok);

        // The result tells of new stars against the stage's record, which the quest's options hold for a part; here the server's answer does.
        if (Started && ResponseCache.QuestStartBattle is { } answer)
        {
            (SceneQuest.SceneQuest.Option.oldStar, SceneQuest.SceneQuest.Option.oldGetStar) = (answer.best_star, answer.all_best_star);
        }
    }
}
