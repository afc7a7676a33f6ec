/*
 * Checks that the notice managers put a notice into `SaveData.Instance.noticeMng` once per
 * occasion. Events, gachas and exchange shops are looked at as a frame is stepped, while cards and
 * job places are judged inside a direct call. The tests swap in a fresh notice store between
 * looks, so whatever is then found came from the latest look, while the manager keeps its own
 * memory of what it has told. That memory, the master data and the tutorial step are static, so
 * they are cleared around the tests.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Notice;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeWatcherTests : EngineTest
{
    public NoticeWatcherTests()
    {
        // A watcher left by another test, with its own events, would tell them here too.
        EventNoticeManager.Reset();
        EventNoticeManager.DestroySingleton();
        // The constructor replaces the store too, so that a notice saved by an earlier test is not
        // read as this one's.
        SaveData.Instance.noticeMng = new();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        EventNoticeManager.Reset();
        EventNoticeManager.DestroySingleton();
        CardNoticeManager.Reset();
        GachaNoticeManager.Reset();
        GachaNoticeManager.DestroySingleton();
        SpecialExchangeNoticeManager.DestroySingleton();
        ShopDataManager.Reset();
        // The tutorial step is static and some tests move it to `End`, so it goes back to 0,
        // without a request.
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        base.Dispose();
    }

    /// <summary>
    /// With 23 hours left the event is inside its last day and is told; with 30 it is not yet. An
    /// event of type `Other` stays untold even at 23 hours.
    /// </summary>
    [Theory]
    [InlineData(EventType.Normal, 23, true)]
    [InlineData(EventType.Normal, 30, false)]
    [InlineData(EventType.Other, 23, false)]
    public void An_event_is_told_once_as_its_last_day_begins(EventType kind, int hoursLeft, bool isTold)
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        ResponseCache.MetaGetData = new();
        // The kind is given only here, in the master row, which is tied to the running event by
        // the id 7 they share.
        ResponseCache.MetaGetData.master_event.list = [new() { id = 7, type = (int)kind }];
        var running = new EventDataManager.EventData(new ReleaseEvent.List { id = 7 })
        {
            Data = { Start = GameTimer.Now.AddDays(-3), End = GameTimer.Now.AddHours(hoursLeft) },
        };

        EventNoticeManager.UpdateEventData([running]);
        FrameLoop.Step();
        var told = SaveData.Instance.noticeMng.Get((int)ToastType.EventLast);
        // The second frame starts with an empty store while the event is still in its last day, so
        // a repeated notice would show up in it.
        SaveData.Instance.noticeMng = new();
        FrameLoop.Step();

        Assert.Equal(isTold ? 7 : null, told?.optionID);
        Assert.Null(SaveData.Instance.noticeMng.Get((int)ToastType.EventLast));
    }

    [Fact]
    public void Cards_made_makeable_together_are_told_once_and_a_card_again_after_it_fell_short_but_none_held_at_the_start()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_fragment.list =
            [new() { item_id = 1, card_id = 10, need_num = 5 }, new() { item_id = 2, card_id = 20, need_num = 5 }, new() { item_id = 3, card_id = 30, need_num = 5 }];

        // Hands the manager one batch of fragment counts and tells whether a notice is there
        // afterwards: 1 or 0, not how many. Each card needs 5 fragments.
        int Told(params (int Item, int Held)[] records)
        {
            SaveData.Instance.noticeMng = new();
            CardNoticeManager.Set([.. records.Select(record => new CardDataManager.CardFragmentData(new() { item_id = record.Item, have_num = record.Held }))]);
            return SaveData.Instance.noticeMng.Get((int)ToastType.CardFragment) is null ? 0 : 1;
        }

        // A card that the player could already make when the game started is no news, at this start or the next.
        Assert.Equal(0, Told((1, 4), (2, 6), (3, 0)));
        // Items 1 and 3 reach 5 in the same batch. Item 2 is left out here, and its return with 6
        // in the next batch is no news: absence does not count as falling short.
        Assert.Equal(1, Told((1, 5), (3, 5)));
        Assert.Equal(0, Told((1, 5), (2, 6), (3, 5)));
        // Dropping to 4 makes card 1 unmakeable again, which is what lets the later 5 be told
        // anew.
        Assert.Equal(0, Told((1, 4)));
        Assert.Equal(0, Told((2, 6)));
        Assert.Equal(1, Told((1, 5)));

        CardNoticeManager.Reset();
        // After a reset the next batch is a first one again, so what it holds counts as already
        // known.
        Assert.Equal(0, Told((1, 5), (2, 6), (3, 5)));
    }

    [Fact]
    public void An_event_told_of_in_its_last_day_is_not_told_again_before_a_restart()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        var running = new EventDataManager.EventData(new ReleaseEvent.List { id = 7 })
        {
            Data = { Start = GameTimer.Now.AddDays(-3), End = GameTimer.Now.AddHours(23) },
        };

        EventNoticeManager.UpdateEventData([running]);
        FrameLoop.Step();
        // The end moves out of the last day and back in, with a frame at each stage for the
        // watcher to see it. Unlike a card, an event is not armed again by this; only the reset
        // below does that.
        running.Data.End = GameTimer.Now.AddHours(30);
        FrameLoop.Step();
        running.Data.End = GameTimer.Now.AddHours(20);
        SaveData.Instance.noticeMng = new();
        FrameLoop.Step();
        Assert.Null(SaveData.Instance.noticeMng.Get((int)ToastType.EventLast));

        EventNoticeManager.Reset();
        EventNoticeManager.UpdateEventData([running]);
        FrameLoop.Step();
        Assert.Equal(7, SaveData.Instance.noticeMng.Get((int)ToastType.EventLast)?.optionID);
    }

    [Fact]
    public void Free_draws_of_two_gachas_in_one_frame_are_told_once_and_a_gacha_again_after_its_draw_was_used()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_gacha.list = [new() { gacha_id = 1, gacha_type = (int)GachaType.NormalChara }, new() { gacha_id = 2, gacha_type = (int)GachaType.NomalFree }];
        List<GachaDataManager.GachaData> gachas = [Free(1), Free(2)];

        int? Told()
        {
            SaveData.Instance.noticeMng = new();
            FrameLoop.Step();
            return SaveData.Instance.noticeMng.Get((int)ToastType.FreeGacha)?.optionID;
        }

        // The manager is given the list once. Later changes are made to the same objects, and it
        // notices them on the next frame.
        GachaNoticeManager.Set(gachas);
        // Both draws are free in this frame, and the notice carries the id of the first gacha, 1.
        // The second gets no notice of its own in the next frame.
        Assert.Equal(1, Told());
        Assert.Null(Told());
        // A frame has to pass with the draw used up, or the watcher would see no change when it
        // becomes valid again.
        gachas[1].Data.mode![0].is_valid = 0;
        Assert.Null(Told());
        gachas[1].Data.mode![0].is_valid = 1;
        Assert.Equal(2, Told());

        static GachaDataManager.GachaData Free(int id) =>
            new(new() { id = id, is_display = 1, mode = [new() { id = 1, free_type = (int)GachaFreeType.First, is_valid = 1 }] });
    }

    [Fact]
    public void An_exchange_shop_in_its_last_day_is_told_of_once_until_a_restart()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        var shop = new Shop.List { id = 4, shop_type = (int)ShopType.EventTrade, close = ServerDate.Format(GameTimer.Now.AddHours(20)) };
        ShopDataManager.Set(new Shop { list = [shop] });

        int? Told()
        {
            SaveData.Instance.noticeMng = new();
            FrameLoop.Step();
            return SaveData.Instance.noticeMng.Get((int)ToastType.EventTrade)?.optionID;
        }

        SpecialExchangeNoticeManager.Reset();
        Assert.Equal(4, Told());
        // The closing time is held as text, so the test rewrites it on the same shop: 30 hours is
        // outside the last day, 10 is inside again, and neither brings a second notice.
        shop.close = ServerDate.Format(GameTimer.Now.AddHours(30));
        Assert.Null(Told());
        shop.close = ServerDate.Format(GameTimer.Now.AddHours(10));
        Assert.Null(Told());
        // The reset forgets which shops were told of but not the shops themselves, so shop 4 is
        // told again without being set anew.
        SpecialExchangeNoticeManager.Reset();
        Assert.Equal(4, Told());
    }

    /// <summary>
    /// A place opens when its level is above `from` and at most `to`. From 9 to 12 opens those at
    /// 10 and 12; from 12 to 13 opens none; from 10 to 11 reaches only the one marked `is_vip`,
    /// which is not told.
    /// </summary>
    [Theory]
    [InlineData(9, 12, true)]
    [InlineData(12, 13, false)]
    [InlineData(10, 11, false)]
    public void A_level_up_tells_of_the_job_places_it_opens_but_not_of_the_paid_ones(int from, int to, bool isTold)
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_job.columns =
        [
            new() { no = 1, need_lv = 10 }, new() { no = 2, need_lv = 12 }, new() { no = 3, need_lv = 11, is_vip = 1 },
        ];

        JobNoticeManager.CheckOpenJobColumns(from, to);

        Assert.Equal(isTold, SaveData.Instance.noticeMng.Get((int)ToastType.JobColumns) is not null);
    }
}
