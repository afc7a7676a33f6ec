using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Fills triangles into a picture of its own with a depth buffer, in bands of rows on several threads. Colours are blended across
/// each triangle; see-through ones are laid over the opaque ones, furthest first, without hiding what lies behind them. Only the
/// stretch that the triangles cover is cleared, filled and handed back, as figures seldom cover much of a view. Filled at several
/// pixels across each pixel it hands back, each band shrinks its own rows, each pixel the mean of those it covers.
/// </summary>
internal sealed class Rasterizer
{
    private const int BandRows = 48;
    private const int MostShrink = 16;

    // How far in pixels a row's stretch reaches past where the edges say it ends, so that rounding leaves no gap between two
    // triangles that share an edge.
    private const float Slack = 1e-3f;

    // The batches whose opaque triangles are filled, in the order they were added; triangles added one by one gather in a batch of
    // the painter's own, closed as a batch is added after them.
    private readonly List<Batch> batches = [];
    private readonly List<Batch> own = [];
    private readonly List<Triangle> clear = [];
    private readonly List<List<int>> clearBins = [];
    private static readonly List<int> None = [];
    private int ownUsed;
    private float[] depth = [];
    private uint[] pixels = [];
    private uint[] shrunk = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    private SKRectI region;
    private int alignment = 1;
    private int bandRows = BandRows;
    private (int Width, int Height) picture;
    private (float Left, float Top, float Right, float Bottom) bounds;

    public int TriangleCount { get; private set; }

    /// <summary>How many rows a band holds: bands start at its multiples, counted from the top of the view.</summary>
    internal int BandHeight => bandRows;

    /// <summary>Where in the view the last picture lies, in pixels from the top left.</summary>
    public SKRectI Region => region;

    /// <param name="shrink">The picture is handed back at this fraction of its size, and its stretch starts at a multiple of it.</param>
    public void Begin(int width, int height, int shrink = 1)
    {
        (Width, Height, alignment) = (Math.Max(1, width), Math.Max(1, height), Math.Clamp(shrink, 1, MostShrink));
        bandRows = Math.Max(alignment, BandRows / alignment * alignment);
        bounds = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        batches.Clear();
        clear.Clear();
        ownUsed = 0;
        TriangleCount = 0;
    }

    /// <summary>Corners in pixels, with z the distance ahead; colours straight, alpha included.</summary>
    public void Add(in Corner a, in Corner b, in Corner c)
    {
        if (batches.Count == 0 || ownUsed == 0 || !ReferenceEquals(batches[^1], own[ownUsed - 1]))
        {
            if (own.Count == ownUsed)
            {
                own.Add(new Batch());
            }

            own[ownUsed].Clear(this);
            batches.Add(own[ownUsed++]);
        }

        var batch = batches[^1];
        var count = batch.Opaque.Count + batch.SeeThrough.Count;
        batch.Add(a, b, c);
        TriangleCount += batch.Opaque.Count + batch.SeeThrough.Count - count;
    }

    /// <summary>
    /// Adds the triangles of a batch, after those already added. The batch must have been cleared for this painter since its
    /// <see cref="Begin"/>, and is read, not copied: it must stay as it is until <see cref="Finish"/>.
    /// </summary>
    public void Add(Batch batch)
    {
        if (batch.Opaque.Count + batch.SeeThrough.Count == 0)
        {
            return;
        }

        batches.Add(batch);
        TriangleCount += batch.Opaque.Count + batch.SeeThrough.Count;
    }

    /// <summary>Fills every triangle added since <see cref="Begin"/>; hands back a copy of the stretch they cover, or null for none.</summary>
    /// <param name="copy">
    /// Whether the picture holds a copy of the pixels. Without one, it reads the painter's own, and must be copied or let go of before the
    /// painter next begins.
    /// </param>
    public SKImage? Finish(bool copy = true)
    {
        var bands = Close();
        if (bands == 0)
        {
            return null;
        }

        FillHelpers.For(bands, fillBand ??= FillBand);
        return Picture(copy);
    }

    /// <summary>
    /// Ends the adding: finds the stretch that the triangles cover and readies its buffers, so that its bands can be filled, on any
    /// threads, by <see cref="FillBandOf"/>, and the picture then taken by <see cref="Picture"/>.
    /// </summary>
    /// <returns>How many bands of rows there are to fill; 0 when there is nothing to fill.</returns>
    public int Close()
    {
        if (TriangleCount == 0)
        {
            region = SKRectI.Empty;
            return 0;
        }

        foreach (var batch in batches)
        {
            var other = batch.Bounds;
            bounds = (Smaller(bounds.Left, other.Left), Smaller(bounds.Top, other.Top), Larger(bounds.Right, other.Right), Larger(bounds.Bottom, other.Bottom));
            clear.AddRange(batch.SeeThrough);
        }

        // A corner next to the camera's plane lies far outside the view; only the view's own stretch can be filled.
        var (left, top) = (Math.Clamp(bounds.Left - 1, -1, Width + 1), Math.Clamp(bounds.Top - 1, -1, Height + 1));
        var (right, bottom) = (Math.Clamp(bounds.Right + 1, -1, Width + 1), Math.Clamp(bounds.Bottom + 1, -1, Height + 1));
        var covered = SKRectI.Ceiling(new SKRect(left, top, right, bottom));
        covered = SKRectI.Create(covered.Left - Mod(covered.Left), covered.Top - Mod(covered.Top), covered.Width + Mod(covered.Left), covered.Height + Mod(covered.Top));
        region = SKRectI.Intersect(SKRectI.Create(Width, Height), covered);
        if (region.Width <= 0 || region.Height <= 0)
        {
            return 0;
        }

        // The buffers grow by half again, up to the whole view, so that a stretch that widens a little each frame (an effect that
        // rises and spreads) does not take new ones each frame.
        // Pinned, so that a picture handed back without a copy reads them where they lie.
        if (pixels.Length < region.Width * region.Height)
        {
            var size = Grown(region.Width * region.Height, Width * Height);
            pixels = GC.AllocateUninitializedArray<uint>(size, pinned: true);
            depth = new float[size];
        }

        picture = ((region.Width + alignment - 1) / alignment, (region.Height + alignment - 1) / alignment);
        if (alignment > 1 && shrunk.Length < picture.Width * picture.Height)
        {
            shrunk = GC.AllocateUninitializedArray<uint>(Grown(picture.Width * picture.Height, ((Width + alignment - 1) / alignment) * ((Height + alignment - 1) / alignment)), pinned: true);
        }

        clear.Sort((x, y) => y.Distance.CompareTo(x.Distance));
        var bands = (region.Height + bandRows - 1) / bandRows;
        Sort(clear, clearBins, bands);
        return bands;
    }

    /// <summary>Fills one of the bands that <see cref="Close"/> counted; bands may be filled at once on several threads.</summary>
    public void FillBandOf(int band) => FillBand(band);

    /// <summary>The picture of the stretch once every band is filled.</summary>
    /// <param name="copy">As for <see cref="Finish"/>.</param>
    public SKImage Picture(bool copy)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var filled = (alignment > 1 ? shrunk : pixels).AsSpan(0, picture.Width * picture.Height);
        if (!copy)
        {
            return SKImage.FromPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(alignment > 1 ? shrunk : pixels, 0), picture.Width * 4);
        }

        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(filled), picture.Width * 4);
    }

    private Action<int>? fillBand;
    private static int Grown(int needed, int most) => Math.Max(needed, Math.Min(most, needed + (needed / 2)));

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
            for (var band = Math.Max(0, top / bandRows); band <= Math.Min(bands - 1, bottom / bandRows); band++)
            {
                bins[band].Add(i);
            }
        }
    }

    /// <summary>
    /// The first and last of a view's bands that a triangle's rows reach into, from the first and last rows that it reaches; none when
    /// the first comes after the last.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, int Last) BandsOf(float top, float bottom, int rows, int bands)
    {
        return (top <= 0 ? 0 : top >= bands * rows ? bands : (int)top / rows, bottom < 0 ? -1 : bottom >= bands * rows ? bands - 1 : (int)bottom / rows);
    }

    /// <remarks>
    /// The bands filled start at the top of the stretch, and the batches list their triangles under bands that start at the top of the
    /// view: a band filled reads the one or two listed that it lies across. A triangle's rows are stepped from the first that the band
    /// holds, so the bands filled stay where they were, and each pixel comes out as it did.
    /// </remarks>
    private void FillBand(int band)
    {
        var (top, bottom) = (region.Top + (band * bandRows), Math.Min(region.Bottom, region.Top + ((band + 1) * bandRows)));
        var stride = region.Width;
        pixels.AsSpan((top - region.Top) * stride, (bottom - top) * stride).Clear();
        depth.AsSpan((top - region.Top) * stride, (bottom - top) * stride).Clear();
        var (upper, lower) = (top / bandRows, (bottom - 1) / bandRows);
        foreach (var batch in batches)
        {
            if (upper >= batch.Bins.Count)
            {
                continue;
            }

            var triangles = CollectionsMarshal.AsSpan(batch.Opaque);
            var reaches = CollectionsMarshal.AsSpan(batch.Reaches);
            var first = batch.Bins[upper];
            var second = lower != upper && lower < batch.Bins.Count ? batch.Bins[lower] : None;

            // Both lists run in the order the triangles were added; one that lies across both is filled once. One whose rows all lie
            // in the other band is passed over here, as it would leave nothing.
            var (i, j) = (0, 0);
            while (i < first.Count || j < second.Count)
            {
                int index;
                if (j == second.Count || (i < first.Count && first[i] < second[j]))
                {
                    index = first[i++];
                }
                else if (i == first.Count || second[j] < first[i])
                {
                    index = second[j++];
                }
                else
                {
                    (index, i, j) = (first[i], i + 1, j + 1);
                }

                ref readonly var reach = ref reaches[index];
                if (reach.Top < bottom && reach.Bottom >= top)
                {
                    Fill(triangles[index], reach, top, bottom, blend: false);
                }
            }
        }

        foreach (var index in clearBins[band])
        {
            var triangle = clear[index];
            Fill(triangle, Reach.Of(triangle.A, triangle.B, triangle.C), top, bottom, blend: true);
        }

        if (alignment > 1)
        {
            Shrink(top - region.Top, bottom - region.Top);
        }
    }

    /// <summary>
    /// Lays the mean of each square of filled pixels between the rows into the picture handed back; pixels past the stretch's edge
    /// count as clear. The colours are premultiplied, so their channels add up as they are.
    /// </summary>
    private void Shrink(int top, int bottom)
    {
        var (n, stride, width) = (alignment, region.Width, picture.Width);
        var count = (uint)(n * n);
        var shift = (count & (count - 1)) == 0 ? System.Numerics.BitOperations.Log2(count) : -1;
        ref var source = ref MemoryMarshal.GetArrayDataReference(pixels);
        ref var target = ref MemoryMarshal.GetArrayDataReference(shrunk);
        if (n == 2)
        {
            Halve(ref source, ref target, top, bottom, stride, width);
            return;
        }

        for (var y = top / n; y < (bottom + n - 1) / n; y++)
        {
            var rows = Math.Min(n, bottom - (y * n));
            for (var x = 0; x < width; x++)
            {
                var columns = Math.Min(n, stride - (x * n));

                // Two channels a word: red and blue in one, green and alpha in the other, each with room for the sum of 256.
                uint even = 0, odd = 0;
                for (var r = 0; r < rows; r++)
                {
                    ref var from = ref Unsafe.Add(ref source, (((y * n) + r) * stride) + (x * n));
                    for (var c = 0; c < columns; c++)
                    {
                        var p = Unsafe.Add(ref from, c);
                        even += p & 0x00FF00FFu;
                        odd += (p >> 8) & 0x00FF00FFu;
                    }
                }

                Unsafe.Add(ref target, (y * width) + x) = shift >= 0
                    ? (((even + (0x00010001u * (count / 2))) >> shift) & 0x00FF00FFu) | ((((odd + (0x00010001u * (count / 2))) >> shift) & 0x00FF00FFu) << 8)
                    : Mean(even, count) | (Mean(even >> 16, count) << 16) | (Mean(odd, count) << 8) | (Mean(odd >> 16, count) << 24);
            }
        }
    }

    private static uint Mean(uint sum, uint count) => ((sum & 0xFFFF) + (count / 2)) / count;

    /// <summary>
    /// Shrinks by half as <see cref="Shrink"/> does, four pixels of the picture at a time where two whole rows and eight whole columns lie
    /// under them: each channel's four bytes summed in sixteen bits, rounded and divided by four.
    /// </summary>
    private static void Halve(ref uint source, ref uint target, int top, int bottom, int stride, int width)
    {
        var two = Vector128.Create((ushort)2);
        for (var y = top / 2; y < (bottom + 1) / 2; y++)
        {
            ref var upper = ref Unsafe.Add(ref source, y * 2 * stride);
            ref var into = ref Unsafe.Add(ref target, y * width);
            var x = 0;
            if (bottom - (y * 2) >= 2 && Sse2.IsSupported)
            {
                ref var lower = ref Unsafe.Add(ref upper, stride);
                for (; (x * 2) + 8 <= stride; x += 4)
                {
                    var near = Columns(ref Unsafe.Add(ref upper, x * 2), ref Unsafe.Add(ref lower, x * 2));
                    var far = Columns(ref Unsafe.Add(ref upper, (x * 2) + 4), ref Unsafe.Add(ref lower, (x * 2) + 4));
                    Vector128.Narrow((near + two) >> 2, (far + two) >> 2).AsUInt32().StoreUnsafe(ref Unsafe.Add(ref into, x));
                }
            }

            for (; x < width; x++)
            {
                var (rows, columns) = (Math.Min(2, bottom - (y * 2)), Math.Min(2, stride - (x * 2)));
                uint even = 0, odd = 0;
                for (var r = 0; r < rows; r++)
                {
                    for (var c = 0; c < columns; c++)
                    {
                        var p = Unsafe.Add(ref upper, (r * stride) + (x * 2) + c);
                        even += p & 0x00FF00FFu;
                        odd += (p >> 8) & 0x00FF00FFu;
                    }
                }

                Unsafe.Add(ref into, x) = (((even + 0x00020002u) >> 2) & 0x00FF00FFu) | ((((odd + 0x00020002u) >> 2) & 0x00FF00FFu) << 8);
            }
        }
    }

    /// <summary>
    /// The sums of each channel over two squares of four pixels: four pixels side by side in a row and the four under them, the first
    /// square's four channels and then the second's.
    /// </summary>
    private static Vector128<ushort> Columns(ref uint upper, ref uint lower)
    {
        var (left, right) = Vector128.Widen(Vector128.LoadUnsafe(ref Unsafe.As<uint, byte>(ref upper)));
        var (leftBelow, rightBelow) = Vector128.Widen(Vector128.LoadUnsafe(ref Unsafe.As<uint, byte>(ref lower)));
        var (first, second) = ((left + leftBelow).AsUInt64(), (right + rightBelow).AsUInt64());
        return (Sse2.UnpackLow(first, second) + Sse2.UnpackHigh(first, second)).AsUInt16();
    }

    // Depth is kept as 1 / distance, which a triangle varies evenly across the screen: more is nearer, and 0 is empty. The corners'
    // weights, the depth, the colour and where each edge crosses a row all change by a fixed step from pixel to pixel and from row to
    // row, so each row is walked only where the triangle covers it, with no test of the edges at each pixel.
    private void Fill(in Triangle t, in Reach reach, int top, int bottom, bool blend)
    {
        var (a, b, c) = (t.A, t.B, t.C);
        var (minY, maxY) = (Math.Max(top, reach.Top), Math.Min(bottom - 1, reach.Bottom));
        var (minX, maxX) = (Math.Max(region.Left, reach.Left), Math.Min(region.Right - 1, reach.Right));
        if (minY > maxY || minX > maxX)
        {
            return;
        }

        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        var inverse = 1 / area;
        var (za, zb, zc) = (1 / a.Z, 1 / b.Z, 1 / c.Z);
        var across = new Vector3((b.Y - c.Y) * inverse, (c.Y - a.Y) * inverse, (a.Y - b.Y) * inverse);
        var down = new Vector3((c.X - b.X) * inverse, (a.X - c.X) * inverse, (b.X - a.X) * inverse);
        var corners = new Vector3(za, zb, zc);
        var (zAcross, zDown) = (Vector3.Dot(across, corners), Vector3.Dot(down, corners));
        var colorAcross = (a.Color * across.X) + (b.Color * across.Y) + (c.Color * across.Z);
        var colorDown = (a.Color * down.X) + (b.Color * down.Y) + (c.Color * down.Z);
        var (px, py) = (minX + 0.5f, minY + 0.5f);
        var w = new Vector3(Edge(b, c, px, py), Edge(c, a, px, py), Edge(a, b, px, py)) * inverse;

        var z = Vector3.Dot(w, corners);
        var color = (a.Color * w.X) + (b.Color * w.Y) + (c.Color * w.Z);
        var span = maxX - minX;
        var row = ((minY - region.Top) * region.Width) - region.Left + minX;

        // Each edge bounds a row on one side: on the left where its weight grows across the row, on the right where it falls, at the
        // pixel where it reaches 0; or, running along the rows, it keeps the row or leaves it out whole. Each bound moves by a fixed step
        // from row to row. The edges' bounds lie in a lane each; the fourth lane bounds nothing: the left bound's is 0 and the right
        // bound's the row's end, which the row is held within as well.
        var (weights, grows, steps) = (w.AsVector128(), across.AsVector128(), down.AsVector128());
        var (bound, boundDown) = (-weights / grows, -steps / grows);
        var edges = Vector128.Create(-1, -1, -1, 0).AsSingle();
        var leftward = Vector128.GreaterThan(grows, Vector128<float>.Zero) & edges;
        var rightward = Vector128.LessThan(grows, Vector128<float>.Zero) & edges;
        var along = edges & ~(leftward | rightward);
        var rows = new Rows(
            Vector128.ConditionalSelect(leftward, bound, Vector128.Create(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, 0)),
            Vector128.ConditionalSelect(leftward, boundDown, Vector128<float>.Zero),
            Vector128.ConditionalSelect(rightward, bound, Vector128.Create(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, span)),
            Vector128.ConditionalSelect(rightward, boundDown, Vector128<float>.Zero),
            Vector128.ConditionalSelect(along, weights, Vector128<float>.One), Vector128.ConditionalSelect(along, steps, Vector128<float>.Zero),
            z, zAcross, zDown, color.AsVector128(), colorAcross.AsVector128(), colorDown.AsVector128());
        if (blend)
        {
            FillRows(rows, minY, maxY, span, row, blend: true);
        }
        else
        {
            FillRows(rows, minY, maxY, span, row, blend: false);
        }
    }

    /// <summary>
    /// Walks a triangle's rows: in each, the stretch between its bounds, whose depth and colour change by a fixed step from pixel to
    /// pixel. Each bound, each row's start and each pixel's depth and colour are reached by the same steps, in the same order, as one
    /// edge, row and pixel after another would reach them, so each pixel comes out the same to the bit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void FillRows(in Rows steps, int minY, int maxY, int span, int row, bool blend)
    {
        var (left, right, flat) = (steps.Left, steps.Right, steps.Flat);
        var (z, color) = (steps.Depth, steps.Color);
        var (zAcross, colorAcross) = (steps.DepthAcross, steps.ColorAcross);
        var stride = region.Width;
        ref var depths = ref MemoryMarshal.GetArrayDataReference(depth);
        ref var colours = ref MemoryMarshal.GetArrayDataReference(pixels);
        for (var y = minY; y <= maxY; y++, left += steps.LeftDown, right += steps.RightDown, flat += steps.FlatDown, z += steps.DepthDown,
            color += steps.ColorDown, row += stride)
        {
            var (from, to) = (From(left), To(right));
            if (to + Slack < from - Slack || (Vector128.LessThan(flat, Vector128<float>.Zero).ExtractMostSignificantBits() & 7) != 0)
            {
                continue;
            }

            var (first, last) = Columns(from, to, span);
            var depthHere = z + (zAcross * first);
            var colorHere = color + (colorAcross * Vector128.Create((float)first));

            // The row lies within the stretch: the bounds above keep it there, so its pixels are reached without checks.
            ref var depthAt = ref Unsafe.Add(ref depths, row + first);
            ref var colourAt = ref Unsafe.Add(ref colours, row + first);
            if (blend)
            {
                for (var n = last - first; n >= 0; n--, depthHere += zAcross, colorHere += colorAcross, depthAt = ref Unsafe.Add(ref depthAt, 1),
                    colourAt = ref Unsafe.Add(ref colourAt, 1))
                {
                    if (!(depthHere <= depthAt))
                    {
                        colourAt = Over(colourAt, colorHere.AsVector4());
                    }
                }

                continue;
            }

            for (var n = last - first; n >= 0; n--, depthHere += zAcross, colorHere += colorAcross, depthAt = ref Unsafe.Add(ref depthAt, 1),
                colourAt = ref Unsafe.Add(ref colourAt, 1))
            {
                if (!(depthHere <= depthAt))
                {
                    depthAt = depthHere;
                    colourAt = Pack(colorHere);
                }
            }
        }
    }

    /// <summary>
    /// The first and last pixels of a row: (int)MathF.Ceiling(from - Slack) and Math.Min(end, (int)MathF.Floor(to + Slack)), the plain
    /// conversion taken first, as the bounds of a row that is walked lie within it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, int Last) Columns(float from, float to, int end)
    {
        if (!Sse41.IsSupported)
        {
            return ((int)MathF.Ceiling(from - Slack), Math.Min(end, (int)MathF.Floor(to + Slack)));
        }

        var (first, last) = (Sse41.RoundToPositiveInfinityScalar(Vector128.CreateScalarUnsafe(from - Slack)),
            Sse41.RoundToNegativeInfinityScalar(Vector128.CreateScalarUnsafe(to + Slack)));
        return (Whole(first), Math.Min(end, Whole(last)));
    }

    /// <summary>A whole number as (int) makes it: held to an int's reach, and 0 for one that is not a number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Whole(Vector128<float> rounded)
    {
        var whole = Sse.ConvertToInt32WithTruncation(rounded);
        if (whole != int.MinValue)
        {
            return whole;
        }

        var value = rounded.ToScalar();
        return float.IsNaN(value) ? 0 : value > 0 ? int.MaxValue : int.MinValue;
    }

    /// <summary>Where a row starts: Larger(0, Larger(x, Larger(y, z))) of the left bounds, taken in that order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float From(Vector128<float> left) => Sse.IsSupported
        ? Sse.MaxScalar(Vector128<float>.Zero, Sse.MaxScalar(left, Sse.MaxScalar(Sse.Shuffle(left, left, 0x55), Sse.MoveHighToLow(left, left)))).ToScalar()
        : Larger(0, Larger(left[0], Larger(left[1], left[2])));

    /// <summary>Where a row ends: Smaller(end, Smaller(x, Smaller(y, z))) of the right bounds, the end in the fourth lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float To(Vector128<float> right) => Sse.IsSupported
        ? Sse.MinScalar(Sse.Shuffle(right, right, 0xFF), Sse.MinScalar(right, Sse.MinScalar(Sse.Shuffle(right, right, 0x55), Sse.MoveHighToLow(right, right)))).ToScalar()
        : Smaller(right[3], Smaller(right[0], Smaller(right[1], right[2])));

    private static float Larger(float a, float b) => a > b ? a : b;

    private static float Smaller(float a, float b) => a < b ? a : b;

    private int Mod(int value) => ((value % alignment) + alignment) % alignment;

    private static float Edge(in Corner from, in Corner to, float x, float y) => ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector128<float> color)
    {
        if (Sse2.IsSupported)
        {
            // Cut to a whole number as below, and held to 0 to 255 by saturating as the channels narrow to bytes.
            var whole = Sse2.ConvertToVector128Int32WithTruncation(color * 255);
            var narrow = Sse2.PackUnsignedSaturate(Sse2.PackSignedSaturate(whole, whole), Sse2.PackSignedSaturate(whole, whole));
            return narrow.AsUInt32().ToScalar() | 0xFF000000u;
        }

        var c = Vector128.ConvertToInt32((Vector4.Clamp(color.AsVector4(), Vector4.Zero, Vector4.One) * 255).AsVector128());
        return (uint)c.GetElement(0) | ((uint)c.GetElement(1) << 8) | ((uint)c.GetElement(2) << 16) | 0xFF000000u;
    }

    private static uint Over(uint under, Vector4 color)
    {
        var alpha = Math.Clamp(color.W, 0, 1);
        var keep = 1 - alpha;
        var (r, g, b, a) = (under & 0xFF, (under >> 8) & 0xFF, (under >> 16) & 0xFF, under >> 24);
        var top = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * (255 * alpha);
        return (uint)((r * keep) + top.X) | ((uint)((g * keep) + top.Y) << 8) | ((uint)((b * keep) + top.Z) << 16) | ((uint)((a * keep) + (255 * alpha)) << 24);
    }

    /// <summary>Triangles gathered on a thread of their own, to be added to the painter whole and in order.</summary>
    /// <remarks>
    /// Each opaque triangle is listed as it is added under every band of rows that it reaches into, so that the painter's bands read
    /// their own and nothing is sorted once the batches are joined.
    /// </remarks>
    public sealed class Batch
    {
        private readonly List<List<int>> bins = [];
        private Vector128<float> lowest;
        private Vector128<float> highest;
        private int bandRows = BandRows;
        private int bands;

        internal List<Triangle> Opaque { get; } = [];

        internal List<Triangle> SeeThrough { get; } = [];

        /// <summary>For each opaque triangle, the rows and columns of the view that it reaches into.</summary>
        internal List<Reach> Reaches { get; } = [];

        /// <summary>For each band of the painter's view, the opaque triangles that reach into it.</summary>
        internal List<List<int>> Bins => bins;

        /// <summary>The least and most x and y of its corners.</summary>
        internal (float Left, float Top, float Right, float Bottom) Bounds => (lowest.ToScalar(), lowest.GetElement(1), highest.ToScalar(), highest.GetElement(1));

        public void Add(in Corner a, in Corner b, in Corner c)
        {
            var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            if (area == 0 || float.IsNaN(area))
            {
                return;
            }

            // A corner that is not a number leaves no area, so the corners bound the rest in any order.
            var (low, high) = Reach.Corners(a, b, c);
            (lowest, highest) = (Vector128.MinNative(lowest, low), Vector128.MaxNative(highest, high));
            var triangle = area > 0 ? new Triangle(a, c, b) : new Triangle(a, b, c);
            if (a.Color.W < 0.999f || b.Color.W < 0.999f || c.Color.W < 0.999f)
            {
                SeeThrough.Add(triangle);
            }
            else
            {
                var (top, bottom) = (MathF.Floor(low.GetElement(1)), MathF.Ceiling(high.GetElement(1)));
                var (first, last) = BandsOf(top, bottom, bandRows, bands);
                for (var band = first; band <= last; band++)
                {
                    bins[band].Add(Opaque.Count);
                }

                Opaque.Add(triangle);
                Reaches.Add(new Reach((int)top, (int)bottom, (int)MathF.Floor(low.ToScalar()), (int)MathF.Ceiling(high.ToScalar())));
            }
        }

        /// <summary>Empties the batch, to gather the triangles of a view that the painter has begun.</summary>
        public void Clear(Rasterizer painter)
        {
            Opaque.Clear();
            Reaches.Clear();
            SeeThrough.Clear();
            (bandRows, bands) = (painter.bandRows, (painter.Height + painter.bandRows - 1) / painter.bandRows);
            while (bins.Count < bands)
            {
                bins.Add([]);
            }

            for (var band = 0; band < bins.Count; band++)
            {
                bins[band].Clear();
            }

            (lowest, highest) = (Vector128.Create(float.PositiveInfinity), Vector128.Create(float.NegativeInfinity));
        }
    }

    /// <summary>How a triangle's bounds, depth and colour start at its first row and change from row to row and pixel to pixel.</summary>
    private readonly record struct Rows(
        Vector128<float> Left, Vector128<float> LeftDown, Vector128<float> Right, Vector128<float> RightDown, Vector128<float> Flat,
        Vector128<float> FlatDown, float Depth, float DepthAcross, float DepthDown, Vector128<float> Color, Vector128<float> ColorAcross,
        Vector128<float> ColorDown);

    /// <summary>The first and last rows and columns of the view that a triangle reaches into, whole or in part.</summary>
    internal readonly record struct Reach(int Top, int Bottom, int Left, int Right)
    {
        public static Reach Of(in Corner a, in Corner b, in Corner c)
        {
            var (low, high) = Corners(a, b, c);
            return new Reach((int)MathF.Floor(low.GetElement(1)), (int)MathF.Ceiling(high.GetElement(1)), (int)MathF.Floor(low.ToScalar()),
                (int)MathF.Ceiling(high.ToScalar()));
        }

        /// <summary>
        /// The least and most of the corners' x and y, in the first two lanes. Corners are numbers here, so the order in which they are
        /// compared changes at most the sign of a zero, which leaves the same whole row or column.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (Vector128<float> Low, Vector128<float> High) Corners(in Corner a, in Corner b, in Corner c)
        {
            var (x, y, z) = (Place(a), Place(b), Place(c));
            return (Vector128.MinNative(x, Vector128.MinNative(y, z)), Vector128.MaxNative(x, Vector128.MaxNative(y, z)));
        }

        // The corner starts with its x and y.
        private static Vector128<float> Place(in Corner corner) => Vector128.LoadUnsafe(ref Unsafe.As<Corner, float>(ref Unsafe.AsRef(in corner)));
    }

    /// <summary>A corner on the screen: pixels, distance ahead, and its colour.</summary>
    public readonly record struct Corner(float X, float Y, float Z, Vector4 Color);

    internal readonly record struct Triangle(Corner A, Corner B, Corner C)
    {
        public float Distance => A.Z + B.Z + C.Z;
    }
}
