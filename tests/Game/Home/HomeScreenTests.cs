/*
 * Exercises four separate pieces of the home screen: page text revealed letter by letter, notice
 * titles cut to fit a label, the choice of the featured shop offer, and the handover between two
 * status bars. The offer test fills the static response cache and shop data, which outlive a test,
 * so Dispose empties them after each one. The label and status bar tests build bare scene objects,
 * without a template.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneTouch.UI;
using UI;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace Hexmoor.Game.Tests.Home;

public sealed class HomeScreenTests : EngineTest
{
    /// <summary>
    /// Closing times so far off either way that an offer is plainly on sale or over, whatever day
    /// the tests run.
    /// </summary>
    private const string Future = "2999-01-01 00:00:00 +09:00";
    private const string Past = "2001-01-01 00:00:00 +09:00";

    public override void Dispose()
    {
        ShopDataManager.Reset();
        ResponseCache.MetaGetData = null;
        ResponseCache.ShopGetList = null;
        base.Dispose();
    }

    /// <summary>
    /// The count is the index of the last visible letter, tags left out: 0 shows "a", and 2 in "1
    /// &lt; 2" shows "1 &lt;", since a lone bracket is a letter. Tags open at the cut are closed
    /// innermost first. The hidden rest loses its style tags but keeps its pictures. An index past
    /// the last letter returns the page unchanged.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", 0, "<color=#ff0000>a</color><color=#00000000>bc</color>")]
    [InlineData("<b><i>ab</i></b>", 0, "<b><i>a</i></b><color=#00000000>b</color>")]
    [InlineData("a<img id=heart><b>b</b>", 0, "a<color=#00000000><img id=heart>b</color>")]
    [InlineData("1 < 2", 2, "1 <<color=#00000000> 2</color>")]
    [InlineData("<b>ab</b>", 2, "<b>ab</b>")]
    public void A_partly_typed_page_closes_its_tags_and_hides_the_rest(string page, int count, string expected) =>
        Assert.Equal(expected, RevealText.CreateDrawMessage(page, count));

    [Theory]
    [InlineData("Fog", false)]
    [InlineData("A_notice_far_too_long_for_the_one_line_that_it_is_given", true)]
    public void A_notice_title_is_cut_only_when_it_does_not_fit(string title, bool isCut)
    {
        var label = new SceneObject("Title").AddComponent<EmojiText>();
        (label.FontSize, label.Overflow, label.RectTransform.SizeDelta) = (20, TextOverflow.Truncate, new(200, 30));

        Widget_Canvas.SetFitText(label, title);

        Assert.Equal(isCut, label.Text.EndsWith("..."));
        Assert.StartsWith(label.Text.TrimEnd('.'), title);
        // Truncate drops letters that do not fit, so equal counts prove that the shortened text,
        // dots included, is really shown whole.
        Assert.Equal(label.Text.Length, label.Layout.VisibleCharacterCount);
    }

    [Theory]
    [InlineData("Fog <img id=heart> expected over the moor again tonight, and on the bridge", 1)]
    [InlineData("Fog expected over the moor again tonight <img id=heart>", 0)]
    public void A_cut_notice_title_keeps_whole_the_pictures_that_still_show(string title, int pictures)
    {
        var label = new SceneObject("Title").AddComponent<EmojiText>();
        (label.FontSize, label.Overflow, label.RectTransform.SizeDelta) = (20, TextOverflow.Truncate, new(200, 30));

        Widget_Canvas.SetFitText(label, title);

        // The label shows its pictures as placeholders, one for each tag that it was given.
        Assert.EndsWith("...", label.Text);
        // The first title has its picture near the start, before the cut, and keeps it; the second
        // has it at the very end, where it goes with the words cut off.
        Assert.Equal(pictures, label.ImageDatas.Count);
        Assert.Equal(pictures, label.Text.Count(letter => letter == EmojiText.Space));
        Assert.Equal(label.Text.Length, label.Layout.VisibleCharacterCount);
        Assert.StartsWith("Fog ", label.Text);
    }

    [Fact]
    public void The_featured_offer_is_the_first_on_sale_or_else_the_last_pictured_product()
    {
        // Product 1 is pictured but not displayed, 2 and 3 tie on sort number, and 4 is displayed
        // but has no picture.
        Lineup[] lineups =
        [
            new() { id = 1, sort_no = 1, is_display = 0 }, new() { id = 2, sort_no = 2, is_display = 1 },
            new() { id = 3, sort_no = 2, is_display = 1 }, new() { id = 4, sort_no = 9, is_display = 1 },
        ];
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_shop.list =
            [new() { shop_id = 1, lineup = [.. lineups.Select(row => new MasterShop.List.Lineup { lineup_id = row.id, image = row.id < 4 ? "tea" : "" })] }];
        ResponseCache.ShopGetList = new() { shop = { list = [new() { id = 1, shop_type = 1, lineup = lineups }] } };
        ResponseCache.ShopGetList.shop.Cache();

        // Product 2 wins although it is offered last: the sort number decides, not the order of
        // the offers, and the tie with 3 goes to the earlier lineup row.
        Assert.Equal(2, Choose((1, Future), (4, Future), (3, Future), (2, Future)));
        // With 2 closed, 4 is taken even without a picture, which only the fallback asks for.
        Assert.Equal(4, Choose((2, Past), (4, Future)));
        // Neither offer can be used, 1 being undisplayed and 99 unknown, so the answer is 3, a
        // product that was not among the offers.
        Assert.Equal(3, Choose((1, Future), (99, Future)));

        static int? Choose(params (int Id, string Close)[] offers) =>
            FeaturedOffer.Choose([.. offers.Select(offer => new Widget.Shop { shop_lineup_id = offer.Id, close = offer.Close })])?.shop_lineup_id;
    }

    [Fact]
    public void A_second_status_bar_waits_hidden_and_takes_over_from_the_first()
    {
        var first = new SceneObject("First").AddComponent<PhoneUIManager>();
        var second = new SceneObject("Second").AddComponent<PhoneUIManager>();
        // Set on the first bar alone; the second ends up on the matching layer, so the render type
        // passes on along with the role.
        first.CurrentRenderType = PhoneUIManager.RenderType.TypeVedudEvorHeader;
        Assert.False(second.SceneObject.ActiveSelf);

        EngineObject.DestroyImmediate(first.SceneObject);

        Assert.Same(second, PhoneUIManager.Instance);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal((int)EngineUtil.Layer.VedudEvorHeader, second.SceneObject.Layer);
        EngineObject.DestroyImmediate(second.SceneObject);
        Assert.Null(PhoneUIManager.Instance);
    }
}
