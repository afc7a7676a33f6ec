/*
 * Moves the lesson's arrow and mask cut-out from one camera's view to another's by way of screen
 * coordinates, so that they keep their spot on the screen. Without both cameras nothing moves.
 */
using MIRLAK.Tutorial;

namespace MIRLAK.SceneGacha;

// The lesson's marks are placed over the stage's camera and drawn by the dialogs' one.
public sealed partial class SceneGacha
{
    public void SetArrowPositionFrom3dToModal(Arrow arrow, float offsetX, float offsetY)
    {
        if (camera3d == null || cameraModal == null)
        {
            return;
        }

        var screen = camera3d.WorldToScreenPoint(arrow.Transform.Position);
        var world = cameraModal.ScreenToWorldPoint(screen);
        // The offsets are in the modal camera's world units, and the arrow keeps its own Z.
        arrow.Transform.Position = new Vector3(world.X + offsetX, world.Y + offsetY, arrow.Transform.Position.Z);
    }

    public void SetMaskFrom3dToModal(Filter filter)
    {
        // Only the filter's first cut-out is moved.
        if (camera3d == null || cameraModal == null || filter.Unmasks.FirstOrDefault() is not { } cutOut)
        {
            return;
        }

        cutOut.FitTarget = null;
        var screen = RectPoints.WorldToScreen(camera3d, cutOut.RectTransform.Position);
        if (filter.RectTransform.ScreenToWorld(screen, cameraModal) is var world)
        {
            cutOut.RectTransform.Position = world;
        }

        cutOut.RectTransform.LocalScale = Vector3.One;
    }
}
