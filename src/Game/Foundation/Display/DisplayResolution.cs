/*
 * Sets the drawing resolution as a share of the native size, which is read once, so repeated calls
 * do not compound: 0.5 twice is still half.
 */
using MIRLAK.Network;

namespace MIRLAK.App;

/// <summary>Scales the drawing resolution down from the display's own, for the performance setting.</summary>
public static class DisplayResolution
{
    private static readonly int defaultWidth = Screen.NativeWidth;
    private static readonly int defaultHeight = Screen.NativeHeight;

    static DisplayResolution() =>
        NetworkManager.AddNetworkLog($"currentReso w={defaultWidth} h={defaultHeight}. screen w={Screen.Width} h={Screen.Height}. dpi={Screen.Dpi}");

    public static float CurrentMagnitude { get; private set; } = 1;

    public static void ApplyResolution(float mag)
    {
        // Without a usable native size the call is ignored, and CurrentMagnitude stays as it was.
        if (defaultWidth >= 1 && defaultHeight >= 1)
        {
            CurrentMagnitude = mag;
            Screen.SetResolution((int)(defaultWidth * mag), (int)(defaultHeight * mag));
        }
    }
}
