namespace MIRLAK.SceneHome.UI;

/// <summary>The home's screen.</summary>
public partial class HomeUI
{
    public enum CanvasNumber
    {
        UPPER_TAB,
        UI,
        CHARA,
        BG,
        PHONE,
        MODAL,
        FRONT,
    }

    public static void SetActiveCanvas(CanvasNumber number, bool active) => NotBuilt.Yet("Home", false);

    public static void AgainSetBackGroundEffectTexture() => NotBuilt.Yet("Home", false);
}
