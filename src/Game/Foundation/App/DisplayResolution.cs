namespace MIRLAK.App;

/// <summary>The resolution at which the game is drawn.</summary>
public static class DisplayResolution
{
    public static void ApplyResolution(float scale) => NotBuilt.Yet("Display resolution");
}
