namespace MIRLAK.Common;

/// <summary>Loads a player's icon.</summary>
public static class UserIconLoader
{
    public enum IconType
    {
        Small,
        Large,
    }

    public static void Load(IconType iconType, int collectionId, RawImage? image, SceneObject? goDefault, Action? onFinished) =>
        NotBuilt.Yet("User icons", false);
}
