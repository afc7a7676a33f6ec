using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>Makes the app icons and knows their pictures.</summary>
public class AppIconCreator : BehaviourSingleton<AppIconCreator>
{
    /// <summary>The pictures of the app icons.</summary>
    public enum TexType
    {
        TEX_EVENT = 11,
        INVALID = 22,
    }

    public static TexType HomeIconToTexType(HomeIcon homeIcon) => NotBuilt.Yet("App icons", TexType.INVALID);

    public static string GetAppNameText(HomeIcon appType, int eventId) => NotBuilt.Yet("App icons", "");

    public static string GetTexPath(TexType type, string code) => NotBuilt.Yet("App icons", "");

    public enum IconType
    {
        S,
        L,
    }

    public static string CreateEventIconTexPath(int eventId) => NotBuilt.Yet("App icons", "");

    public static MenuIconBase? CreateAppIcon(Transform parent, IconType iconType, HomeIcon appType, TexType texType, int eventId, bool fromAnniversary) =>
        NotBuilt.Yet<MenuIconBase?>("App icons", null);
}
