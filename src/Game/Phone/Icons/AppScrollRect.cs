namespace MIRLAK.SceneHome.UI;

/// <summary>Scrolls the home's pages.</summary>
public class AppScrollRect
{
    public static void ResetValue() => NotBuilt.Yet("Home pages");
}
