/*
 * Numbers the layers with fixed values that skip 3, 7, 10, 11, 18 and 23, so a member's value is
 * not its place in the list.
 */
namespace EngineUtil;

/// <summary>The layers by which cameras choose what they draw.</summary>
public enum Layer
{
    Default = 0,
    TransparentFX = 1,
    Ignore_Raycast = 2,
    Water = 4,
    UI = 5,
    FrontUI = 6,
    PostProcessing = 8,
    VedudEvorHeader = 9,
    LayeredCharacter = 12,
    Collider = 13,
    ItemEffect = 14,
    UseItem = 15,
    Fade = 16,
    MessageBox = 17,
    AdvBg = 19,
    AdvCharacter = 20,
    Modal = 21,
    ComaLine = 22,
    AppMenu = 24,
    ShareCamera = 25,
}
