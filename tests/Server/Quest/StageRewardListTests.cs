using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>What a stage's preparation lists among its rewards is what a win on it gives.</summary>
public sealed class StageRewardListTests
{
    /// <summary>
    /// Every item that a quick clear of a cleared battle brings, the coins aside, stands in the stage's list, at a time when a hunt, a
    /// re-run's hunt and a birthday party run beside the chance drops; and the list after the clear is the list before it.
    /// </summary>
    [Theory]
    [InlineData(AccountKind.Veteran, 2026, 12, 9)]
    [InlineData(AccountKind.Returning, 2026, 12, 9)]
    [InlineData(AccountKind.Veteran, 2027, 1, 2)]
    public void AWinGivesNothingThatTheStagesListLeavesOut(AccountKind kind, int year, int month, int day)
    {
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real);
        server.Clock.Now = new(year, month, day, 9, 30, 0, GameTime.Zone);
        var client = server.SignIn();
        var battles = new List<int>();
        client.Edit(player =>
        {
            battles.AddRange(QuestPart.All(player.World).Values
                .Where(part => part.Stage is not null && player.Get<QuestProgress>()[part.Id].star >= (int)BattleStar.A)
                .Select(part => part.Id).Take(4));
            player.Items.Grant(Items.Stamina, 500);
        });

        Assert.NotEmpty(battles);
        var checkedWins = 0;
        foreach (var battle in battles)
        {
            var before = Listed(battle);
            var wins = client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count) = (battle, 3)).response_data.battle_result.list!;
            var given = wins.SelectMany(win => win.reward!).Select(reward => reward.id).Where(id => id != Items.Coins).ToHashSet();

            Assert.Empty(given.Except(before));
            Assert.Equal(before, Listed(battle));
            checkedWins += wins.Length;
        }

        Assert.True(checkedWins > 0);

        int[] Listed(int battle) =>
            [.. client.Call<QuestGetBattleInfo>(api => api.post_data.part_id = battle).response_data.battle_stage.reward.list!.Select(drop => drop.item_id)];
    }
}
