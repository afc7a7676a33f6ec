namespace MIRLAK.Shop;

/// <summary>Loads the pictures of the shop's goods.</summary>
public static class Utility
{
    public static void LoadCostumeImage(int collectionId, RawImage? image, SceneObject? imageDefault) => NotBuilt.Yet("Costume pictures", false);

    public static void LoadBattleCostumeImage(int collectionId, RawImage? image, SceneObject? imageDefault) => NotBuilt.Yet("Costume pictures", false);

    public static void loadStill(
        Network.Response.MasterCollection.List collectionMaster, RawImage? WallStillImage, SceneObject? WallStill, SceneObject? itemIconImageDefaultObj) =>
        NotBuilt.Yet("Costume pictures", false);
}
