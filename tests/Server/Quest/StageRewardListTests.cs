using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>What a stage's preparation lists among its rewards is what a win on it gives.</summary>
public sealed class StageRewardListTests
{
    /// <summary>
    /// Every item that a win on a cleared battle brings, the coins aside, stands in the stage's list, at a time when a hunt, a re-run's
    /// hunt and a birthday party run beside the chance drops, and every chance comes true, so that the list is held to all that a win
    /// can give: whether the win is a quick clear or a played one at any star (whose first-time prizes are listed apart), whether the
    /// result names the item or something that hears of the win grants it beside, at night, in the morning and in the evening, and in
    /// each of the maps' campaigns. The list after the wins is the list before them.
    /// </summary>
    [Theory]
    [InlineData(AccountKind.Veteran, 2026, 12, 9)]
    [InlineData(AccountKind.Returning, 2026, 12, 9)]
    [InlineData(AccountKind.Veteran, 2027, 1, 2)]
    public void AWinGivesNothingThatTheStagesListLeavesOut(AccountKind kind, int year, int month, int day)
    {
        using var server = new TestServer(new AccountSeed(kind), TestWorld.Real, chances: TestServer.EveryChanceHits);
        var date = new DateTimeOffset(year, month, day, 0, 0, 0, GameTime.Zone);
        server.Clock.Now = date.AddHours(9.5);
        var client = server.SignIn();
        var battles = new List<int>();
        var moments = new List<DateTimeOffset> { date.AddHours(0.5), date.AddHours(9.5), date.AddHours(20.5) };
        client.Edit(player =>
        {
            battles.AddRange(QuestPart.All(player.World).Values
                .Where(part => part.Stage is not null && player.Get<QuestProgress>()[part.Id].star >= (int)BattleStar.A)
                .Select(part => part.Id).Take(4));
            moments.AddRange(player.World.Table<QuestCampaign>().Select(campaign => GameTime.Parse(campaign.release)!.Value.AddMinutes(1)));
        });

        Assert.NotEmpty(battles);
        var checkedWins = 0;
        foreach (var moment in moments.Distinct().Order())
        {
            server.Clock.Now = moment;
            client.Edit(player => player.Items.Grant(Items.Stamina, 2000));
            foreach (var battle in battles)
            {
                var before = Listed(battle);

                var held = Held();
                var wins = client.Call<QuestQuickBattle>(api => (api.post_data.part_id, api.post_data.count) = (battle, 3)).response_data.battle_result.list!;
                Assert.Equal([], Named(wins).Except(before));
                Assert.Equal([], Gained(held).Except(before));
                checkedWins += wins.Length;

                foreach (var star in Enum.GetValues<BattleStar>())
                {
                    held = Held();
                    client.Call<QuestStartPart>(api => api.post_data.part_id = battle);
                    client.Call<QuestStartBattle>(api => (api.post_data.part_id, api.post_data.team_no) = (battle, 1));
                    var played = client.Call<QuestEndBattle>(api =>
                        (api.post_data.part_id, api.post_data.result_type, api.post_data.star, api.post_data.score) = (battle, 1, (int)star, 2000))
                        .response_data.battle_result.list!;
                    var firsts = played.SelectMany(win => win.fullcombo!.Select(prize => prize.item_id).Concat(win.rank!.Select(prize => prize.item_id)));
                    Assert.Equal([], Named(played).Except(before));
                    Assert.Equal([], Gained(held).Except(before).Except(firsts));
                    checkedWins += played.Length;
                }

                Assert.Equal(before, Listed(battle));
            }
        }

        Assert.True(checkedWins > 0);

        int[] Listed(int battle) =>
            [.. client.Call<QuestGetBattleInfo>(api => api.post_data.part_id = battle).response_data.battle_stage.reward.list!.Select(drop => drop.item_id)];

        // What the player holds of each item but the coins and stamina, which every win pays and spends.
        Dictionary<int, long> Held()
        {
            var held = new Dictionary<int, long>();
            client.Edit(player =>
            {
                foreach (var item in player.Items.Held.Keys.Where(item => item is not (Items.Coins or Items.Stamina)))
                {
                    held[item] = player.Items.Held[item].Total;
                }
            });
            return held;
        }

        // The items held more of than before; a booster spent is held less.
        IEnumerable<int> Gained(Dictionary<int, long> before) =>
            [.. Held().Where(item => item.Value > before.GetValueOrDefault(item.Key)).Select(item => item.Key)];
    }

    private static HashSet<int> Named(BattleResult.List[] wins) =>
        [.. wins.SelectMany(win => win.reward!).Select(reward => reward.id).Where(id => id != Items.Coins)];
}
