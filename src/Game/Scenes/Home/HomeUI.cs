/*
 * Names the canvases of the home's screen and offers static calls to switch them and to play
 * messages, which go to NotBuilt.Yet under the label "Home".
 */
namespace MIRLAK.SceneHome.UI;

/// <summary>The home's screen.</summary>
public partial class HomeUI
{
    /// <summary>
    /// The values count up from 0 in this order, UPPER_TAB 0 to FRONT 6, so a name put in the
    /// middle shifts the numbers after it.
    /// </summary>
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

    public static bool IsPlayMessaging => NotBuilt.Yet("Home", false);

    public static void ResetMessages() => NotBuilt.Yet("Home", false);

    public static void SetMessages(string[] msg) => NotBuilt.Yet("Home", false);

    public static void PlayMessage(bool playFadeOut) => NotBuilt.Yet("Home", false);

    public static void PlayAppEditMessage(string charaName, string[] msg, bool playFadeOut, Func<bool>? waitEndedMsg) => NotBuilt.Yet("Home", false);
}
