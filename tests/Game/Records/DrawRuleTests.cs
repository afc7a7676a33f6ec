/*
 * Checks when a gacha can still be drawn, has a free draw or is displayed, and how box gachas
 * count what is left. The constructor installs the master tables before each test, and the
 * player-side records find their limits there by id. The constants are mode ids within that master
 * data.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using TypeGacha = MIRLAK.Network.Response.Gacha.List.TypeGacha;

namespace Hexmoor.Game.Tests.Records;

public class DrawRuleTests : RecordTest
{
    /// <summary>
    /// Mode 1 allows three rounds of ten, which makes 30 draws. Mode 2 has no max_count and so no
    /// limit.
    /// </summary>
    private const int TenDrawsThrice = 1;
    private const int Unlimited = 2;

    public DrawRuleTests() => Install("""
        {'master_gacha':{'list':[{'gacha_id':1,'gacha_type':7,'mode':[
            {'mode_id':1,'mode_type':2,'max_count':3,'cost':[{'item_id':900}]},{'mode_id':2,'mode_type':1}]}]},
         'master_box_gacha':{'list':[{'box_gacha_id':1,'box':[{'box_id':1,'reward':[{'reward_id':1,'max_count':100}]},
            {'box_id':2,'reward':[{'reward_id':2,'max_count':10}]},{'box_id':3,'reward':[{'reward_id':3,'max_count':5}]}]}]}}
        """);

    /// <summary>
    /// The count is in single draws, so 29 is still under 3 × 10 and 30 is not. With a daily free
    /// draw, the limited mode stops once its end reaches the close at 100, whereas the unlimited
    /// mode ignores both count and dates. Mode 99 has no master row and counts as having nothing
    /// left.
    /// </summary>
    [Theory]
    [InlineData(TenDrawsThrice, 29, GachaFreeType.None, null, true)]
    [InlineData(TenDrawsThrice, 30, GachaFreeType.None, null, false)]
    [InlineData(TenDrawsThrice, 0, GachaFreeType.ContinueDaily, 50, true)]
    [InlineData(TenDrawsThrice, 0, GachaFreeType.ContinueDaily, 100, false)]
    [InlineData(Unlimited, 999, GachaFreeType.ContinueDaily, 100, true)]
    [InlineData(99, 0, GachaFreeType.None, null, false)]
    public void Draws_remain_under_the_limit(int modeId, int count, GachaFreeType freeType, int? backIn, bool remains)
    {
        var mode = new TypeGacha.Mode { id = modeId, count = count, free_type = (int)freeType, end = In(backIn), close = In(100) };

        Assert.Equal(remains, mode.IsRemaining());
    }

    /// <summary>
    /// A mode that closes exactly now offers nothing. For Continue the end date decides: a draw due
    /// later is not free yet, while one due now is, even with is_valid at 0. A first-time discount
    /// is not a free draw.
    /// </summary>
    [Theory]
    [InlineData(GachaFreeType.First, 1, null, null, true)]
    [InlineData(GachaFreeType.First, 1, null, 0, false)]
    [InlineData(GachaFreeType.Continue, 1, 1, null, false)]
    [InlineData(GachaFreeType.Continue, 0, 0, null, true)]
    [InlineData(GachaFreeType.Count, 2, null, 1, true)]
    [InlineData(GachaFreeType.ContinueDaily, 2, null, null, false)]
    [InlineData(GachaFreeType.FirstDiscount, 1, null, null, false)]
    public void A_gacha_knows_when_it_has_a_free_draw(GachaFreeType freeType, int valid, int? backIn, int? closesIn, bool isFree)
    {
        var mode = new TypeGacha.Mode { id = Unlimited, free_type = (int)freeType, is_valid = valid, end = In(backIn), close = In(closesIn) };

        Assert.Equal(isFree, new TypeGacha { mode = [mode] }.IsFreeContains());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_select_gacha_without_tickets_hides_when_their_sale_closes(int closesIn, int shown)
    {
        var gacha = new TypeGacha { id = 1, is_display = 1, select_shop_lineup_close = In(closesIn) };

        // The order inside the tuple matters. IsDisplay also writes is_display back to 0 when it
        // hides the gacha, and the left element is evaluated first, so the right one reads the
        // updated value.
        Assert.Equal((shown == 1, shown), (gacha.IsDisplay(), gacha.is_display));
    }

    [Fact]
    public void Boxes_count_from_the_current_one_on()
    {
        var state = Read<BoxGacha.List>("""
            {'box_gacha_id':1,'box_id':2,'box':[{'box_id':1,'reward':[{'reward_id':1,'get_count':1}]},
                {'box_id':2,'reward':[{'reward_id':2,'get_count':4},{'reward_id':99}]},{'box_id':3,'reward':[{'reward_id':3}]}]}
            """);

        // Box 2 has 10 − 4 = 6 left, and box 3 adds its untouched 5 to make 11. The 99 left in box
        // 1 are ignored because it lies before the current box. Reward 99 has no master row and
        // adds nothing to the total.
        state.GetBoxExecutionCount(2, out var drawn, out var total);
        Assert.Equal((4, 10, 6, 11), (drawn, total, state.GetCurrentRemainingNum(), state.GetAllRemainingCount()));

        // The state keeps the master row it has already looked up, so emptying the tables does not
        // affect it. Reset drops that row, and the next lookup finds nothing.
        Install("{}");
        Assert.NotNull(state.Master);
        new BoxGacha { list = [state] }.Reset();
        Assert.Null(state.Master);
    }
}
