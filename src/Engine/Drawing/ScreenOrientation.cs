namespace Hexmoor.Engine;

/// <summary>Which way up the screen is asked to be.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,

    /// <summary>Follows the device, which on a desk never turns: the screen keeps the shape it has.</summary>
    AutoRotation = 5,
}
