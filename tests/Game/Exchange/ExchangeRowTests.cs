/*
 * Checks how the exchange list shows its lineups: whether a row is sold out, how the grid orders
 * rows, and what the sale mark and sale note say. The constructor loads localized texts and one
 * master shop, whose lineup ids the tests pick from: 70 is a plain card, 71 to 73 are limited
 * items and 80 to 83 are cards with cheaper first trades. A test gives a row a server lineup
 * through ItemBar.Init, which finds its master data by that id. Private labels and templates are
 * set by reflection, before the call that uses them. Texts, cards and tables are static, so
 * Dispose unloads them.
 */
using System.Reflection;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Shop.UI;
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
        UseTexts(
            ("SPECIALEXCHANGE_SALE_TEXT", "Less from the {0}st"),
            ("SPECIALEXCHANGE_SALE_TEXT0", "The first trades of this {0} card cost less: "),
            ("SPECIALEXCHANGE_SALE_INFO_DOT", " · "),
            ("SPECIALEXCHANGE_SALE_INFO_TEXT", "trade {0}: {1:#,0}"),
            ("MODAL_BONUSCARD_DETAIL_RARITY_3", "SR"),
            ("SPECIALEXCHANGE_SOLDOUT", "Sold out"),
            ("SPECIALEXCHANGE_HAVE_NO_CARD", "Not held yet"),
            ("SPECIALEXCHANGE_HAVE_CARD", "Skill {0}/{1}"),
            ("SPECIALEXCHANGE_LIMIT", "{0} left"),
            ("SPECIALEXCHANGE_TITLE", "Exchange"),
            ("SPECIALEXCHANGE_SUBTITLE", "Trade event items"));
        // The local and the cache name the same object, so the lists assigned below are seen by
        // code that reads ResponseCache.
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = Card, rarity = 3 }];
        master.master_memory_card.list = [new() { card_id = Card }];
        master.master_shop.list =
        [
            new()
            {
                // Lineup 80 + first costs 5 from buy_count first and 8 from first + 2, so its
                // first cheaper trade is number first + 1: lineup 82 has it at buy_count 2, the
                // third trade. The later price is listed first, so code that trusted the order of
                // the list would name the wrong trade. The limit of 2 on 71 to 73 lets a row sell
                // out by its buy_count.
                shop_id = 1,
                lineup =
                [
                    new() { lineup_id = LineupId, card_id = Card, card_type = 1, cost_item_id = 40, cost_count = 10 },
                    .. new[] { 0, 1, 2, 3 }.Select(first => new MasterShop.List.Lineup
                    {
                        lineup_id = 80 + first, card_id = Card, card_type = 1, cost_item_id = 40, cost_count = 10,
                        repurchase_cost = [new() { buy_count = first + 2, cost_count = 8 }, new() { buy_count = first, cost_count = 5 }],
                    }),
                    .. Enumerable.Range(71, 3).Select(id => new MasterShop.List.Lineup { lineup_id = id, cost_item_id = 40, cost_count = 10, limit_count = 2 }),
                ],
            },
        ];
        CardDataManager.AllReset();
    }

    /// <summary>
    /// The static state goes before the base class tears down the engine, so the next test starts
    /// without these texts, cards and tables.
    /// </summary>
    public override void Dispose()
    {
        LocalizeManager.Unload();
        CardDataManager.AllReset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// A level of -1 means the card is not held in that kind, and 5 is the top for rarity 3. Where
    /// a character card has a passive, the passive's level decides: skill 2 with passive 5 is sold
    /// out, skill 5 with passive 3 is not. Without a passive its skill level counts. Either kind at
    /// the top is enough, but 4 and 4 do not add up.
    /// </summary>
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
            // A passive level of 0 gives an empty list, which makes the row fall back on
            // skill_level.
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
        // The template sits under the holder because the grid's rows are looked for among that
        // holder's children below.
        var template = new SceneObject("Bar").AddComponent<ItemBar>();
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        typeof(Grid).GetField("goItemBar", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(grid, template.SceneObject);
        var holder = new SceneObject("Rows");
        template.Transform.SetParent(holder.Transform, false);
        // Lineup 72 has used up its limit of 2 and so is sold out, though its sort_no puts it
        // first; 73 is the one the server hides.
        List<Lineup> lineups =
        [
            new() { id = 71, sort_no = 3, is_display = 1 },
            new() { id = 72, sort_no = 1, is_display = 1, buy_count = 2 },
            new() { id = 73, sort_no = 2, is_display = 0 },
        ];

        grid.Init(lineups, _ => { }, () => { }, () => { });

        // Items keeps the plain sort_no order, with the sold out 72 in front.
        Assert.Equal([72, 73, 71], grid.Items.Select(row => row.Lineup!.id));
        // The children of the holder show the layout order, where 72 has moved to the end. The
        // template is a child too and has to be filtered out.
        Assert.Equal([73, 71, 72], holder.Transform.Children.Select(child => child.SceneObject.GetComponent<ItemBar>()).OfType<ItemBar>()
            .Where(row => row != template).Select(row => row.Lineup!.id));
    }

    // The sale mark names the first trade that costs less, with its English ordinal.
    [Theory]
    [InlineData(80, "Less from the 1st")]
    [InlineData(81, "Less from the 2nd")]
    [InlineData(82, "Less from the 3rd")]
    [InlineData(83, "Less from the 4th")]
    public void TheSaleMarkNamesTheFirstCheaperTrade(int lineupId, string mark)
    {
        var row = new SceneObject("Row").AddComponent<ItemBar>();
        var text = new SceneObject("Sale").AddComponent<Label>();
        // The label has to be in place before Init, as the mark is read straight after that call.
        typeof(ItemBar).GetField("textSale", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(row, text);
        row.Init(new Lineup { id = lineupId });

        Assert.Equal(mark, text.Text);
    }

    // Five prices, each step without a row of its own keeping the price before it; the first card on sale writes the note.
    [Fact]
    public void TheSaleNoteListsFivePricesOfTheFirstCardOnSale()
    {
        var view = new SceneObject("List").AddComponent<ExchangeViewController>();
        var note = new SceneObject("Note").AddComponent<Label>();
        typeof(ExchangeViewController).GetField("textSale", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(view, note);
        var grid = new SceneObject("Grid").AddComponent<Grid>();
        // Lineup 70 has no cheaper trades and is passed over, 80 writes the note, and 81 shows
        // that a later card on sale does not replace it.
        foreach (var id in new[] { LineupId, 80, 81 })
        {
            var row = new SceneObject("Row").AddComponent<ItemBar>();
            row.Init(new Lineup { id = id });
            grid.Items.Add(row);
        }

        // The field is private, so it is fetched by reflection and filled through the non-generic
        // IDictionary, which spares spelling out its full type.
        var groups = (System.Collections.IDictionary)typeof(ExchangeViewController).GetField("categoryGroupItems", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(view)!;
        groups[ExchangeViewController.Category.Card] = new ExchangeViewController.CategoryGroupItem(new SceneObject("Head").AddComponent<CategoryUI>(), grid);

        view.SetSaleText();

        // Lineup 80 has prices for buy_count 0 and 2. Trade 2, at buy_count 1, therefore keeps the
        // 5 of trade 1, and trades 4 and 5 keep the 8 of trade 3.
        Assert.Equal("The first trades of this SR card cost less: trade 1: 5 · trade 2: 5 · trade 3: 8 · trade 4: 8 · trade 5: 8", note.Text);
    }

    /// <summary>
    /// Keys and values become two lists matched by position, so both are built from the same array
    /// in the same order. Json.Write quotes and escapes the texts before they go into the table.
    /// </summary>
    private static void UseTexts(params (string Key, string Text)[] texts)
    {
        var keys = string.Join(",", texts.Select(text => Json.Write(text.Key)));
        var values = string.Join(",", texts.Select(text => Json.Write(text.Text)));
        var table = Json.Read<LocalizeData>($$"""{"keys": [{{keys}}], "_dicKeys": ["English"], "_dicValues": [{"data": [{{values}}]}]}""")!;
        // FlattenHierarchy is needed to find a static property that a base class declares.
        var manager = typeof(LocalizeManager).GetProperty("Instance", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null);
        typeof(LocalizeManager).GetField("data", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(manager, table);
    }
}
