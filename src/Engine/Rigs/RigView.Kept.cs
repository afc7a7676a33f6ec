using SkiaSharp;

namespace Hexmoor.Engine;

public partial class RigView
{
    // A kept picture serves while no corner of a shown layer lies further than this, in pixels, from where the picture has it:
    // the figure's smoothed edges look the same so near.
    private const float KeptShift = 0.25f;

    // Pixels around the layers that a picture takes in as well, for their smoothed edges.
    private const int KeptEdge = 2;

    // Past this many pixels the figure is painted as it is.
    private const long LargestKept = 1 << 22;

    // A picture let go sooner than this many passes after it was made stands for a figure that drifts, as one that breathes does: it
    // is painted as it is until it has stayed as near one place as a picture serves for as long, as making each picture holds the
    // card up.
    private const int ShortLived = 30;

    private static readonly SKSamplingOptions keptSampling = new(SKFilterMode.Nearest);

    private static readonly SKPaint keptPaint = new();

    // The kept picture, what it was made for, and where on the screen it lies.
    private SKImage? kept;
    private KeptLook keptLook;
    private SKRectI keptArea;

    // Where the corners of each layer lie on the screen, four to a layer, this frame, the last and on the picture; and which layers show.
    private SKPoint[] corners = [];
    private SKPoint[] lastCorners = [];
    private SKPoint[] keptCorners = [];
    private bool[] shown = [];
    private bool[] lastShown = [];
    private bool[] keptShown = [];

    // While the figure drifts: where it lay when it last moved further than a picture serves, and since when it has lain near there.
    private SKPoint[] restCorners = [];
    private bool[] restShown = [];
    private int keptPass;
    private int? restingSince;

    /// <summary>
    /// Lays the figure down from a picture of it made at the size and place it shows, rather than painting its layers afresh: they
    /// overlap, and a software driver pays for every pixel of each. The picture is made again as soon as the figure's look changes,
    /// as a layer shows or hides, its colour changes, or a corner of a layer moves further than <see cref="KeptShift"/>; a figure that
    /// moves that far from one frame to the next is painted as it is, as its picture would not last. A fading figure is laid down
    /// faded, as it is painted: as a whole.
    /// </summary>
    private bool TryPaintKept(SKCanvas canvas, Rig rig, RigPose pose, Color color)
    {
        var m = canvas.TotalMatrix;
        if (color.A <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            DropKept();
            return false;
        }

        var reach = Place(rig.Data, pose, m);
        var steady = Shift(corners, shown, lastCorners, lastShown) <= KeptShift;
        (corners, lastCorners, shown, lastShown) = (lastCorners, corners, lastShown, shown);
        if (!steady)
        {
            DropKept();
            return false;
        }

        var look = new KeptLook(rig, new Color(color.R, color.G, color.B, 1), canvas.DeviceClipBounds, GraphicsDevice.Context);
        if (kept == null || keptLook != look || Shift(lastCorners, lastShown, keptCorners, keptShown) > KeptShift)
        {
            if (IsDrifting(kept != null && keptLook == look))
            {
                DropKept();
                return false;
            }

            DropKept();
            var area = SKRectI.Ceiling(SKRect.Inflate(reach, KeptEdge, KeptEdge), outwards: true);
            area.Intersect(look.Clip);
            if (area.Width <= 0 || area.Height <= 0 || (long)area.Width * area.Height > LargestKept)
            {
                return false;
            }

            (kept, keptLook, keptArea, keptPass) = (Draw(rig, pose, m, look.Tint, area), look, area, FrameRenderer.Passes);
            lastCorners.CopyTo(keptCorners, 0);
            lastShown.CopyTo(keptShown, 0);
        }

        keptPaint.ColorF = new SKColorF(1, 1, 1, Math.Min(color.A, 1));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(kept, keptArea.Left, keptArea.Top, keptSampling, keptPaint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Whether the figure, whose picture no longer serves, is to be painted as it is for now: from when a picture has to be let go for
    /// a move soon after it was made, until the figure has stayed near one place for a while.
    /// </summary>
    private bool IsDrifting(bool movedOffPicture)
    {
        var pass = FrameRenderer.Passes;
        if (movedOffPicture && pass - keptPass < ShortLived)
        {
            restingSince = null;
        }
        else if (restingSince == null)
        {
            return false;
        }

        if (restingSince == null || Shift(lastCorners, lastShown, restCorners, restShown) > KeptShift)
        {
            lastCorners.CopyTo(restCorners, 0);
            lastShown.CopyTo(restShown, 0);
            restingSince = pass;
        }

        if (pass - restingSince < ShortLived)
        {
            return true;
        }

        restingSince = null;
        return false;
    }

    /// <summary>Fills <see cref="corners"/> and <see cref="shown"/> for the pose on the screen; the area that the shown layers cover.</summary>
    private SKRect Place(RigData data, RigPose pose, in SKMatrix m)
    {
        if (shown.Length != data.Layers.Length)
        {
            DropKept();
            var count = data.Layers.Length;
            (corners, lastCorners, keptCorners, restCorners) = (new SKPoint[count * 4], new SKPoint[count * 4], new SKPoint[count * 4], new SKPoint[count * 4]);
            (shown, lastShown, keptShown, restShown) = (new bool[count], new bool[count], new bool[count], new bool[count]);
            restingSince = null;
        }

        var bones = pose.PlaceBones();
        var reach = SKRect.Empty;
        for (var i = 0; i < data.Layers.Length; i++)
        {
            var layer = data.Layers[i];
            shown[i] = pose.Shows(layer);
            if (!shown[i])
            {
                continue;
            }

            var bone = bones[layer.Bone];
            var placed = m.PreConcat(new SKMatrix(bone.M11, bone.M21, bone.M31, bone.M12, bone.M22, bone.M32, 0, 0, 1));
            var area = layer.Area;
            corners[i * 4] = placed.MapPoint(area.X, area.Y);
            corners[(i * 4) + 1] = placed.MapPoint(area.X + area.Width, area.Y);
            corners[(i * 4) + 2] = placed.MapPoint(area.X, area.Y + area.Height);
            corners[(i * 4) + 3] = placed.MapPoint(area.X + area.Width, area.Y + area.Height);
            var bounds = SKRect.Create(corners[i * 4], SKSize.Empty);
            for (var c = 1; c < 4; c++)
            {
                var point = corners[(i * 4) + c];
                bounds = new SKRect(Math.Min(bounds.Left, point.X), Math.Min(bounds.Top, point.Y), Math.Max(bounds.Right, point.X), Math.Max(bounds.Bottom, point.Y));
            }

            reach = reach.IsEmpty ? bounds : SKRect.Union(reach, bounds);
        }

        return reach;
    }

    /// <summary>How far, in pixels, the furthest corner of a layer lies from where it lay; infinite when other layers show.</summary>
    private static float Shift(SKPoint[] now, bool[] showsNow, SKPoint[] then, bool[] showedThen)
    {
        if (now.Length != then.Length || !showsNow.AsSpan().SequenceEqual(showedThen))
        {
            return float.PositiveInfinity;
        }

        var furthest = 0f;
        for (var i = 0; i < now.Length; i++)
        {
            if (showsNow[i / 4])
            {
                furthest = Math.Max(furthest, SKPoint.Distance(now[i], then[i]));
            }
        }

        return furthest;
    }

    private static SKImage Draw(Rig rig, RigPose pose, in SKMatrix m, Color tint, SKRectI area)
    {
        using var surface = new PictureSurface(area.Width, area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.Concat(m);
        rig.Draw(surface.Canvas, pose, tint);
        return surface.Take();
    }

    private void DropKept()
    {
        kept?.Dispose();
        kept = null;
    }

    /// <summary>What a kept picture holds apart from the pose: the rig, the colour it was painted in, the clip on the screen and the card.</summary>
    private readonly record struct KeptLook(Rig Rig, Color Tint, SKRectI Clip, GRContext? Context);
}
