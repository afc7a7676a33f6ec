using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

internal static partial class CanvasPainter
{
    // What the canvas being looked at has painted so far, in the order of painting, for a blur to know what lies under it.
    private static ulong running;

    /// <summary>
    /// What painting the canvas would put down, folded into one number that stays the same while its picture does. Each blur in it
    /// learns the same of what the canvas paints before it.
    /// </summary>
    public static ulong Look(Canvas canvas, in RenderView view)
    {
        running = LookPrint.Mix(LookPrint.Mix(LookPrint.Identity(canvas), view.WorldToPixels), CanvasGroup.Combined(canvas.Transform.Parent).Alpha);
        return LookAt(canvas.Transform, canvas, running);
    }

    private static ulong LookAt(Transform target, Canvas owner, ulong seed)
    {
        var print = LookPrint.Mix(LookPrint.Mix(seed, LookPrint.Identity(target)), target.Version);
        running = LookPrint.Mix(LookPrint.Mix(running, LookPrint.Identity(target)), target.Version);
        var changing = false;
        foreach (var component in target.SceneObject.ComponentArray)
        {
            var role = component.PaintRole;
            if (role == PaintRole.Canvas && IsPaintedApart(Unsafe.As<Canvas>(component), owner))
            {
                // Painted in a turn of its own.
                return LookPrint.Mix(print, LookPrint.Identity(component));
            }

            ulong part;
            if (PartPrint(component) is { } painted)
            {
                part = painted;
                if (role == PaintRole.Graphic && Unsafe.As<Graphic>(component) is { Enabled: true } graphic)
                {
                    changing |= graphic.ChangesByItself;
                    if (graphic is BackdropBlur blur)
                    {
                        blur.UnderInCanvas = changing ? LookPrint.Mix(running, FrameRenderer.Passes) : running;
                    }
                }
            }
            else if (role == PaintRole.GlyphEffect && Unsafe.As<Behaviour>(component).Enabled)
            {
                // A label's letters may be moved by a part beside it, as time goes by.
                (part, changing) = (0, true);
            }
            else
            {
                continue;
            }

            print = LookPrint.Mix(print, part);
            running = LookPrint.Mix(running, changing ? LookPrint.Mix(part, FrameRenderer.Passes) : part);
        }

        // Whatever changes by itself has changed.
        print = LookPrint.Mix(changing ? LookPrint.Mix(print, FrameRenderer.Passes) : print, target.ChildCount);
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            print = child.SceneObject.ActiveSelf ? LookAt(child, owner, print) : LookPrint.Mix(print, 0);
        }

        return print;
    }

    /// <summary>What one component adds to the print of what its object paints: 1 while it is switched off, null if it paints nothing.</summary>
    private static ulong? PartPrint(Component component) => component.PaintRole switch
    {
        PaintRole.Graphic => Unsafe.As<Graphic>(component) is { Enabled: true } graphic ? LookPrint.Mix(LookPrint.Of(graphic), graphic.Tint) : 1,
        PaintRole.Selectable => Unsafe.As<Selectable>(component) is { Enabled: true } control
            ? LookPrint.Mix(LookPrint.Mix(LookPrint.Of(control), control.Look.Tint), control.Look.Scale) : 1,
        PaintRole.Scope or PaintRole.Group => Unsafe.As<Behaviour>(component).Enabled ? LookPrint.Of(component) : 1,
        _ => null,
    };

    /// <summary>Whether a canvas on an object of the tree is painted in a turn of its own, or not at all, rather than with the tree.</summary>
    private static bool IsPaintedApart(Canvas nested, Canvas owner) =>
        !ReferenceEquals(nested, owner) && (!nested.Enabled || nested.OverrideSorting);
}
