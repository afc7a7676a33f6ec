using MIRLAK.Data;

namespace MIRLAK.Gacha;

/// <summary>Loads the gachas' banners, logos and marks, the first gacha's ahead of the others.</summary>
public sealed class GachaLoader : BehaviourSingleton<GachaLoader>
{
    public static void RequestLoadAttributeIcons() => NotBuilt.Yet("Gacha app");

    public static void RequestLoadImages(List<GachaDataManager.GachaData> gachas, int firstGachaId) => NotBuilt.Yet("Gacha app");

    public static bool IsLoadingByGachaId(int gachaId) => NotBuilt.Yet("Gacha app", false);

    public static void AddImage(List<GachaDataManager.GachaData> gachas) => NotBuilt.Yet("Gacha app");

    public static void Cleanup() => NotBuilt.Yet("Gacha app");
}
