using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneGacha;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class GachaOpeningTests : EngineTest
{
    // A birthday event that another test left open and ended, or an opening that a notice's route set in another test, would ask
    // for the list whatever this opening names.
    public GachaOpeningTests()
    {
        MIRLAK.Data.UserBirthdayEventDataManager.Reset();
        SceneGacha.option.Reset();
    }

    public override void Dispose()
    {
        ResponseCache.GachaGetList = null;
        SceneGacha.option.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(-1, new int[0], false)]
    [InlineData(2, new int[0], false)]
    [InlineData(7, new int[0], true)]
    [InlineData(-1, new[] { 2, 2 }, false)]
    [InlineData(-1, new[] { 2, 7 }, true)]
    [InlineData(-1, new[] { 0, -3 }, false)]
    public void TheListIsFetchedAgainOnlyWhenItLacksAGachaThatTheOpeningNames(int initGachaId, int[] mustBeListed, bool fetches)
    {
        ResponseCache.GachaGetList = new GachaGetList.ResponseData { gacha = { list = [new() { type_gacha = [new() { id = 2 }, new() { id = 3 }] }] } };
        SceneGacha.option.initGachaId = initGachaId;
        Array.ForEach(mustBeListed, SceneGacha.option.InitCheckGachaIdListAdd);

        var app = new SceneObject("Gacha").AddComponent<SceneGacha>();

        Assert.Equal(fetches, app.IsNeedApi());
    }

    // An app opened before any arrival at the home, as from a dialog of the map, has no list to show without asking for one.
    [Fact]
    public void TheListIsFetchedWhenNoneIsCached()
    {
        ResponseCache.GachaGetList = null;

        var app = new SceneObject("Gacha").AddComponent<SceneGacha>();

        Assert.True(app.IsNeedApi());
    }
}
