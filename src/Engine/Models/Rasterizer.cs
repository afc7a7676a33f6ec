using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Fills triangles into a picture of its own with a depth buffer, in bands of rows on several threads. Colours are blended across
/// each triangle; see-through ones are laid over the opaque ones, furthest first, without hiding what lies behind them. Only the
/// stretch that the triangles cover is cleared, filled and handed back, as figures seldom cover much of a view.
/// </summary>
internal sealed class Rasterizer
{
    private const int BandRows = 48;

    private readonly List<Triangle> opaque = [];
    private readonly List<Triangle> clear = [];
    private readonly List<List<int>> opaqueBins = [];
    private readonly List<List<int>> clearBins = [];
    private float[] depth = [];
    private uint[] pixels = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    private SKRectI region;
    private int alignment = 1;
    private (float Left, float Top, float Right, float Bottom) bounds;

    public int TriangleCount => opaque.Count + clear.Count;

    /// <summary>Where in the view the last picture lies, in pixels from the top left.</summary>
    public SKRectI Region => region;

    /// <param name="align">The picture's stretch starts at a multiple of this, so that it shrinks evenly.</param>
    public void Begin(int width, int height, int align = 1)
    {
        (Width, Height, alignment) = (Math.Max(1, width), Math.Max(1, height), Math.Max(1, align));
        bounds = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        opaque.Clear();
        clear.Clear();
    }

    /// <summary>Corners in pixels, with z the distance ahead; colours straight, alpha included.</summary>
    public void Add(in Corner a, in Corner b, in Corner c)
    {
        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (area == 0 || float.IsNaN(area))
        {
            return;
        }

        var triangle = area > 0 ? new Triangle(a, c, b) : new Triangle(a, b, c);
        (a.Color.W < 0.999f || b.Color.W < 0.999f || c.Color.W < 0.999f ? clear : opaque).Add(triangle);
        bounds = (Math.Min(bounds.Left, Math.Min(a.X, Math.Min(b.X, c.X))), Math.Min(bounds.Top, Math.Min(a.Y, Math.Min(b.Y, c.Y))),
            Math.Max(bounds.Right, Math.Max(a.X, Math.Max(b.X, c.X))), Math.Max(bounds.Bottom, Math.Max(a.Y, Math.Max(b.Y, c.Y))));
    }

    /// <summary>Fills every triangle added since <see cref="Begin"/>; hands back a copy of the stretch they cover, or null for none.</summary>
    public SKImage? Finish()
    {
        var covered = SKRectI.Ceiling(new SKRect(bounds.Left - 1, bounds.Top - 1, bounds.Right + 1, bounds.Bottom + 1));
        covered = SKRectI.Create(covered.Left - Mod(covered.Left), covered.Top - Mod(covered.Top), covered.Width + Mod(covered.Left), covered.Height + Mod(covered.Top));
        region = SKRectI.Intersect(SKRectI.Create(Width, Height), covered);
        if (region.Width <= 0 || region.Height <= 0)
        {
            return null;
        }

        if (pixels.Length < region.Width * region.Height)
        {
            pixels = new uint[region.Width * region.Height];
            depth = new float[region.Width * region.Height];
        }

        clear.Sort((x, y) => y.Distance.CompareTo(x.Distance));
        var bands = (region.Height + BandRows - 1) / BandRows;
        Sort(opaque, opaqueBins, bands);
        Sort(clear, clearBins, bands);
        Parallel.For(0, bands, band => FillBand(band, region.Top + (band * BandRows), Math.Min(region.Bottom, region.Top + ((band + 1) * BandRows))));
        var info = new SKImageInfo(region.Width, region.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan(0, region.Width * region.Height));
        return SKImage.FromPixelCopy(info, bytes, region.Width * 4);
    }

    /// <summary>Lists, for each band of rows, the triangles that reach into it, in the order they were added.</summary>
    private void Sort(List<Triangle> triangles, List<List<int>> bins, int bands)
    {
        while (bins.Count < bands)
        {
            bins.Add([]);
        }

        for (var band = 0; band < bands; band++)
        {
            bins[band].Clear();
        }

        for (var i = 0; i < triangles.Count; i++)
        {
            var t = triangles[i];
            var top = (int)MathF.Floor(MathF.Min(t.A.Y, MathF.Min(t.B.Y, t.C.Y))) - region.Top;
            var bottom = (int)MathF.Ceiling(MathF.Max(t.A.Y, MathF.Max(t.B.Y, t.C.Y))) - region.Top;
            for (var band = Math.Max(0, top / BandRows); band <= Math.Min(bands - 1, bottom / BandRows); band++)
            {
                bins[band].Add(i);
            }
        }
    }

    private void FillBand(int band, int top, int bottom)
    {
        var stride = region.Width;
        pixels.AsSpan((top - region.Top) * stride, (bottom - top) * stride).Clear();
        depth.AsSpan((top - region.Top) * stride, (bottom - top) * stride).Clear();
        foreach (var index in opaqueBins[band])
        {
            Fill(opaque[index], top, bottom, blend: false);
        }

        foreach (var index in clearBins[band])
        {
            Fill(clear[index], top, bottom, blend: true);
        }
    }

    // Depth is kept as 1 / distance, which a triangle varies evenly across the screen: more is nearer, and 0 is empty.
    private void Fill(in Triangle t, int top, int bottom, bool blend)
    {
        var (a, b, c) = (t.A, t.B, t.C);
        var minY = Math.Max(top, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(bottom - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var minX = Math.Max(region.Left, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(region.Right - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        if (minY > maxY || minX > maxX)
        {
            return;
        }

        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        var inverse = 1 / area;
        var (za, zb, zc) = (1 / a.Z, 1 / b.Z, 1 / c.Z);
        for (var y = minY; y <= maxY; y++)
        {
            var py = y + 0.5f;
            var px = minX + 0.5f;
            var w0 = Edge(b, c, px, py) * inverse;
            var w1 = Edge(c, a, px, py) * inverse;
            var w2 = Edge(a, b, px, py) * inverse;
            var (d0, d1, d2) = ((c.Y - b.Y) * inverse, (a.Y - c.Y) * inverse, (b.Y - a.Y) * inverse);
            var row = ((y - region.Top) * region.Width) - region.Left;
            for (var x = minX; x <= maxX; x++, w0 -= d0, w1 -= d1, w2 -= d2)
            {
                if (w0 < 0 || w1 < 0 || w2 < 0)
                {
                    continue;
                }

                var z = (w0 * za) + (w1 * zb) + (w2 * zc);
                var index = row + x;
                if (z <= depth[index])
                {
                    continue;
                }

                var color = (a.Color * w0) + (b.Color * w1) + (c.Color * w2);
                if (blend)
                {
                    pixels[index] = Over(pixels[index], color);
                }
                else
                {
                    depth[index] = z;
                    pixels[index] = Pack(color);
                }
            }
        }
    }

    private int Mod(int value) => ((value % alignment) + alignment) % alignment;

    private static float Edge(in Corner from, in Corner to, float x, float y) => ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));

    private static uint Pack(Vector4 color)
    {
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255;
        return (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | 0xFF000000u;
    }

    private static uint Over(uint under, Vector4 color)
    {
        var alpha = Math.Clamp(color.W, 0, 1);
        var keep = 1 - alpha;
        var (r, g, b, a) = (under & 0xFF, (under >> 8) & 0xFF, (under >> 16) & 0xFF, under >> 24);
        var top = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * (255 * alpha);
        return (uint)((r * keep) + top.X) | ((uint)((g * keep) + top.Y) << 8) | ((uint)((b * keep) + top.Z) << 16) | ((uint)((a * keep) + (255 * alpha)) << 24);
    }

    /// <summary>A corner on the screen: pixels, distance ahead, and its colour.</summary>
    public readonly record struct Corner(float X, float Y, float Z, Vector4 Color);

    private readonly record struct Triangle(Corner A, Corner B, Corner C)
    {
        public float Distance => A.Z + B.Z + C.Z;
    }
}
