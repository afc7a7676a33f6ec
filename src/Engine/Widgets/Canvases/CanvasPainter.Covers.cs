using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Leaves out what a later sibling hides: before the children of an object are painted, the painter finds the pixels that each one
/// covers whole with opaque pictures or fills, and paints nothing of an earlier sibling, or of the object itself, under them. A software
/// driver pays for every pixel that a picture touches, and a scene is often laid in full layers, as a sky that another sky covers once
/// it has faded in. What is left out is exactly what the later picture paints over, so the frame does not change; nothing is left out
/// where something reads what lies under it, or where a clip of its own would let some of it through.
/// </summary>
internal static partial class CanvasPainter
{
    // An object smaller than this share of the view is not looked into for what it covers: the pixels it could spare cost more to find.
    private const float LeastCover = 0.02f;

    // How far under a child the painter looks for what covers pixels.
    private const int CoverDepth = 4;

    // Past this many pieces, what is left of a graphic is painted as the one rectangle that holds them.
    private const int MostPieces = 3;

    // The pixels that the children of the objects being painted cover, each with the index of that child, the last child first.
    private static readonly List<(SKRectI Pixels, int Child)> covers = [];
    private static readonly List<SKRectI> pieces = [];
    private static readonly List<Graphic> readers = [];

    // What hides what is painted now: covers from the floor up to this count.
    private static int coversInForce;
    private static int coverFloor;

    // Whether the canvas being painted may leave anything out; inside a clip or a layer of its own, as a mask or a tint makes, nothing is.
    private static bool covering;

    /// <summary>Tells the painter that a graphic reads what lies under it, so that nothing under it may be left out.</summary>
    internal static void Reads(Graphic reader, bool reads)
    {
        readers.Remove(reader);
        if (reads)
        {
            readers.Add(reader);
        }
    }

    /// <summary>Whether covers may be used in a canvas: none of its graphics reads what lies under it.</summary>
    private static bool MayCover(Canvas canvas)
    {
        for (var i = readers.Count - 1; i >= 0; i--)
        {
            if (readers[i] == null)
            {
                readers.RemoveAt(i);
            }
            else if (readers[i].IsActiveAndEnabled && readers[i].Transform.IsChildOf(canvas.Transform))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Finds the pixels that the children in the range cover, and returns where they start in the list.</summary>
    private static int BeginCovers(Transform target, in PaintState state, int from, int to)
    {
        covers.RemoveRange(coversInForce, covers.Count - coversInForce);
        var start = coversInForce;
        if (covering && openScopes == 0 && state.Alpha >= 1 && state.Tint.A >= 1)
        {
            var least = LeastCover * Math.Max(1f, state.View.Area.Width * state.View.Area.Height);
            for (var i = to - 1; i >= from; i--)
            {
                AddCovers(target.GetChild(i), state.WorldToPixels, CoverDepth, i, least);
            }
        }

        // The object's own graphics lie under all of them.
        coversInForce = covers.Count;
        return start;
    }

    /// <summary>Before a child is painted: only the covers of the children after it hide it.</summary>
    private static void CoverFor(int child, int start)
    {
        var end = coversInForce;
        while (end > start && covers[end - 1].Child <= child)
        {
            end--;
        }

        coversInForce = end;
    }

    private static void EndCovers(int start)
    {
        covers.RemoveRange(start, covers.Count - start);
        coversInForce = start;
    }

    private static void AddCovers(Transform target, in Matrix4x4 worldToPixels, int depth, int child, float least)
    {
        if (!target.SceneObject.ActiveSelf || target.ReachIsEmpty || target.Reach is not { } reach)
        {
            return;
        }

        var m = target.LocalToWorld * worldToPixels;
        if (m.M12 != 0 || m.M21 != 0 || m.M14 != 0 || m.M24 != 0 || m.M44 != 1)
        {
            return;
        }

        var matrix = new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
        var reached = matrix.MapRect(reach.ToPainted());
        if (reached.Width * reached.Height < least)
        {
            return;
        }

        var components = target.SceneObject.ComponentArray;
        foreach (var component in components)
        {
            switch (component.PaintRole)
            {
                case PaintRole.Canvas:
                case PaintRole.Group when Unsafe.As<CanvasGroup>(component) is { Enabled: true, Alpha: < 1 }:
                case PaintRole.Selectable when Unsafe.As<Selectable>(component).Enabled:
                case PaintRole.Scope when Unsafe.As<PaintScope>(component).Enabled:
                    return;
            }
        }

        var bounds = target.RectTransform.Rect.ToPainted();
        foreach (var component in components)
        {
            if (component.PaintRole == PaintRole.Graphic && Unsafe.As<Graphic>(component) is { Enabled: true, Material: null } graphic
                && (graphic.Color * graphic.Tint).A >= 1 && graphic.Hides(bounds) is { } part)
            {
                var hidden = matrix.MapRect(part);
                var pixels = new SKRectI((int)MathF.Ceiling(hidden.Left), (int)MathF.Ceiling(hidden.Top), (int)MathF.Floor(hidden.Right),
                    (int)MathF.Floor(hidden.Bottom));
                if (pixels.Width > 0 && pixels.Height > 0)
                {
                    covers.Add((pixels, child));
                }
            }
        }

        if (depth > 0)
        {
            for (var i = target.ChildCount - 1; i >= 0; i--)
            {
                AddCovers(target.GetChild(i), worldToPixels, depth - 1, child, least);
            }
        }
    }

    /// <summary>Whether everything that an area of the canvas's pixels holds is covered by what is painted after it.</summary>
    private static bool IsCovered(SKRect painted)
    {
        if (coversInForce <= coverFloor)
        {
            return false;
        }

        var area = SKRectI.Ceiling(painted, outwards: true);
        for (var i = coverFloor; i < coversInForce; i++)
        {
            if (covers[i].Pixels.Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The pieces of an area of pixels that no cover in force hides, in <see cref="pieces"/>; false when nothing of the area is hidden,
    /// or when it is to be painted whole.
    /// </summary>
    private static bool TryUncovered(SKRectI area)
    {
        pieces.Clear();
        if (coversInForce <= coverFloor)
        {
            return false;
        }

        pieces.Add(area);
        var cut = false;
        for (var i = coverFloor; i < coversInForce && pieces.Count > 0; i++)
        {
            var cover = covers[i].Pixels;
            for (var p = pieces.Count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (piece.IntersectsWith(cover))
                {
                    cut = true;
                    pieces.RemoveAt(p);
                    Subtract(piece, cover);
                }
            }

            if (pieces.Count > MostPieces * 4)
            {
                break;
            }
        }

        if (pieces.Count > MostPieces)
        {
            var whole = pieces[0];
            foreach (var piece in pieces)
            {
                whole.Union(piece);
            }

            pieces.Clear();
            pieces.Add(whole);
        }

        return cut && !(pieces.Count == 1 && pieces[0] == area);
    }

    /// <summary>Adds to the pieces what is left of a rectangle without another that crosses it: bands above and below, then beside.</summary>
    private static void Subtract(SKRectI piece, SKRectI cover)
    {
        var (top, bottom) = (Math.Max(piece.Top, cover.Top), Math.Min(piece.Bottom, cover.Bottom));
        AddPiece(new SKRectI(piece.Left, piece.Top, piece.Right, top));
        AddPiece(new SKRectI(piece.Left, bottom, piece.Right, piece.Bottom));
        AddPiece(new SKRectI(piece.Left, top, Math.Max(piece.Left, cover.Left), bottom));
        AddPiece(new SKRectI(Math.Min(piece.Right, cover.Right), top, piece.Right, bottom));
    }

    private static void AddPiece(SKRectI piece)
    {
        if (piece.Width > 0 && piece.Height > 0)
        {
            pieces.Add(piece);
        }
    }

    /// <summary>Paints a graphic only where no later cover hides it; false when nothing was left out, and it is to be painted as usual.</summary>
    private static bool TryPaintUncovered(Graphic graphic, SKCanvas canvas, SKRect bounds, SKRect reach, Color color)
    {
        var m = canvas.TotalMatrix;
        if (coversInForce <= coverFloor || m.Persp0 != 0 || m.Persp1 != 0 || !TryUncovered(SKRectI.Ceiling(m.MapRect(reach), outwards: true)))
        {
            return false;
        }

        // Each piece is a whole number of pixels of the surface, so that the clip cuts between pixels and what shows is as before.
        foreach (var piece in pieces)
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            canvas.SetMatrix(m);
            graphic.Paint(canvas, bounds, color);
            canvas.RestoreToCount(saved);
        }

        return true;
    }

    /// <summary>Lays a kept picture down on the pixels of an area, where no later cover hides them.</summary>
    private static void LayUncovered(SKCanvas canvas, SKImage picture, SKRectI area)
    {
        canvas.ResetMatrix();
        if (!TryUncovered(area))
        {
            canvas.DrawImage(picture, area.Left, area.Top, exact);
            return;
        }

        foreach (var piece in pieces)
        {
            var saved = canvas.Save();
            canvas.ClipRect(piece);
            canvas.DrawImage(picture, area.Left, area.Top, exact);
            canvas.RestoreToCount(saved);
        }
    }
}
