using Hexmoor.Game.Tests.Foundation;
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Badges;

// Each badge is set up with something waiting and with nothing, answered, and read after every step.
public sealed class BadgeAgreementTests : FrameworkTest
{
    private const int Coin = 2;

    public BadgeAgreementTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Coin, item_type = (int)ItemType.Virtual }];
    }

    public override void Dispose()
    {
        PresentDataManager.Set(new Present { list = [] });
        InfoDataManager.Set(null);
        ShopDataManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    // The home's presents button and the post's icon read one count: the icon counts presents as the home does, and marks a notice
    // or a link with "!" only once no present waits, so that it never leads to "No presents are waiting" as though one did.
    [Fact]
    public void The_posts_icon_counts_the_presents_that_the_home_counts_and_marks_only_what_else_waits()
    {
        var icon = ShowAppIcon<PostMenuUI>("PostMenuUI");
        var count = icon.Transform.FindDeep("Count")!.GetComponent<Label>()!;

        string Shown()
        {
            icon.UpdatePlayableInfo();
            Assert.Equal(PresentDataManager.WaitingCount > 0 ? PresentDataManager.WaitingCount : (int?)null, icon.IsDrawNumber ? icon.BadgeCount : null);
            return count.SceneObject.ActiveInHierarchy ? count.Text : "";
        }

        PresentDataManager.Set(new Present { list = [Coins(1), Coins(2), Coins(3)] });
        InfoDataManager.Set(new Info { list = [new() { id = 9, is_new = 1 }] });
        Assert.Equal("3", Shown());

        PresentDataManager.ReceivedPresents([.. PresentDataManager.GetsByUnGetPresent()]);
        Assert.Equal("!", Shown());

        InfoDataManager.Set(new Info { list = [new() { id = 9, is_new = 0 }], url = [new() { id = 10, is_new = 1 }] });
        Assert.Equal("!", Shown());

        InfoDataManager.Set(new Info { list = [new() { id = 9, is_new = 0 }], url = [new() { id = 10, is_new = 0 }] });
        Assert.Equal("", Shown());

        PresentDataManager.Set(new Present { list = [Coins(4)] });
        Assert.Equal("1", Shown());
    }

    // The lodgings' icon says "!" while the memory box holds a date not yet had, once the opening is over: a daily date, a date had,
    // or one that the master does not know marks nothing, nor does what else is new inside, such as a floor's happening.
    [Fact]
    public void The_lodgings_icon_marks_only_a_memory_box_date_still_to_have()
    {
        var icon = ShowAppIcon<RoomDateMenuUI>("RoomDateMenuUI");
        var count = icon.Transform.FindDeep("Count")!.GetComponent<Label>()!;
        ResponseCache.MetaGetData!.master_room_date.list = [new() { room_date_id = 1 }, new() { room_date_id = 2, is_daily = 1 }];

        string Shown(params (int Date, int Clear)[] box)
        {
            ResponseCache.CharacterGetRoomDate = new();
            ResponseCache.CharacterGetRoomDate.room_date.memory_box = [.. box.Select(entry => new MIRLAK.Network.Response.RoomDate.MemoryBox { room_date_id = entry.Date, is_clear = entry.Clear })];
            icon.UpdatePlayableInfo();
            return count.SceneObject.ActiveInHierarchy ? count.Text : "";
        }

        try
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
            Assert.Equal(["!", "", "", "", ""], new[] { Shown((1, 0)), Shown((1, 1)), Shown((2, 0)), Shown((3, 0)), Shown() });
            Assert.Equal("!", Shown((2, 0), (1, 0)));

            TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
            icon.ResetBadgeNum();
            Assert.Equal("", Shown((1, 0)));
        }
        finally
        {
            ResponseCache.CharacterGetRoomDate = null;
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, 0, bRequest: false);
        }
    }

    // A tab of the clips' shop is marked while it holds a time-limited good that can still be bought, and not once it is bought up.
    [Theory]
    [InlineData(true, 0, 1, true)]
    [InlineData(true, 1, 1, false)]
    [InlineData(true, 1, 0, true)]
    [InlineData(false, 0, 1, false)]
    public void A_clip_shop_tab_is_marked_only_for_a_limited_good_still_to_buy(bool limited, int bought, int limit, bool marked)
    {
        ResponseCache.MetaGetData!.master_shop.list = [new() { shop_id = 1, lineup = [new() { lineup_id = 5, limit_count = limit }] }];
        var good = new ShopDataManager.LineupData(new Shop.List.Lineup
        {
            id = 5,
            buy_count = bought,
            close = limited ? ServerDate.Format(GameTimer.Now.AddDays(3)) : "",
        });

        Assert.Equal(marked, global::Rediruv.Shop.IsLimited(good));
    }

    // A duplicate card's skill panel names the skill that rose: the slot's own title, or else the card's skill name.
    [Theory]
    [InlineData("Footlights", "Stage presence", "Footlights")]
    [InlineData("", "Stage presence", "Stage presence")]
    public void A_draws_skill_panel_names_the_skill(string slotTitle, string cardSkillName, string shown)
    {
        ResponseCache.MetaGetData!.master_chara_card.list =
            [new() { card_id = 7, passive_skill_id = 50, passive_skill_name = cardSkillName, passive_skill = [new() { no = 1, id = 50, title = slotTitle }] }];
        var panel = Show<CardCutinSkillInfo>("""
            <Node view="CardCutinSkillInfo">
              <Label name="Before" field="textSkillName"/><Label name="After" field="textSkillName"/>
            </Node>
            """);

        Assert.True(panel.Init(new CardDataManager.CharaCardData(new CharaCard.List { card_id = 7, passive_skill = [new() { no = 1, lv = 1 }] }), 1, 2));

        Assert.All(new[] { "Before", "After" }, side => Assert.Equal(shown, panel.Transform.FindDeep(side)!.GetComponent<Label>()!.Text));
    }

    private static Present.List Coins(int id) => new() { id = id, reward_item = [new() { item_id = Coin, count = 10 }], limit_time = "" };
}
