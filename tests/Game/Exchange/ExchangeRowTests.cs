using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using SpecialExchange;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.Exchange;

// A card's row is sold out once the player holds it at the top skill level, whether as the character card or as the memory card of the
// same number, each read by its own level.
public sealed class ExchangeRowTests : EngineTest
{
    private const int Card = 7;
    private const int LineupId = 70;

    public ExchangeRowTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 3 }];
        master.master_memory_card.list = [new() { card_id = Card }];
        master.master_shop.list =
        [
            new()
            {
                shop_id = 1,
                lineup =
                [
                    new() { lineup_id = LineupId, card_id = Card, card_type = 1, cost_item_id = 40, cost_count = 10 },
                    .. Enumerable.Range(71, 3).Select(id => new MasterShop.List.Lineup { lineup_id = id, cost_item_id = 40, cost_count = 10, limit_count = 2 }),
                ],
            },
        ];
        CardDataManager.AllReset();
    }

    public override void Dispose()
    {
        CardDataManager.AllReset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(-1, 0, -1, false)]
    [InlineData(2, 5, -1, true)]
    [InlineData(5, 0, -1, true)]
    [InlineData(5, 3, -1, false)]
    [InlineData(4, 0, -1, false)]
    [InlineData(-1, 0, 5, true)]
    [InlineData(5, 0, 2, true)]
    [InlineData(2, 0, 5, true)]
    [InlineData(4, 0, 4, false)]
    public void ACardHeldAtTheTopSkillLevelInEitherKindIsSoldOut(int characterLevel, int passiveLevel, int memoryLevel, bool soldOut)
    {
        if (characterLevel >= 0)
        {
            CardDataManager.SetCard(new CharaCard
            {
                list = [new() { card_id = Card, skill_level = characterLevel, passive_skill = passiveLevel > 0 ? [new() { no = 1, lv = passiveLevel }] : [] }],
            });
        }

        if (memoryLevel >= 0)
        {
            CardDataManager.SetMemory(new MemoryCard { list = [new() { card_id = Card, skill_level = memoryLevel }] });
        }

        var row = new SceneObject("Row").AddComponent<ItemBar>();
        row.Init(new Lineup { id = LineupId });

        Assert.Equal(soldOut, row.IsSoldOut());
    }

    // The grid lists its rows by sort number, those sold out last in the layout, and leaves none out that the server hides.
    [Fact]
    public void AGridHasARowForEveryLineupWithTheSoldOutOnesLast()
    {
        var template = new SceneObject("Bar").AddComponent<ItemBar>();
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        typeof(Grid).GetField("goItemBar", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(grid, template.SceneObject);
        var holder = new SceneObject("Rows");
        template.Transform.SetParent(holder.Transform, false);
        List<Lineup> lineups =
        [
            new() { id = 71, sort_no = 3, is_display = 1 },
            new() { id = 72, sort_no = 1, is_display = 1, buy_count = 2 },
            new() { id = 73, sort_no = 2, is_display = 0 },
        ];

        grid.Init(lineups, _ => { }, () => { }, () => { });

        Assert.Equal([72, 73, 71], grid.Items.Select(row => row.Lineup!.id));
        Assert.Equal([73, 71, 72], holder.Transform.Children.Select(child => child.SceneObject.GetComponent<ItemBar>()).OfType<ItemBar>()
            .Where(row => row != template).Select(row => row.Lineup!.id));
    }
}
