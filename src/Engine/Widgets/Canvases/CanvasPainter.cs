using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Paints a tree of widgets, parents before children and in the order of siblings.</summary>
internal static partial class CanvasPainter
{
    private const float LeastAlpha = 0.002f;

    // Scopes that clip or open a layer about what is being painted: what is painted inside one may not reach the screen as painted.
    private static int openScopes;

    public static void Paint(Canvas canvas, in RenderView view)
    {
        var saved = view.Canvas.Save();
        Survey(canvas);

        // A canvas painted while another is, as for a picture of the screen, lays its own pictures down, and has covers of its own.
        var outer = waitingFrom;
        var outerCovers = (covering, coversInForce, coverFloor);
        waitingFrom = -1;
        (covering, coverFloor) = (MayCover(canvas), coversInForce);
        try
        {
            PaintObject(canvas.Transform, new PaintState(view, CanvasGroup.Combined(canvas.Transform.Parent).Alpha), canvas, judged: false);
        }
        finally
        {
            waitingFrom = outer;
            covers.RemoveRange(outerCovers.coversInForce, covers.Count - outerCovers.coversInForce);
            (covering, coversInForce, coverFloor) = outerCovers;
        }

        view.Canvas.RestoreToCount(saved);
    }

    public static void PaintGraphic(Graphic graphic, in PaintState state)
    {
        var color = graphic.Color * graphic.Tint * state.Tint;
        color.A *= state.Alpha;
        if (color.A < LeastAlpha)
        {
            return;
        }

        var canvas = state.View.Canvas;
        var bounds = state.Enter(graphic.Transform);
        var reach = SKRect.Inflate(bounds, graphic.Overhang, graphic.Overhang);
        if (canvas.QuickReject(reach))
        {
            return;
        }

        NotePainted(canvas, reach);

        // What a later sibling hides is left out, unless a material may spread it beyond where it lies.
        if (graphic.Material is { BlendsAlone: true } blending && graphic.PaintsOnePicture)
        {
            PicturePainter.Blend = blending.SkiaBlend;
            try
            {
                graphic.Paint(canvas, bounds, color);
            }
            finally
            {
                PicturePainter.Blend = SKBlendMode.SrcOver;
            }
        }
        else if (graphic.Material is not null || !TryPaintUncovered(graphic, canvas, bounds, reach, color))
        {
            using var material = Material.Begin(graphic.Material, canvas, reach);
            graphic.Paint(canvas, bounds, Material.TintOf(graphic.Material, color));
        }

        paintedGraphics++;
        // The part that it hides, as a dialog's plain backdrop hides the whole screen, tells what lies under it unseen.
        if (color.A >= 1 && graphic.Material is null && graphic.Hides(bounds) is { } hidden)
        {
            PaintedOpaque(canvas, hidden);
        }
    }

    /// <param name="judged">Whether the parent has already found that the object may be in sight.</param>
    private static void PaintObject(Transform target, PaintState state, Canvas owner, bool judged)
    {
        var components = target.SceneObject.ComponentArray;
        if (!TryInherit(components, ref state, owner, out var scoped))
        {
            return;
        }

        if (!judged && target.ChildCount > 0 && IsOutOfSight(target, state))
        {
            return;
        }

        if (coversInForce > coverFloor && target.ChildCount > 0 && IsHidden(target, state))
        {
            return;
        }

        if (TryLayKept(target, state, owner, scoped))
        {
            return;
        }

        LayWaiting();
        if (scoped)
        {
            PaintScoped(target, state, owner, 0);
        }
        else
        {
            PaintContents(target, state, owner);
        }
    }

    /// <summary>Whether nothing that the object and all under it paint can fall inside the clip, so the walk can skip them.</summary>
    private static bool IsOutOfSight(Transform target, in PaintState state)
    {
        if (target.ReachIsEmpty)
        {
            return true;
        }

        if (target.Reach is not { } reach)
        {
            return false;
        }

        state.Enter(target);
        return state.View.Canvas.QuickReject(reach.ToPainted());
    }

    /// <summary>Whether all that the object and all under it paint lies under what is painted after them.</summary>
    private static bool IsHidden(Transform target, in PaintState state)
    {
        if (target.Reach is not { } reach)
        {
            return false;
        }

        state.Enter(target);
        var m = state.View.Canvas.TotalMatrix;
        return m.Persp0 == 0 && m.Persp1 == 0 && IsCovered(m.MapRect(reach.ToPainted()));
    }

    /// <summary>The part of an object's local units, y upward, that the clip leaves in sight; null where a perspective makes it unsure.</summary>
    private static Rect? SightIn(Transform target, in PaintState state)
    {
        var m = target.LocalToWorld * state.WorldToPixels;
        if (m.M14 != 0 || m.M24 != 0 || m.M44 != 1)
        {
            return null;
        }

        state.Enter(target);
        var clip = state.View.Canvas.LocalClipBounds;
        return clip.IsEmpty ? null : Rect.FromMinMax(new Vector2(clip.Left, -clip.Bottom), new Vector2(clip.Right, -clip.Top));
    }

    /// <summary>False when the object and all under it are not to be painted here.</summary>
    private static bool TryInherit(Component[] components, ref PaintState state, Canvas owner, out bool scoped)
    {
        scoped = false;
        foreach (var component in components)
        {
            switch (component.PaintRole)
            {
                case PaintRole.Canvas when IsPaintedApart(Unsafe.As<Canvas>(component), owner):
                    return false;
                case PaintRole.Group when Unsafe.As<CanvasGroup>(component) is { Enabled: true } group:
                    state.Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha;
                    break;
                case PaintRole.Selectable when Unsafe.As<Selectable>(component) is { Enabled: true } control:
                    control.ApplyLook(ref state);
                    break;
                case PaintRole.Scope when Unsafe.As<PaintScope>(component).Enabled:
                    scoped = true;
                    break;
            }
        }

        return true;
    }

    private static void PaintScoped(Transform target, in PaintState state, Canvas owner, int from)
    {
        var components = target.SceneObject.ComponentArray;
        var index = Array.FindIndex(components, from, static component => component is PaintScope { Enabled: true });
        if (index < 0)
        {
            PaintContents(target, state, owner);
            return;
        }

        // A scope may paint beyond what its graphics reach, as a tint over a layer does: a picture made around it holds all its pixels.
        if (state.View.Canvas.Handle == making.Canvas)
        {
            making.Whole = true;
        }

        var scope = (PaintScope)components[index];
        var saved = state.View.Canvas.Save();
        openScopes++;
        try
        {
            if (state.Alpha >= LeastAlpha && scope.Begin(state))
            {
                PaintScoped(target, state, owner, index + 1);
                scope.End(state);
            }
        }
        finally
        {
            openScopes--;
        }

        state.View.Canvas.RestoreToCount(saved);
    }

    private static void PaintContents(Transform target, in PaintState state, Canvas owner)
    {
        // With many children, the clip is read once in this object's units and each child's reach is laid against it there; those
        // that lie in order before or after the clip are passed over without a look.
        var sight = target.ChildCount > 1 ? SightIn(target, state) : null;
        var (from, to) = sight is { } near ? target.ChildrenNear(near) : (0, target.ChildCount);
        var start = BeginCovers(target, state, from, to);
        try
        {
            PaintContents(target, state, owner, sight, from, to, start);
        }
        finally
        {
            EndCovers(start);
        }
    }

    private static void PaintContents(Transform target, in PaintState state, Canvas owner, Rect? sight, int from, int to, int start)
    {
        var masked = (bool?)null;
        foreach (var component in target.SceneObject.ComponentArray)
        {
            if (component.PaintRole == PaintRole.Graphic && Unsafe.As<Graphic>(component) is { Enabled: true } graphic
                && !(masked ??= target.GetComponent<Mask>() is { Enabled: true }))
            {
                PaintGraphic(graphic, state);
            }
        }

        var outer = BeginLaying();
        try
        {
            for (var i = from; i < to; i++)
            {
                if (sight is { } seen ? !target.IsChildBeyond(i, seen) : target.GetChild(i).SceneObject.ActiveSelf)
                {
                    CoverFor(i, start);
                    PaintObject(target.GetChild(i), state, owner, judged: sight is not null);
                }
            }

            LayWaiting();
        }
        finally
        {
            EndLaying(outer);
        }
    }
}
