/*
 * Keeps the held copy on the singleton, so that input and menu code can ask about it; TouchItem
 * sets it, and it stays registered even after its drop, until DeleteGrabItem destroys it.
 */
namespace MIRLAK.SceneTouch.Item;

/// <summary>Holds the one item that is in the player's hand.</summary>
public sealed class GrabItemManager : BehaviourSingleton<GrabItemManager>
{
    private GrabItem? grabItem;

    public static GrabItem? GrabItem => IsExistGrabItem() ? Instance.grabItem : null;

    /// <summary>
    /// Does not destroy an earlier copy, so callers check IsExistGrabItem first.
    /// </summary>
    public static void SetGrabItem(GrabItem grabItem) => Instance.grabItem = grabItem;

    public static bool IsExistGrabItem() => Instance.grabItem != null;

    public static bool IsUseGrabItem() => GrabItem is { IsUseGrabItem: true };

    public static bool IsGrabbingItem() => GrabItem is { IsGrabbingItem: true };

    public static void DeleteGrabItem()
    {
        Destroy(GrabItem?.SceneObject);
        Instance.grabItem = null;
    }
}
