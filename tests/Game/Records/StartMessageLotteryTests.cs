/*
 * Checks which opening lines are drawn for a battle team. The tests build a table with Line and
 * pass it to Draw, which puts it in fresh master tables, runs the lottery for a team all wearing
 * costume 50 and returns the first speaker's text of the drawn lines.
 */
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using Message = MIRLAK.Network.Response.MasterBattleStartMessage.List;

namespace Hexmoor.Game.Tests.Records;

public class StartMessageLotteryTests
{
    private const int Solo = 1;
    private const int Unison = 2;
    private const int Vip = 3;
    private const int VipCharacter = 100;
    private const int WornCostume = 50;

    [Fact]
    public void One_unison_line_comes_first_and_solo_lines_cover_the_rest()
    {
        Message[] table =
        [
            Line("solo 1", Solo, [1]), Line("solo 3", Solo, [3]), Line("solo 4", Solo, [4], priority: 1), Line("absent", Solo, [9]),
            Line("3 and 4", Unison, [3, 4]), Line("1 and 2", Unison, [1, 2], priority: 1), Line("vip", Vip, [3]),
        ];

        // Only the unison line of higher priority is drawn. It covers 1 and 2, so solo 1 drops
        // out, and 4 speaks before 3 by priority.
        Assert.Equal(["1 and 2", "solo 4", "solo 3"], Draw(table, 1, 2, 3, 4));
    }

    [Fact]
    public void A_worn_costume_outranks_any_priority_and_another_costume_is_left_out()
    {
        Message[] table =
        [
            Line("plain", Solo, [1], priority: 9),
            Line("other", Solo, [1], priority: 9, costume: 51),
            Line("worn", Solo, [1], costume: WornCostume),
        ];

        // The line for costume 51 is dropped, and priority 0 with the right costume beats 9
        // without one.
        Assert.Equal(["worn"], Draw(table, 1));
    }

    [Fact]
    public void A_set_is_used_once()
    {
        Message[] table =
        [
            Line("first", Solo, [1], priority: 2, set: 7), Line("same set", Solo, [2], priority: 1, set: 7), Line("free", Solo, [2]),
        ];

        // The first line uses up set 7, so character 2 gets the free line despite its lower
        // priority.
        Assert.Equal(["first", "free"], Draw(table, 1, 2));
    }

    [Fact]
    public void Vip_lines_that_cover_the_team_end_the_draw()
    {
        Message[] table = [Line("solo", Solo, [1]), Line("together", Vip, [1, VipCharacter])];

        // The line comes back twice for a team of two, and the solo line that also fits is not
        // added.
        Assert.Equal(["together", "together"], Draw(table, 1, VipCharacter));
    }

    [Fact]
    public void Equal_lines_all_get_their_turn()
    {
        // The fixed seed keeps the fifty draws the same from run to run.
        Randomness.Seed(1);
        Message[] table = [Line("a", Solo, [1]), Line("b", Solo, [1]), Line("c", Solo, [1])];

        Assert.Equal(3, Enumerable.Range(0, 50).Select(_ => Assert.Single(Draw(table, 1))).Distinct().Count());
    }

    /// <summary>
    /// The speakers of a line share one text, so Draw can read it from the first.
    /// </summary>
    private static Message Line(string text, int type, int[] speakers, int priority = 0, int costume = 0, int set = 0) => new()
    {
        start_message_type = type,
        priority_no = priority,
        character = [.. speakers.Select(id => new Message.Character { id = id, message = text, collection_id = costume, set_no = set })],
    };

    private static IEnumerable<string> Draw(Message[] table, params int[] team) =>
        new MasterTables { master_battle_start_message = { list = table } }
            .LotteryMasterBattleMessages([.. team.Select(id => new BattleCharacterInfo { charaId = id, costumeId = WornCostume })])!
            .Select(line => line.character![0].message);
}
