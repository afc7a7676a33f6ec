using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneGacha;

/// <summary>The gacha app.</summary>
public partial class SceneGacha
{
    public static bool IsFromBonusCard { get; set; }

    public static bool PlayGachaScene(string gachaCode, AppSceneManager.LoadOption option) => NotBuilt.Yet("Gacha app", false);

    public static void PlayGachaScene(int gachaId, AppSceneManager.LoadOption option = AppSceneManager.LoadOption.None) => NotBuilt.Yet("Gacha app");
}
