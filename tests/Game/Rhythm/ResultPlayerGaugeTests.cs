using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame;
using RhythmGame.UI;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The player's gauge on the result passes every new level in turn and ends where the server put the player.</summary>
public sealed class ResultPlayerGaugeTests : FrameworkTest
{
    private const float Frame = 1 / 60f;

    static ResultPlayerGaugeTests() => Templates.Add("""
        <Template path="Test/RhythmResultGauge" with="Canvas"><Use template="RhythmGame/Result_Success"/></Template>
        """);

    public ResultPlayerGaugeTests()
    {
        ResponseCache.Reset();
        ResponseCache.MetaGetData = Json.Read<MetaGetData.ResponseData>(
            """{"master_player_lv":{"list":[{"lv":1,"need_exp":40},{"lv":2,"need_exp":60},{"lv":3,"need_exp":80}]}}""");
    }

    public override void Dispose()
    {
        ResponseCache.Reset();
        base.Dispose();
    }

    [Theory]
    // Ten points into level 2, and fifty more end just on its last point.
    [InlineData(50, 50, 100, 3, 0)]
    // From the start of level 1 across it, and ten points into level 2.
    [InlineData(0, 50, 50, 2, 10)]
    public void TheGaugePassesEachNewLevelInTurn(int rpBefore, int gained, int rpAfter, int levelAfter, int insideAfter)
    {
        var before = new User.List { id = 7, level = rpBefore >= 40 ? 2 : 1, rp = rpBefore };
        UserManager.Set(new User { list = [new User.List { id = 7, level = levelAfter, rp = rpAfter }] });
        var result = Templates.Instantiate("Test/RhythmResultGauge").GetComponentInChildren<ResultUI>(includeInactive: true)!;
        result.SceneObject.SetActive(true);
        var param = new ResultUI.InitilaizeResultParam
        {
            rank = MusicScoreUtil.ResultRank.RankS,
            prevUserData = before,
            endBattleData = new QuestEndBattle.ResponseData { battle_result = new BattleResult { list = [new BattleResult.List { reward_rp = gained }] } },
        };
        result.StartRoutine(result.Initialize(param, false));
        Step(2);
        result.SwicthState(ResultUI.State.Reward);

        var gauge = result.GetComponentsInChildren<Slider>(includeInactive: true).Single(slider => slider.SceneObject.Name == "sliderPlayerExp");
        var level = result.GetComponentsInChildren<Label>(includeInactive: true).Single(label => label.SceneObject.Name == "textPlayerLv");
        var shown = new List<string> { level.Text };
        for (var time = 0f; time < 8; time += Frame)
        {
            FrameLoop.Step(Frame);
            Assert.InRange(gauge.Value, 0, gauge.MaxValue);
            if (shown[^1] != level.Text)
            {
                shown.Add(level.Text);
            }
        }

        // One level at a time, none skipped and none shown twice, up to the level that the server gave.
        Assert.Equal(Enumerable.Range(before.level, levelAfter - before.level + 1).Select(passedLevel => $"{passedLevel}"), shown);
        Assert.Equal($"{levelAfter}", level.Text);
        Assert.Equal(insideAfter, gauge.Value);
    }
}
