using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using GachaResult = MIRLAK.Gacha.UI.GachaResult;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class GachaScreenTests : EngineTest
{
    private const int Gems = 1;
    private const int Coins = 3;
    private const int URTicket = 70;

    static GachaScreenTests() => Templates.Add("""
        <Library>
          <Component name="TestPrice">
            <Node view="Gacha.UI.CostInfo"><Label field="numText"/></Node>
          </Component>
          <Component name="TestDrawButton">
            <Shape view="Gacha.UI.GachaButton" with="PushButton" size="300,120">
              <Node field="goLayout"><TestPrice field="costInfos" name="Price1"/><Node field="orObj"/><TestPrice field="costInfos" name="Price2"/></Node>
              <Node field="goLayoutTicket"><Node field="goOrSSR" name="OrSSR"/><TestPrice field="costSSR" name="SSR"/><Node field="goOrUR" name="OrUR"/><TestPrice field="costUR" name="UR"/></Node>
              <Node field="costSale" view="Gacha.UI.CostInfoSale"><Label field="textCostSale"/></Node>
              <Label field="timeInfoObj textTimeInfo" color="#F5C15C" active="false"/>
              <Node field="goSaleInfo"><Label field="textSaleInfo"/></Node>
            </Shape>
          </Component>
          <Template path="Test/GachaBoard" view="GachaViewController" size="1000,600">
            <TestDrawButton field="play01Button" name="Single" active="false"/>
            <TestDrawButton field="play10Button" name="Ten"/>
            <Shape field="ArrowLeft" name="Left" with="PushButton" size="40,40"/>
            <Shape field="ArrowRight" name="Right" with="PushButton" size="40,40"/>
          </Template>
          <Template path="Test/GachaTop" view="Gacha.UI.GachaTop">
            <Node field="tabView" view="TabMenuViewController">
              <Node name="Tab" field="toggleTabCloneObj" view="Gacha.UI.GachaTab" with="Toggle"/>
            </Node>
            <Node field="emptyState" name="Empty" active="false"/>
          </Template>
          <Template path="Test/GachaResult" view="Gacha.UI.GachaResult" with="ClipPlayer AnimationInOut" own="animInOut">
            <Node field="rootObj"/>
            <Node field="resultManyView" view="GachaResultViewController">
              <Node field="cardCloneObj" name="Entry" view="Gacha.UI.ResultCardInfo"/>
            </Node>
          </Template>
        </Library>
        """);

    public GachaScreenTests()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list =
        [
            new() { item_id = Gems, item_type = (int)ItemType.GemCard, item_code = "gem" },
            new() { item_id = Coins, item_type = (int)ItemType.Virtual, item_code = "coin" },
        ];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        GachaDataManager.Reset();
        GachaCoroutineManager.DestroySingleton();
        ItemDataManager.Reset();
        MIRLAK.SceneGacha.SceneGacha.Call_NextSequence = null;
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        base.Dispose();
    }

    [Fact]
    public void ADiscountReplacesTheFullPriceInTheSameCurrencyAndAPriceInAnotherStays()
    {
        var board = Show(
            [Master(1, 1, (Gems, 30, 30)), Master(2, 1, (Gems, 10, 30), maxCount: 1), Master(3, 1, (Coins, 500, 500))],
            [Server(1), Server(2, GachaFreeType.FirstDiscount), Server(3)]);

        var single = board.Transform.Find("Single")!;
        Assert.Equal("10", Text(single, "costSale/textCostSale"));
        Assert.False(single.Find("goLayout/Price1")!.SceneObject.ActiveSelf);
        Assert.Equal("500", Text(single, "goLayout/Price2/numText"));
    }

    [Fact]
    public void AUrTicketModeBesideAnUnpricedOneStandsInTheTicketRow()
    {
        ResponseCache.MetaGetData!.master_gacha_item.list = [new() { item_id = URTicket, type = (int)GachaItemType.UR }];
        var ticket = Master(2, 1, (URTicket, 1, 1));
        ticket.gacha_mode_filter_type = (int)GachaModeFilterType.UR;

        var single = Show([Master(1, 1), ticket], [Server(1), Server(2)]).Transform.Find("Single")!;

        Assert.False(single.Find("goLayout")!.SceneObject.ActiveSelf);
        Assert.False(single.Find("goLayout/Price1")!.SceneObject.ActiveSelf);
        Assert.True(single.Find("goLayoutTicket")!.SceneObject.ActiveSelf);
        Assert.True(single.Find("goLayoutTicket/UR")!.SceneObject.ActiveSelf);
        Assert.False(single.Find("goLayoutTicket/OrUR")!.SceneObject.ActiveSelf);
        Assert.Equal("1", Text(single, "goLayoutTicket/UR/numText"));
    }

    // The ticket prices make a second line: the "or" mark stands only between two prices of one line, never at a line's start.
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, true)]
    public void TheTicketLineBeginsWithAPriceNeverWithTheOrMark(bool gems, bool ssrTicket, bool orSsr, bool orUr)
    {
        const int SSRTicket = 71;
        ResponseCache.MetaGetData!.master_gacha_item.list =
            [new() { item_id = URTicket, type = (int)GachaItemType.UR }, new() { item_id = SSRTicket, type = (int)GachaItemType.SSR }];
        var ur = Master(3, 1, (URTicket, 1, 1));
        ur.gacha_mode_filter_type = (int)GachaModeFilterType.UR;
        var ssr = Master(2, 1, (SSRTicket, 1, 1));
        ssr.gacha_mode_filter_type = (int)GachaModeFilterType.SSR;
        var masters = new[] { gems ? Master(1, 1, (Gems, 30, 30)) : Master(1, 1), ssrTicket ? ssr : Master(2, 1), ur };

        var single = Show(masters, [Server(1), Server(2), Server(3)]).Transform.Find("Single")!;

        Assert.Equal(ssrTicket, single.Find("goLayoutTicket/SSR")!.SceneObject.ActiveSelf);
        Assert.True(single.Find("goLayoutTicket/UR")!.SceneObject.ActiveSelf);
        Assert.Equal(orSsr, single.Find("goLayoutTicket/OrSSR")!.SceneObject.ActiveSelf);
        Assert.Equal(orUr, single.Find("goLayoutTicket/OrUR")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(50, 0)]
    public void ACountOfFreeTenDrawsUsedUpIsNoLongerValid(int count, int validAfter)
    {
        var free = Server(1, GachaFreeType.Count, count: count, close: ServerDate.Format(GameTimer.Now.AddDays(3)), isView: true);

        Show([Master(1, 2, (Gems, 0, 0), maxCount: 5)], [free]);

        Assert.Equal(validAfter, free.is_valid);
    }

    // The lesson's draw counts until it is made; then the page offers it alone, spent, until the stage's lesson opens the others.
    [Theory]
    [InlineData(TutorialStep.Home2, 1)]
    [InlineData(TutorialStep.Home3, 0)]
    [InlineData(TutorialStep.Quest1_3, 1)]
    [InlineData(TutorialStep.End, 1)]
    public void TheDrawIconCountsTheFreeDrawsThatTheDrawPageOffers(TutorialStep step, int expected)
    {
        Offer(1, [Master(1, 2, (Gems, 0, 0), maxCount: 5)], [Server(1, GachaFreeType.Count)]);
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, bRequest: false);

        Assert.Equal(expected, MIRLAK.SceneHome.UI.MenuIcon.GachaMenuUI.CountFreeDraws());
    }

    [Fact]
    public void AFreeDrawThatIsComingBackShowsItsCountdownAndIsOfferedAgainOnceItIsBack()
    {
        Clock.Drive(new DateTimeOffset(2026, 6, 10, 3, 0, 0, TimeSpan.Zero));
        var back = GameTimer.Now.AddSeconds(2);
        var free = Server(1, GachaFreeType.Continue, valid: false, end: ServerDate.Format(back));
        var board = Show([Master(1, 1, (Gems, 0, 0)), Master(2, 1, (Gems, 30, 30))], [free, Server(2)]);

        Assert.True(board.Transform.Find("Single/timeInfoObj")!.SceneObject.ActiveSelf);

        // The button was hidden, and so reset before its own creation step: the countdown keeps its colour all the same.
        Assert.Equal(Color.Parse("#F5C15C"), board.Transform.Find("Single/timeInfoObj")!.GetComponent<Label>()!.Color);
        Assert.Equal("30", Text(board.Transform.Find("Single")!, "goLayout/Price1/numText"));

        Clock.Skip(TimeSpan.FromSeconds(2.05));

        FrameLoop.Step();
        FrameLoop.Step();
        Assert.Equal((1, ""), (free.is_valid, free.end));
    }

    [Fact]
    public void ARecoveringFreeDrawIsListedForTheNoticesUntilItsTimeHasCome()
    {
        Clock.Drive(new DateTimeOffset(2026, 6, 10, 3, 0, 0, TimeSpan.Zero));
        var soon = ServerDate.Format(GameTimer.Now.AddSeconds(2));
        var later = ServerDate.Format(GameTimer.Now.AddHours(8));
        var record = new MIRLAK.Network.Response.Gacha
        {
            list =
            [
                new()
                {
                    type_gacha =
                    [
                        new() { id = 1, mode = [Server(1, GachaFreeType.Continue, end: soon), Server(2, GachaFreeType.Continue, end: later), Server(3, GachaFreeType.Continue)] },
                        new() { id = 2, end = ServerDate.Format(GameTimer.Now.AddHours(-1)), mode = [Server(4, GachaFreeType.Continue, end: later)] },
                    ],
                },
            ],
        };
        ResponseCache.MetaGetData!.master_gacha.list = [new() { gacha_id = 1, mode = [Master(1, 1), Master(2, 1), Master(3, 1)] }];

        FreeGachaNoticeManager.Set(record);
        Assert.Equal([1, 2], FreeGachaNoticeManager.FreeModes.Select(entry => entry.mode.id));

        Clock.Skip(TimeSpan.FromSeconds(2.1));
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.Equal([2], FreeGachaNoticeManager.FreeModes.Select(entry => entry.mode.id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoRegularGachaTheTopSaysSoAndTheAppStopsWaitingForIt(bool revivalOnly)
    {
        if (revivalOnly)
        {
            ResponseCache.MetaGetData!.master_gacha.list = [new() { gacha_id = 5, gacha_type = (int)GachaType.NormalChara }];
            GachaDataManager.Set(new() { list = [new() { type_gacha = [new() { id = 5, is_display = 1, is_revival = 1 }] }] });
        }

        var top = Templates.Instantiate<GachaTop>("Test/GachaTop");
        top.Init(-1);

        Assert.True(top.IsFirstUpdate);
        Assert.True(top.Transform.Find("Empty")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialStep.Home3, new[] { 1 })]
    [InlineData(TutorialStep.Quest1_3, new[] { 3 })]
    [InlineData(TutorialStep.End, new[] { 2, 3 })]
    public void TheTabsListWhatTheGuidedOpeningHasReached(TutorialStep step, int[] listed)
    {
        // The guided draw alone, then the regular draws, then the events' too; never one hidden, ended or unknown to the master data.
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, bRequest: false);
        ResponseCache.MetaGetData!.master_gacha.list =
        [
            new() { gacha_id = 1, gacha_type = (int)GachaType.Tutorial, sort_no = 1 },
            new() { gacha_id = 2, gacha_type = (int)GachaType.Event, sort_no = 2 },
            new() { gacha_id = 3, gacha_type = (int)GachaType.NormalChara, sort_no = 3 },
            new() { gacha_id = 4, gacha_type = (int)GachaType.NormalChara, sort_no = 4 },
            new() { gacha_id = 5, gacha_type = (int)GachaType.NomalMemory, sort_no = 5 },
        ];
        GachaDataManager.Set(new()
        {
            list =
            [
                new()
                {
                    type_gacha =
                    [
                        new() { id = 1, is_display = 1 }, new() { id = 2, is_display = 1 }, new() { id = 3, is_display = 1 },
                        new() { id = 4, is_display = 0 }, new() { id = 5, is_display = 1, end = "2020-01-01 00:00:00 +09:00" },
                        new() { id = 6, is_display = 1 },
                    ],
                },
            ],
        });

        var top = Templates.Instantiate<GachaTop>("Test/GachaTop");
        top.Init(-1);

        Assert.Equal(listed, Enumerable.Range(1, 6).Where(id => top.MenuView!.Get(id) != null));
    }

    [Fact]
    public void AnAnswerWithoutPrizesListsNoneOfTheDrawBefore()
    {
        ResponseCache.MetaGetData!.master_item.list = [.. ResponseCache.MetaGetData.master_item.list!, new() { item_id = 601, item_type = (int)ItemType.Exchange }];
        var result = Templates.Instantiate<GachaResult>("Test/GachaResult");
        var list = result.Transform.Find("resultManyView")!;

        result.Init(new() { lot = [new() { item_id = 601, get_count = 2 }, new() { item_id = 601, get_count = 1 }] }, 1);
        var before = list.ChildCount;
        result.Init(new() { lot = [] }, 1);
        FrameLoop.Step();

        Assert.Equal(3, before);
        Assert.Equal(1, list.ChildCount);
    }

    [Fact]
    public void APanelFilledOverFramesDropsTheDrawBeforeAtOnceAndAddsAPrizeAStep()
    {
        ResponseCache.MetaGetData!.master_item.list = [.. ResponseCache.MetaGetData.master_item.list!, new() { item_id = 601, item_type = (int)ItemType.Exchange }];
        var result = Templates.Instantiate<GachaResult>("Test/GachaResult");
        var list = result.Transform.Find("resultManyView")!;
        result.Init(new() { lot = [new() { item_id = 601, get_count = 9 }] }, 1);

        var filling = result.InitOverFrames(new() { lot = [new() { item_id = 601, get_count = 2 }, new() { item_id = 601, get_count = 1 }] }, 1);
        FrameLoop.Step();
        var counts = new List<int> { list.ChildCount };
        while (filling.MoveNext())
        {
            counts.Add(list.ChildCount);
        }

        Assert.Equal([1, 2, 3], counts);
        Assert.False(result.IsOpen);
    }

    [Fact]
    public void TheBannerKeptFromTheLastGachaStaysAmongTheBannersOfTheNext()
    {
        var board = Show([Master(1, 2, (Gems, 300, 300))], [Server(1)], banners: 3);
        Press(board, "Left");
        Assert.Equal(2, board.BannerIndex);
        Press(board, "Right");
        Assert.Equal(0, board.BannerIndex);
        Press(board, "Left");

        // Shown again with fewer banners, the board turns to the last it has, and with none to the first place.
        Offer(1, [Master(1, 2, (Gems, 300, 300))], [Server(1)], banners: 2);
        board.Init(GachaDataManager.Get(1));
        Assert.Equal(1, board.BannerIndex);
        Offer(1, [Master(1, 2, (Gems, 300, 300))], [Server(1)], banners: 0);
        board.Init(GachaDataManager.Get(1));
        Assert.Equal(0, board.BannerIndex);
        Assert.False(board.Transform.Find("Left")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATenDrawWithNothingItKnowsToPayWithGivesTheButtonAndTheArrowsBack()
    {
        const int Token = 601;
        ResponseCache.MetaGetData!.master_item.list = [.. ResponseCache.MetaGetData.master_item.list!, new() { item_id = Token, item_type = (int)ItemType.Exchange }];
        ItemDataManager.Set(new() { list = [new() { id = Token, free_count = 1 }] });
        var board = Show([Master(1, 2, (Token, 10, 10))], [Server(1)], banners: 2);

        Press(board, "Ten");

        Assert.NotEqual(0, board.Play10Button!.Button.Clicked.ListenerCount);
        Assert.True(board.Transform.Find("Left")!.SceneObject.ActiveSelf);
        Assert.True(board.Transform.Find("Right")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(500, 100, 5)]
    [InlineData(501, 100, 6)]
    [InlineData(500, null, 500)]
    [InlineData(500, 0, null)]
    [InlineData(500, -20, null)]
    public void ACoinShortageIsOfferedInGemsAtTheServersRateAndNotAtAll(int shortage, int? rate, int? gems) =>
        Assert.Equal(gems, GachaViewController.SupplyUnits(shortage, rate));

    [Fact]
    public void TheTimeOverDialogClosedByItsBackgroundRebuildsTheScreenAsItsButtonDoes()
    {
        var rebuilt = new List<int>();
        MIRLAK.SceneGacha.SceneGacha.Call_NextSequence = (sequence, _) => rebuilt.Add(sequence);
        var board = Show([Master(1, 2, (Gems, 300, 300))], [Server(1)], end: ServerDate.Format(GameTimer.Now.AddMinutes(-1)));

        Press(board, "Ten");
        var dialog = MIRLAK.Modal.ModalManager.ObjectList.Single().Transform;
        dialog.Find("Black_Base")!.GetComponent<PushButton>()!.Clicked.Invoke();

        Assert.Equal([(int)MIRLAK.SceneGacha.Sequence.Sequence.Setting], rebuilt);
    }

    private static void Press(GachaViewController board, string name) => board.Transform.Find(name)!.GetComponent<PushButton>()!.Clicked.Invoke();

    private static GachaViewController Show(MasterGacha.List.Mode[] masterModes, Mode[] modes, int banners = 0, string end = "")
    {
        Offer(1, masterModes, modes, banners, end);
        var board = Templates.Instantiate<GachaViewController>("Test/GachaBoard");
        board.Init(GachaDataManager.Get(1));
        return board;
    }

    // Banners of a kind the board does not draw, so that turning them loads nothing.
    private static void Offer(int id, MasterGacha.List.Mode[] masterModes, Mode[] modes, int banners = 0, string end = "")
    {
        ResponseCache.MetaGetData!.master_gacha.list = [new() { gacha_id = id, gacha_type = (int)GachaType.NormalChara, mode = masterModes }];
        var row = new MIRLAK.Network.Response.Gacha.List.TypeGacha
        {
            id = id,
            is_display = 1,
            end = end,
            mode = modes,
            background = [.. Enumerable.Range(0, banners).Select(_ => new MIRLAK.Network.Response.Gacha.List.TypeGacha.Background { type = 3 })],
        };
        GachaDataManager.Set(new() { list = [new() { type_gacha = [row] }] });
    }

    private static string Text(Transform root, string path) => root.Find(path)!.GetComponent<Label>()!.Text;

    private static MasterGacha.List.Mode Master(int id, int modeType, (int Item, int Need, int Original)? cost = null, int maxCount = 0) => new()
    {
        mode_id = id,
        mode_type = modeType,
        max_count = maxCount,
        cost = cost is { } price ? [new() { item_id = price.Item, need_count = price.Need, original_count = price.Original }] : [],
    };

    private static Mode Server(
        int id, GachaFreeType free = GachaFreeType.None, bool valid = true, string end = "", int count = 0, string close = "", bool isView = false) => new()
        {
            id = id,
            free_type = (int)free,
            is_valid = valid ? 1 : 0,
            end = end,
            count = count,
            close = close,
            is_view = isView ? 1 : 0,
        };
}
