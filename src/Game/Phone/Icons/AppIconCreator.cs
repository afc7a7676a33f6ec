using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>Makes the app icons and knows their pictures.</summary>
public class AppIconCreator
{
    /// <summary>The pictures of the app icons.</summary>
    public enum TexType
    {
        INVALID = 22,
    }

    public static TexType HomeIconToTexType(HomeIcon homeIcon) => NotBuilt.Yet("App icons", TexType.INVALID);

    public static string GetTexPath(TexType type, string code) => NotBuilt.Yet("App icons", "");
}
