using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace Hexmoor.Game.Tests.Purchases;

/// <summary>The shop's costume pictures keep their stand-in shown until a picture comes, also when none can.</summary>
public sealed class CostumeImageTests : EngineTest
{
    // A costume of no character, a kind without a picture of its own, and a collection the master data lacks.
    [Theory]
    [InlineData(4, 1)]
    [InlineData(18, 1)]
    [InlineData(9, 1)]
    [InlineData(4, 99)]
    public void ACollectionWithoutAPictureLeavesTheStandInShown(int collectionType, int collectionId)
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_collection.list = [new MasterCollection.List { collection_id = 1, collection_type = collectionType }];
        var standIn = new SceneObject("Default");
        standIn.SetActive(false);

        Utility.LoadCostumeImage(collectionId, null, standIn);
        Assert.True(standIn.ActiveSelf);

        standIn.SetActive(false);
        Utility.LoadBattleCostumeImage(collectionId, null, standIn);
        Assert.True(standIn.ActiveSelf);
    }
}
