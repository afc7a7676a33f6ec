namespace MIRLAK.Common;

/// <summary>Loads the frame of a player's icon.</summary>
public static class UserIconFrameLoader
{
    public enum IconType
    {
        Small,
        Large,
        Item,
    }

    public static void Load(IconType iconType, int collectionId, Action<Texture?>? onFinished) => NotBuilt.Yet("User icons", false);
}
