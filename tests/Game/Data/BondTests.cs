using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Data;

// A character's bond: its points within the current level, measured against the table of bond levels.
public sealed class BondTests : EngineTest
{
    public BondTests()
    {
        ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        ResponseCache.MetaGetData.master_ll.list = [new() { ll = 1, need_exp = 100 }, new() { ll = 2, need_exp = 250 }];
        CharacterManager.Reset();
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        CharacterManager.Reset();
        base.Dispose();
    }

    [Theory]
    // Within the table the level spans the points between its total and the one below it.
    [InlineData(2, 180, 100, 80, 150, 0.5333f)]
    // The first level has no level below it.
    [InlineData(1, 40, 0, 40, 100, 0.4f)]
    // A level beyond the table spans nothing, so the bar stays empty.
    [InlineData(3, 300, 250, 50, 0, 0f)]
    // Points below the level's start, or past its end, keep the bar within its ends.
    [InlineData(2, 90, 100, -10, 150, 0f)]
    [InlineData(2, 400, 100, 300, 150, 1f)]
    public void TheBarMeasuresThePointsWithinTheCurrentLevel(int level, int points, int prevNeed, int relative, int need, float ratio)
    {
        var bond = Bond(level, points);
        Assert.Equal((prevNeed, relative, need), (bond.PrevNeedExp, bond.RelativeLp, bond.NeedExp));
        Assert.Equal(ratio, bond.GetLlRatio(), 3);
    }

    [Fact]
    public void BeforeTheMasterDataTheLevelHasNoSpanAndThePointsAreRaw()
    {
        ResponseCache.MetaGetData = null;
        var bond = Bond(2, 180);
        Assert.Equal((-1, -1, 180, 0f), (bond.NeedExp, bond.GetNeedExp(2, true), bond.RelativeLp, bond.GetLlRatio()));
    }

    [Fact]
    public void ANewerRowReplacesTheCharactersOwnAndOthersAreAdded()
    {
        Bond(2, 180);
        CharacterManager.Set(new Character { list = [new() { id = 1, lp = 260, ll = 3 }, new() { id = 2, lp = 5, ll = 1 }] });

        Assert.Equal([(1, 3), (2, 1)], CharacterManager.All.Select(bond => (bond.CharaId, bond.Ll)));
        Assert.Equal(260, CharacterManager.GetById(1)!.Lp);
        Assert.Null(CharacterManager.GetById(3));
    }

    private static CharacterManager.CharaData Bond(int level, int points)
    {
        CharacterManager.Set(new Character { list = [new() { id = 1, lp = points, ll = level }] });
        return CharacterManager.GetById(1)!;
    }
}
