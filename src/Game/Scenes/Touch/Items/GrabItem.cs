/*
 * Carries the lifted copy of a menu item along with the pointer and judges where it is let go.
 * Init takes over the item's details and places the copy; OnFrame spends its first frame in
 * GRAB_WAIT, then follows the pointer while it is down and calls Drop when it no longer is. Drop
 * settles IsUseGrabItem, which TouchManager reads to record the action, and runs the callbacks
 * that TouchItem attached. END is final: the copy neither moves nor drops again.
 */
using EngineUtil;
using MIRLAK.SceneTouch.UI.ItemMenu;
using WholeInput;

namespace MIRLAK.SceneTouch.Item;

/// <summary>The piece in the player's hand. Let go over the character, it is given; anywhere else, it goes back.</summary>
public sealed class GrabItem : UIBase
{
    /// <summary>
    /// Both are multiples of the copy's own height: at a height of 100 the copy is raised by 125
    /// and the hand moved back down by 40.
    /// </summary>
    private const float LiftInHeights = 1.25f;
    private const float HandDropInHeights = 1 / 2.5f;

    [Bound] private RectTransform rectTransform = null!;
    [Bound] private TouchHand? touchHand;

    private ItemGrabState itemGrabState;
    private Vector3 fromPointer;

    private enum ItemGrabState
    {
        GRAB_WAIT = 0,
        MOVE_WAIT = 1,
        END = 2,
    }

    public static bool IsPointerDown => MultiInputSystem.GetTouchInfo() is
        MultiInputSystem.MultiTouchInfo.BEGAN or MultiInputSystem.MultiTouchInfo.MOVED or MultiInputSystem.MultiTouchInfo.HOLD_DOWN;

    public int ItemType { get; private set; }

    public int ItemSpecialType { get; private set; }

    public int ItemID { get; private set; }

    public string ItemCode { get; private set; } = "";

    public bool IsUseGrabItem { get; private set; }

    public bool IsGrabbingItem => itemGrabState != ItemGrabState.END;

    public Action? UseItemProc { get; set; }

    public Action? ReleaseItem { get; set; }

    /// <summary>
    /// Z is flattened to 0, so depth comes from the copy alone. Without a camera the result is the
    /// origin.
    /// </summary>
    private static Vector3 PointerInWorld => (TouchSystem.Camera2D?.ScreenToWorldPoint(MultiInputSystem.GetTouchPosition()) ?? default) with { Z = 0 };

    public void Init(TouchItem touchItem)
    {
        var icon = touchItem.CreateIcon(Transform, -1);
        icon.Transform.SetAsFirstSibling();
        icon.EnableNameText = false;
        SetEnable(icon.BaseImage, false);
        (ItemType, ItemSpecialType, ItemID) = (touchItem.ReactionItem.type, touchItem.ReactionItem.special_type, touchItem.ReactionItem.item_id);
        ItemCode = touchItem.ItemData.MasterData?.item_code ?? "";

        // The parent changes first, because the lift below is a local offset and counts in the new
        // parent's space.
        TouchSystem.SetParentOn2DCanvas(Transform);
        var height = rectTransform.Rect.Height;
        Transform.Position = PointerInWorld with { Z = Transform.Position.Z };
        Transform.LocalPosition += Vector3.UnitY * height * LiftInHeights;
        touchHand?.Transform.LocalPosition -= Vector3.UnitY * height * HandDropInHeights;
        // Taken last, once the copy is lifted, so that adding it to the pointer in OnFrame keeps
        // both the lift and the depth.
        fromPointer = Transform.Position - PointerInWorld;
    }

    protected override void OnFrame()
    {
        if (itemGrabState == ItemGrabState.GRAB_WAIT)
        {
            itemGrabState = ItemGrabState.MOVE_WAIT;

            // A quick stroke lets go in the frame after the copy was lifted: this is the one frame that still tells where
            // the finger left, so the drop is judged now rather than at no place on the next.
            if (MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.ENDED)
            {
                Drop();
            }
        }
        else if (IsGrabbingItem && IsPointerDown)
        {
            Transform.Position = PointerInWorld + fromPointer;
        }
        else if (IsGrabbingItem && MultiInputSystem.GetTouchInfo() != MultiInputSystem.MultiTouchInfo.CANCELED)
        {
            // Reached on ENDED and also on NONE, so a release that went unseen still ends the
            // grab. CANCELED leaves the copy in hand for that frame.
            Drop();
        }
    }

    /// <summary>Judges the drop of a copy whose finger left in the very frame that lifted it.</summary>
    public void LetGoAtOnce()
    {
        if (itemGrabState == ItemGrabState.GRAB_WAIT)
        {
            Drop();
        }
    }

    private static bool IsCollideTouchZoneToRay()
    {
        // The menu's collider rules out a drop even where the character lies under it, while other
        // layers do not matter, unlike in TouchManager's test.
        var hits = MultiInputSystem.Ray2DAll(TouchSystem.Camera2D, Camera.AllLayers, float.PositiveInfinity) ?? [];
        return !hits.Contains(TouchItemMenuUI.Instance?.Collider.SceneObject) && Array.Exists(hits, hit => (Layer)hit.Layer is Layer.Collider or Layer.AdvCharacter);
    }

    private void Drop()
    {
        // Settled before the callbacks run, because ReleaseItem reads it to decide whether the
        // piece returns to the cell's count.
        IsUseGrabItem = IsCollideTouchZoneToRay();
        if (IsUseGrabItem)
        {
            UseItemProc?.Invoke();
            // Lowered before the effect is made, since CreateItemEffect raises it again when it
            // plays a sound; the other order would lose that.
            TouchManager.IsPlaySpecialItemSE = false;
            ItemEffectCreator.CreateItemEffect(ItemSpecialType, TouchSystem.Canvas2dChara?.Transform, PointerInWorld);
        }

        ReleaseItem?.Invoke();
        itemGrabState = ItemGrabState.END;
    }
}
