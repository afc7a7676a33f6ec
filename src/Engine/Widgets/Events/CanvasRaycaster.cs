namespace Hexmoor.Engine;

/// <summary>Lets presses land on the graphics of the canvas on its object. Every canvas gets one.</summary>
public sealed class CanvasRaycaster : Raycaster
{
    /// <summary>
    /// The last-painted graphic of a canvas at a point: of those that take presses, or, with a test of the caller's, of those painted over
    /// the point that pass it.
    /// </summary>
    internal static PointerHit Find(Canvas canvas, Vector2 point, Func<Graphic, bool>? accepts = null)
    {
        if (!canvas.IsOnScreen)
        {
            return default;
        }

        var search = new Search(canvas, canvas.ViewCamera, point, accepts);
        return HitOf(canvas, search.Under(canvas.Transform, CanvasGroup.Combined(canvas.Transform.Parent).BlocksRaycasts));
    }

    /// <summary>
    /// Whether a graphic that takes presses lies at a point among an object and all under it, whatever lies over them or clips them
    /// from above: only such an object, or the one that holds what was hit, can change the answer by moving.
    /// </summary>
    internal static bool HoldsHitAt(Transform target, Vector2 point) =>
        target.SceneObject.GetComponentInParent<Canvas>() is not { } canvas
        || new Search(canvas, canvas.ViewCamera, point, null).Under(target, blocks: true) is not null;

    internal static PointerHit HitOf(Canvas canvas, SceneObject? target)
    {
        var camera = canvas.Camera ?? canvas.ViewCamera;
        var distance = camera is null ? 0 : Vector3.Transform(canvas.Transform.Position, camera.WorldToCamera).Z;
        return new PointerHit(target, canvas.ViewCamera, SortingLayers.Rank(canvas.SortingLayer), canvas.SortingOrder, distance)
        {
            CameraDepth = camera?.Depth ?? float.MaxValue,
            Arrival = canvas.Arrival,
        };
    }

    protected override PointerHit Cast(Vector2 point) => GetComponent<Canvas>() is { } canvas ? Find(canvas, point) : default;

    private readonly struct Search(Canvas canvas, Camera? camera, Vector2 point, Func<Graphic, bool>? accepts)
    {
        // Most objects of a canvas lie in its plane, so the point is taken there once.
        private readonly Vector3 world = canvas.RectTransform.ScreenToWorld(point, camera);

        public SceneObject? Under(Transform target, bool blocks)
        {
            if (!TryEnter(target, ref blocks))
            {
                return null;
            }

            // Among many children, only those whose reach holds the point can be hit, and a long list's are found by its order.
            var at = target.ChildCount > 1 ? new Rect(Local(target), Vector2.Zero) : default;
            var (from, to) = target.ChildCount > 1 ? target.ChildrenNear(at) : (0, target.ChildCount);
            for (var i = to - 1; i >= from; i--)
            {
                if ((target.ChildCount > 1 ? !target.IsChildBeyond(i, at) : target.GetChild(i).SceneObject.ActiveSelf)
                    && Under(target.GetChild(i), blocks) is { } found)
                {
                    return found;
                }
            }

            return LayoutSystem.Working<Graphic>(target) is { } graphic
                && (accepts is not null || (blocks && graphic.RaycastTarget))
                && (accepts is null ? graphic.IsHit(Local(target)) : graphic.HidesAt(Local(target)) && accepts(graphic))
                ? target.SceneObject
                : null;
        }

        private bool TryEnter(Transform target, ref bool blocks)
        {
            foreach (var component in target.SceneObject.ComponentArray)
            {
                switch (component)
                {
                    case Canvas nested when !ReferenceEquals(nested, canvas) && (!nested.Enabled || nested.OverrideSorting):
                    case CanvasRaycaster { Enabled: false } when accepts is null:
                    case RectMask { Enabled: true } mask when !mask.Area.Contains(Local(target)):
                    case Mask { Enabled: true, Invert: false } when !target.RectTransform.Rect.Contains(Local(target)):
                        return false;
                    case CanvasGroup { Enabled: true } group:
                        blocks = group.BlocksRaycasts && (blocks || group.IgnoreParentGroups);
                        break;
                }
            }

            return true;
        }

        /// <summary>Not a number for an object that is scaled to nothing, so that nothing of it is hit.</summary>
        private Vector2 Local(Transform target)
        {
            var m = target.LocalToWorld;
            var at = camera is { Orthographic: false } ? target.RectTransform.ScreenToWorld(point, camera) : world;
            Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse);
            return camera is { WorldRotation.IsIdentity: false }
                ? target.InverseTransformPoint(at).XY()
                : Vector2.Transform(at.XY(), inverse);
        }
    }
}
