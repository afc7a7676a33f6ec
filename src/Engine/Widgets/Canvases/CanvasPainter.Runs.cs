using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Kept pictures of siblings that are laid down one after another, with nothing painted between them, wait until the next thing
/// is painted; while the same ones come in a row and stay as they are, they are laid down as one picture of them all, made from
/// theirs, so that a card draws once where it drew each.
/// </summary>
internal static partial class CanvasPainter
{
    // The pictures laid down but not yet drawn, from the first that the siblings being painted put there.
    private static readonly List<Waiting> waiting = [];
    private static int waitingFrom = -1;

    // The pixels that the pictures of rows hold together, which may be as many again as those of groups: each stands for pictures
    // that groups hold already.
    private static long runPixels;

    /// <summary>Lays down a group's picture: at once, or, among siblings, once the next thing is painted.</summary>
    private static void Lay(Group group, SKCanvas canvas, SKRectI area, float screen)
    {
        // A kept picture laid down shows as much as its graphics did: a group made of kept pictures alone is not blank.
        paintedGraphics++;
        if (waitingFrom < 0)
        {
            DrawKept(group, group.Picture!, canvas);
            return;
        }

        waiting.Add(new Waiting(group, canvas, area, screen));
    }

    /// <summary>Begins painting the children of an object, whose pictures wait; returns what to hand back to the end.</summary>
    private static int BeginLaying()
    {
        var outer = waitingFrom;
        waitingFrom = waiting.Count;
        return outer;
    }

    private static void EndLaying(int outer)
    {
        waiting.RemoveRange(waitingFrom, waiting.Count - waitingFrom);
        waitingFrom = outer;
    }

    /// <summary>Draws the pictures that wait, before anything else is painted.</summary>
    private static void LayWaiting()
    {
        if (waitingFrom < 0 || waiting.Count == waitingFrom)
        {
            return;
        }

        if (waiting.Count - waitingFrom == 1 || !TryLayRun())
        {
            for (var i = waitingFrom; i < waiting.Count; i++)
            {
                var (group, canvas, _, _) = waiting[i];
                DrawKept(group, group.Picture!, canvas);
            }
        }

        waiting.RemoveRange(waitingFrom, waiting.Count - waitingFrom);
    }

    /// <summary>
    /// Lays down the pictures that wait as one, made first once the same ones have come in a row, as they are, for long enough.
    /// False when they are to be drawn each.
    /// </summary>
    private static bool TryLayRun()
    {
        var (head, canvas, area, screen) = waiting[waitingFrom];
        var key = (ulong)(waiting.Count - waitingFrom);
        for (var i = waitingFrom; i < waiting.Count; i++)
        {
            key = LookPrint.Mix(LookPrint.Mix(key, LookPrint.Identity(waiting[i].Group)), waiting[i].Group.Key);
            area.Union(waiting[i].Area);
        }

        var run = head.Run ??= new Group { IsRun = true };
        var pixels = (long)area.Width * area.Height;
        if (!run.IsSteady(key))
        {
            run.Free();
            return false;
        }

        var context = GraphicsDevice.Context;
        if (!run.IsKept || run.Context != context)
        {
            run.Free();
            // While every frame counts, a row rests as a group does, as making its picture may hold a frame up; otherwise its members
            // have rested already, and its picture is made as soon as it has stayed as it is.
            if (Screen.EveryFrameCounts && run.Rests)
            {
                UnsettledPass = FrameRenderer.Passes;
                return false;
            }

            if (runPixels + pixels > KeptScreens * screen)
            {
                return false;
            }

            // As a group's, the new picture is laid down from the next pass on. It holds the pixels that its members' pictures do.
            var drawn = waiting[waitingFrom].Group.Drawn;
            for (var i = waitingFrom + 1; i < waiting.Count; i++)
            {
                drawn.Union(waiting[i].Group.Drawn);
            }

            var surface = new PictureSurface(drawn.Width, drawn.Height);
            for (var i = waitingFrom; i < waiting.Count; i++)
            {
                var part = waiting[i].Group.Drawn;
                surface.Canvas.DrawImage(waiting[i].Group.Picture!, part.Left - drawn.Left, part.Top - drawn.Top, exact);
            }

            run.Keep(surface, SKRectI.Create(drawn.Width, drawn.Height), context, pixels, drawn: drawn);
            run.UsedPass = FrameRenderer.Passes;
            return false;
        }

        run.UsedPass = FrameRenderer.Passes;
        if (run.IsBeingMade)
        {
            return false;
        }

        DrawKept(run, run.Picture!, canvas);

        // Where a member's own picture is opaque, so is the row's.
        for (var i = waitingFrom; i < waiting.Count; i++)
        {
            if (waiting[i].Group.Opaque)
            {
                PaintedOpaque(canvas, waiting[i].Group.Drawn);
            }
        }

        return true;
    }

    private readonly record struct Waiting(Group Group, SKCanvas Canvas, SKRectI Area, float Screen);
}
