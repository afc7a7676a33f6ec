/*
 * Checks the rules behind the pickup showcase and its popup: which cards and previews appear, in
 * what order, with which layout, clip and loop. Most tests call static functions directly, with no
 * dialog built. The constructor puts cards, room dates and items into the shared master cache,
 * WithRewards then gives one card the rewards under test, and Types turns such a card into the
 * three presentations the popup would use. Tests that change other static state, such as the
 * window size or the event managers, put it back themselves.
 */
using System.Numerics;
using MIRLAK.App;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using PickupGacha;
using static MIRLAK.Common.CardRewardUI;
using Kind = MIRLAK.Modal.Pickup.ModalPickup.RewardKind;
using Reward = MIRLAK.Network.Response.MasterCharaCard.List.TreeReward;

namespace Hexmoor.Game.Tests.Pickup;

public sealed class PickupShowcaseTests : EngineTest
{
    private const int Card = 10032;

    public PickupShowcaseTests()
    {
        ResponseCache.MetaGetData = new();
        var master = ResponseCache.MetaGetData;
        master.master_chara_card.list = [new() { card_id = Card, chara_id = 1, rarity = 5 }, new() { card_id = 10017, chara_id = 2, rarity = 3 },
            new() { card_id = 10018, chara_id = 5, rarity = 3 }];
        master.master_room_date.list = [new() { collection_id = 1, room_date_type = 1 }, new() { collection_id = 3, room_date_type = 3 },
            new() { collection_id = 9, room_date_type = 2 }];
        // Item 50 has a master row like the other two but no rank in the item table, so it serves
        // as the item that is left out.
        master.master_item.list = [new() { item_id = 491 }, new() { item_id = 1497 }, new() { item_id = 50 }];
    }

    [Theory]
    [InlineData(false, false, 1, "Pickup_In_02")]
    [InlineData(false, true, 1, "Pickup_In_Move")]
    [InlineData(true, false, 0, "Pickup_In_01")]
    [InlineData(true, true, 2, "Pickup_In_Move_02")]
    public void TheLayoutAndInClipFollowTheExtrasAndTheAnimation(bool extras, bool anime, int layout, string clip)
    {
        Assert.Equal(layout, ModalPickup.LayoutIndex(extras, anime));
        Assert.Equal(clip, ModalPickup.InClip(extras, anime));
    }

    /// <summary>
    /// The unit size 288.6 by 444.2 is expected at scales 2, 1 and 0.5. At scale 2 the width is
    /// 576, twice the whole 288, and not the 577 that 288.6 doubled would be cut to.
    /// </summary>
    [Theory]
    [InlineData(2668, 1500, 576, 888)]
    [InlineData(1334, 750, 288, 444)]
    [InlineData(667, 375, 144, 222)]
    public void TheFiguresPictureHasTwoPixelsToAUnitOrThoseThatTheWindowShows(int windowWidth, int windowHeight, int width, int height)
    {
        Screen.SetWindowSize(windowWidth, windowHeight);
        try
        {
            Assert.Equal((width, height), CharacterController.FigureTextureSize(new Vector2(288.6f, 444.2f)));
        }
        finally
        {
            // The window size is static, so it must be reset even when the assertion fails, or
            // later layout tests would run at this size.
            Screen.Reset();
        }
    }

    [Fact]
    public void PreviewsComeInTheirTurningOrder()
    {
        // The rewards are given out of turn, with the room date third, so the expected list proves
        // an order by kind and not by position in the tree.
        var card = WithRewards((TreeRewardType.Costume, 5), (TreeRewardType.RoomDateCostume, 6), (TreeRewardType.RoomDate, 1), (TreeRewardType.RhythmGameCostume, 7));
        Assert.Equal([Kind.RoomdateMovie, Kind.TreeDCostume, Kind.EmoteCostume, Kind.RythmGameCostume], ModalPickup.RewardKindsOf(card));
        Assert.Empty(ModalPickup.RewardKindsOf(WithRewards((TreeRewardType.Item, 50))));
    }

    [Fact]
    public void TheAppealIsSortedAndKeepsOnlyCardsInPeriodWithARoute()
    {
        // Of the six entries three must fall out: 10017 once for a release a day ahead and once
        // for a close a day past, and 99 because no master card has that id. The entries that stay
        // have neither date set, so a missing date does not close a card. All four ids get a gacha
        // route, so the route is not what drops any of them.
        var now = GameTimer.Now;
        var appeal = new AppealCard
        {
            list =
            [
                new() { id = 10018, sort_no = 3, movie_still_type = 5 },
                new() { id = Card, sort_no = 1, movie_still_type = 4 },
                new() { id = 10017, sort_no = 2 },
                new() { id = 10017, sort_no = 4, release = ServerDate.Format(now.AddDays(1)) },
                new() { id = 10017, sort_no = 5, close = ServerDate.Format(now.AddDays(-1)) },
                new() { id = 99, sort_no = 6 },
            ],
            target_access = new()
            {
                target = [.. new[] { Card, 10017, 10018, 99 }.Select(id => new TargetAccess.Target
                {
                    target_type = (int)TaTargetType.Card, id = id, access = [new() { access_type = (int)TaAccessType.Gacha, id = 2, is_able = 1 }],
                })],
            },
        };

        var cards = ModalPickup.CardsOf(appeal);
        Assert.Equal([Card, 10017, 10018], cards.Select(card => card.CardId));
        // The picture number comes from movie_still_type: here 4 and an unset type give 0, and 5
        // gives 1.
        Assert.Equal([0, 0, 1], cards.Select(card => card.ImageNo));
    }

    [Fact]
    public void BarsKeepTheirOrderAndSplitTheRoomDatesByKind()
    {
        // Room dates 1, 3 and 9 have the types 1, 3 and 2, yet they make two bars, so two of the
        // types share one. The rewards are listed in another order than the bars.
        var card = WithRewards((TreeRewardType.Item, 491), (TreeRewardType.Voice, 4), (TreeRewardType.HomeStillPremium, 2), (TreeRewardType.RoomDate, 1),
            (TreeRewardType.RoomDate, 3), (TreeRewardType.RoomDate, 9));
        Assert.Equal(
            [RewardIconType.HomeStillPremium, RewardIconType.RoomDateSituation, RewardIconType.RoomDateVideoCall, RewardIconType.Voice, RewardIconType.Item],
            RewardList.Categories(card));
        // An item without a rank makes no bar, even though it is a reward of the tree.
        Assert.DoesNotContain(RewardIconType.Item, RewardList.Categories(WithRewards((TreeRewardType.Item, 50))));
    }

    [Fact]
    public void ItemsRankByTheirTableAndLevelsReadLowestFirst()
    {
        // A lower number ranks first, and -1 marks an item that the table does not hold, so -1
        // must be sorted out before ranks are compared.
        Assert.True(RewardItem.ItemPriority(1497) < RewardItem.ItemPriority(491));
        Assert.Equal(-1, RewardItem.ItemPriority(50));
        // A single level gives no text, just as an empty list does; two levels give two lines.
        Assert.Equal("", RewardItem.SkillLevelText([1]));
        Assert.Equal("", RewardItem.SkillLevelText([]));
        Assert.Equal(2, RewardItem.SkillLevelText([3, 1]).Split('\n').Length);
        var levels = new List<int> { 3, 1 };
        // SkillLevelText sorts the list it is given in place, so a caller that still needs its own
        // order has to pass a copy.
        RewardItem.SkillLevelText(levels);
        Assert.Equal([1, 3], levels);
    }

    /// <summary>
    /// Picture 0 calls for a Before loop and picture 1 for an After loop. A type that already fits
    /// the picture keeps its own loop, as AfterNAB does with 1, while a type from the other side
    /// falls back to BeforeN or AfterNA.
    /// </summary>
    [Theory]
    [InlineData(MovieStillType.BeforeNA, 0, MovieStillType.BeforeNA)]
    [InlineData(MovieStillType.BeforeNA, 1, MovieStillType.AfterNA)]
    [InlineData(MovieStillType.BeforeNB, 1, MovieStillType.AfterNA)]
    [InlineData(MovieStillType.AfterNAB, 0, MovieStillType.BeforeN)]
    [InlineData(MovieStillType.AfterNAB, 1, MovieStillType.AfterNAB)]
    public void AStillLoopsByItsTypeAndThePictureShown(MovieStillType type, int imageNo, MovieStillType loop) =>
        Assert.Equal(loop, CardInfo.LoopKey((int)type, imageNo));

    [Fact]
    public void APopupCardIsPresentedByWhatItUnlocks()
    {
        Assert.Equal((DataType.Empty, DataType.Invalid, DataType.Invalid), Types(WithRewards()));
        // The cut-in takes the first place when the card has one, which pushes the emote and the
        // 3D costume into their Add_ forms. Without it, as in the check two below, the emote leads
        // and the costume moves up to second place.
        Assert.Equal((DataType.CutinAnime, DataType.Add_Emote, DataType.Add_Costume3D_2),
            Types(WithRewards((TreeRewardType.Costume, 5), (TreeRewardType.RoomDateCostume, 6)), anime: true, appeal: true));
        Assert.Equal((DataType.Costume3D, DataType.Invalid, DataType.Invalid), Types(WithRewards((TreeRewardType.RoomDateCostume, 6)), appeal: true));
        Assert.Equal((DataType.Emote, DataType.Add_Costume3D, DataType.Invalid),
            Types(WithRewards((TreeRewardType.Costume, 5), (TreeRewardType.RoomDateCostume, 6)), appeal: true));
        // The costume reward is there, but with is_appeal_costume at 0 it is not presented and the
        // card counts as empty.
        Assert.Equal((DataType.Empty, DataType.Invalid, DataType.Invalid), Types(WithRewards((TreeRewardType.Costume, 5))));
    }

    [Fact]
    public void ThePopupsTablesKeepWithinTheirBounds()
    {
        // Values outside a table are held at its edge or given a neutral result. Five cards use
        // layout 2 like three, rarity 0 and 1 both take sprite 0, and rarity 9 takes 5, the last
        // of six. Index 13 gives an empty motion and a height of 0.
        Assert.Equal([0, 1, 2, 2], new[] { 1, 2, 3, 5 }.Select(CardsInfo.LayoutIndex));
        Assert.Equal([0, 0, 5], new[] { 0, 1, 9 }.Select(rarity => Direction.RaritySprite(rarity, 6)));
        Assert.Equal(Direction.MotionOf(4), Direction.MotionOf(7));
        Assert.Equal("", Direction.MotionOf(13));
        Assert.Equal((0.23f, 0f), (Direction.ModelHeightOf(10), Direction.ModelHeightOf(13)));
        Assert.Equal((1f, 0f), (Direction.MotionStartOf(8), Direction.MotionStartOf(1)));
        Assert.Equal(6.016667f, Direction.animeDatas[DataType.MovieStill].skipTime, 4);
        Assert.False(Direction.animeDatas.ContainsKey(DataType.Invalid));
    }

    [Fact]
    public void AListNamesAnEventUntilItsOwnLimitAndNeverInARevival()
    {
        var now = GameTimer.Now;
        // Event 7 starts in a day, so it is named now but not for a time two days on. Event 8 has
        // an end a day past in the event data, yet the celebration's close two days ahead keeps it
        // named.
        ResponseCache.MetaGetData!.master_event.list = [new() { id = 7, start = ServerDate.Format(now.AddDays(1)) }, new() { id = 8 }];
        // The event data is static, so whatever another test left is cleared before this test sets
        // its own.
        MIRLAK.Data.EventDataManager.Reset();
        MIRLAK.Data.EventDataManager.Set(new() { list = [new() { id = 8, end = ServerDate.Format(now.AddDays(-1)) }] });
        BirthdayCelebrate.DataManager.Set(new() { list = [new() { id = 8, close = ServerDate.Format(now.AddDays(2)) }] });

        Assert.True(MIRLAK.Gacha.UI.CardEntryEvent.IsShown(7, now, false));
        Assert.False(MIRLAK.Gacha.UI.CardEntryEvent.IsShown(7, now.AddDays(2), false));
        Assert.False(MIRLAK.Gacha.UI.CardEntryEvent.IsShown(7, now, true));
        Assert.True(MIRLAK.Gacha.UI.CardEntryEvent.IsShown(8, now, false));
        Assert.False(MIRLAK.Gacha.UI.CardEntryEvent.IsShown(0, now, false));
        BirthdayCelebrate.DataManager.Reset();
        MIRLAK.Data.EventDataManager.Reset();
    }

    /// <summary>
    /// Both flags are written on every call, so one set for an earlier check does not carry over
    /// into the next.
    /// </summary>
    private static (DataType, DataType, DataType) Types(ICardData card, bool anime = false, bool appeal = false)
    {
        var master = ((CharaCardData)card).masterCharaCard!;
        (master.is_anime, master.is_appeal_costume) = (anime ? 1 : 0, appeal ? 1 : 0);
        PickupGacha.Loader.GetDataTypes(card, out var first, out var second, out var third);
        return (first, second, third);
    }

    /// <summary>
    /// Every call rewrites tree_reward on the row that GetCharaCard returns for the same card id.
    /// Build a card and check it before asking for the next one, since two cards made here may
    /// share their rewards.
    /// </summary>
    private static ICardData WithRewards(params (TreeRewardType Type, int Id)[] rewards)
    {
        var master = ResponseCache.MetaGetData!.GetCharaCard(Card)!;
        master.tree_reward = [.. rewards.Select(reward => new Reward { type = (int)reward.Type, id = reward.Id })];
        return new CharaCardData(master, null, 0);
    }
}
