using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Shop.UI;
using ShopBanner = MIRLAK.Network.Response.Shop.Banner;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class BannerCarouselTests : FrameworkTest
{
    public BannerCarouselTests() => ResponseCache.MetaGetData = new()
    {
        master_banner = new() { list = [.. new[] { 3, 1, 2 }.Select(id => new MasterBanner.List { bannar_id = id, sort_no = id, banner_code = $"B{id}" })] },
    };

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    /// <summary>
    /// The special tab builds its carousel again whenever the shop list changes. The banners that it holds come and go with what is bought
    /// and what opens, and each build must leave the carousel as its own banners ask: none hides it, one shows it unswipeable, more can be
    /// swiped again, with a dot for each.
    /// </summary>
    [Fact]
    public void EachBuildShowsItsOwnBanners_WhateverTheBuildBeforeLeft()
    {
        var carousel = Templates.Instantiate("Shop/Banner_View").GetComponent<BannerViewController>()!;
        Step();
        var (scroll, snap) = (carousel.GetComponentInChildren<ScrollView>()!, carousel.GetComponentInChildren<CenterOnChild>()!);

        carousel.Init([], null);
        Step();
        Assert.False(carousel.SceneObject.ActiveSelf);

        carousel.Init(Banners(2), null);
        Step(2);
        Assert.True(carousel.SceneObject.ActiveSelf);
        Assert.Equal((false, false), (scroll.Enabled, snap.Enabled));
        Assert.Single(Dots(carousel));

        carousel.Init(Banners(3, 1, 2), null);
        Step(2);
        Assert.True(carousel.SceneObject.ActiveSelf);
        Assert.Equal((true, true), (scroll.Enabled, snap.Enabled));
        Assert.Equal(3, carousel.BannerUIs.Count);
        Assert.Equal(3, Dots(carousel).Count);
    }

    private static ShopBanner[] Banners(params int[] ids) => [.. ids.Select(id => new ShopBanner { banner_id = id })];

    private static List<PageUI> Dots(BannerViewController carousel) =>
        [.. carousel.GetComponentsInChildren<PageUI>(includeInactive: false)];
}
