using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneGacha;

/// <summary>The gacha app.</summary>
public partial class SceneGacha
{
    /// <summary>What the app shows first when it opens.</summary>
    public static readonly SceneOption option = new();

    public static bool IsFromBonusCard { get; set; }

    public static bool PlayGachaScene(string gachaCode, AppSceneManager.LoadOption option) => NotBuilt.Yet("Gacha app", false);

    public static void PlayGachaScene(int gachaId, AppSceneManager.LoadOption option = AppSceneManager.LoadOption.None) => NotBuilt.Yet("Gacha app");

    public sealed class SceneOption
    {
        /// <summary>The gacha to show first; -1 for none.</summary>
        public int initGachaId = -1;

        /// <summary>A gacha that must be in the app's list when it opens; otherwise the list is fetched again.</summary>
        public void InitCheckGachaIdListAdd(int gachaId) => NotBuilt.Yet("Gacha app");
    }
}
