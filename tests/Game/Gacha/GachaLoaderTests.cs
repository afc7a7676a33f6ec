using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Network;
using TypeGacha = MIRLAK.Network.Response.Gacha.List.TypeGacha;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class GachaLoaderTests : EngineTest
{
    [Fact]
    public void NothingIsLoadingForAnEmptyListOrAnIdBelowZero()
    {
        GachaLoader.RequestLoadImages([], -1);

        Assert.False(GachaLoader.IsLoadingByGachaId(1));
        Assert.False(GachaLoader.IsLoadingByGachaId(-5));
        Assert.False(GachaLoader.IsLoading());
    }

    [Fact]
    public void AGachaThatTheMasterDataLacksIsNotWaitedFor()
    {
        GachaLoader.RequestLoadImages([new GachaDataManager.GachaData(new TypeGacha { id = 7 })], 7);

        Assert.False(GachaLoader.IsLoadingByGachaId(7));
        Assert.Null(GachaLoader.GetTopImage(7, false));

        GachaLoader.Cleanup();

        Assert.False(GachaLoader.IsLoading());
        Assert.Null(GachaLoader.GetLogoImage(7));
    }

    // The gacha's opening waits for its first banner and logo: a new list that drops them, as a second opening's does, ends that wait.
    [Fact]
    public void AWaitOnTheFirstBannerEndsWhenANewListDropsIt()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_gacha.list = [new() { gacha_id = 7 }];
        GachaLoader.RequestLoadImages([new GachaDataManager.GachaData(new TypeGacha { id = 7 })], 7);
        Assert.True(GachaLoader.IsLoadingByGachaId(7));
        var wait = GachaLoader.StartRoutineByInstance(GachaLoader.WaitForImages(7));

        GachaLoader.RequestLoadImages([], -1);
        FrameLoop.Step();
        FrameLoop.Step();
        Assert.True(wait is { IsDone: true });
        TakeErrors();
        ResponseCache.MetaGetData = null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void ABannerWithoutAMovingStillTypeAsksForNoStill(int movieStillType) =>
        Assert.Null(GachaLoader.StillBundleName(new TypeGacha.Background { type = 2, card_id = 10034, movie_still_type = movieStillType }));
}
