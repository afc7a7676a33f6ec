/*
 * Follows one press of the pointer and turns it into a tap or a rub. ReadPointer takes a sample
 * through PointerNow, hands it to the current Stroke and records an action when the stroke has
 * come back from far enough or is released as a tap. A stroke is created on BEGAN only and dropped
 * as soon as it yields something, so one press gives at most one of the two.
 */
using EngineUtil;
using MIRLAK.SceneTouch.Character.Collider;
using MIRLAK.Util.Sound;
using WholeInput;

namespace MIRLAK.SceneTouch;

// Taps and rubs.
public sealed partial class TouchManager
{
    private Stroke? stroke;

    /// <summary>The zone of the highest priority under the pointer, unless something covers the character there.</summary>
    private static SceneObject? IsCollideTouchZoneToRay()
    {
        // Without the character's camera the character is not drawn, so there is nothing to touch.
        var hits = TouchSystem.CameraChara != null ? MultiInputSystem.Ray2DAll(TouchSystem.Camera2D, Camera.AllLayers, float.PositiveInfinity) : null;
        // A single hit on any other layer hides the character, even if zones were hit as well.
        // With no hits MaxBy gives null, and a zone without a known priority ranks as -1.
        return hits is null || Array.Exists(hits, hit => (Layer)hit.Layer is not (Layer.Collider or Layer.AdvCharacter))
            ? null
            : hits.MaxBy(hit => CharaColliderInfo?.GetPartsPriority(ColliderControl.ConvertPartsType(hit.Tag)) ?? -1);
    }

    private static Stroke.Point PointerNow()
    {
        var zone = IsCollideTouchZoneToRay();
        // Both arms map to one part, so crossing between them does not count as leaving it in
        // Follow, though a tap must still end on the very zone it began on.
        var part = ColliderControl.ConvertPartsType(zone?.Tag) switch
        {
            ColliderControl.ColliderPartsType.PARTS_TOP => CharaPartType.HEAD,
            ColliderControl.ColliderPartsType.PARTS_FACE => CharaPartType.FACE,
            ColliderControl.ColliderPartsType.PARTS_BODY => CharaPartType.BODY,
            ColliderControl.ColliderPartsType.PARTS_RIGHT_ARM or ColliderControl.ColliderPartsType.PARTS_LEFT_ARM => CharaPartType.ARM,
            ColliderControl.ColliderPartsType.PARTS_RIGHT_HIGHTOUCH or ColliderControl.ColliderPartsType.PARTS_LEFT_HIGHTOUCH => CharaPartType.HIGHTOUCH,
            _ => CharaPartType.NONE,
        };
        return new Stroke.Point(MultiInputSystem.GetTouchPosition().XY(), zone, part, Time.Now);
    }

    /// <returns>Whether a rub ended in this frame.</returns>
    private bool ReadPointer()
    {
        var phase = MultiInputSystem.GetTouchInfo();
        if (phase is MultiInputSystem.MultiTouchInfo.NONE or MultiInputSystem.MultiTouchInfo.CANCELED)
        {
            stroke = null;
            return false;
        }

        var point = PointerNow();
        // Follow runs before the release is looked at, so the movement of the last frame can still
        // complete a rub.
        if (stroke?.Follow(point, EnableCharaSwipe) == true)
        {
            // A rub on a raised hand records nothing here, but still returns true, which keeps
            // Classify from reading a shake in the same frame.
            if (stroke.Part != CharaPartType.HIGHTOUCH)
            {
                Record(InputType.SWIPE, stroke.Part, SeId.meeting002);
            }

            stroke = null;
            return true;
        }

        if (phase == MultiInputSystem.MultiTouchInfo.ENDED)
        {
            if (EnableCharaTap && stroke?.EndsAsTap(point) == true)
            {
                Record(InputType.TAP, stroke.Part, SeId.meeting001);
            }

            stroke = null;
        }
        else if (phase == MultiInputSystem.MultiTouchInfo.BEGAN)
        {
            // The stroke keeps the distances in force when the press began; a later
            // InitializeSwipeInfo affects the next press.
            stroke = new Stroke(point, swipeInfo);
        }

        return false;
    }
}
