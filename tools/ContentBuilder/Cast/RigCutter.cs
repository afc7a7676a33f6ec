/*
 * Turns a dressed figure into one rig file with a PNG atlas. Each distinct drawing is painted on a
 * canvas of the same reach, trimmed to its inked pixels and given a place on a shelf of the atlas.
 * Each layer then records where its picture lies in the atlas and which area of the figure it
 * covers. The cache key is made from the same inputs without painting anything.
 */
using System.Runtime.InteropServices;
using Hexmoor.Engine;
using SkiaSharp;

namespace Hexmoor.ContentBuilder;

/// <summary>Paints each layer of a figure, trims it and packs all into one rig file.</summary>
internal static class RigCutter
{
    /// <summary>
    /// Part of the cache key: raise it when the painting or packing changes, since the other inputs
    /// would still give the old key.
    /// </summary>
    public const int Version = 1;

    private const int AtlasWidth = 2048;
    private const int Gap = 6;

    // Drawings are local to their bones, so they may lie some way outside the frame.
    private const float Margin = 160;

    /// <summary>Covers everything that <see cref="Cut"/> reads.</summary>
    public static CacheKey KeyOf(Figure figure, RigTimeline[] timelines, float scale) => CacheKey.Of(
        Version, Json.Write(DataOf(figure, [.. figure.Drawings.Select(d => d.Layer)], timelines)), figure.Drawings.Select(d => d.Svg), scale);

    /// <summary><paramref name="scale"/> is the picture's pixels to a unit of the figure.</summary>
    public static byte[] Cut(Figure figure, RigTimeline[] timelines, float scale)
    {
        var reach = SKRect.Inflate(figure.Frame.ToRect(), Margin, Margin);
        // Layers with the same SVG share one picture, painted and stored once.
        var pieces = figure.Drawings.Select(drawing => drawing.Svg).Distinct().ToDictionary(svg => svg, svg => Paint(svg, reach, scale));
        var places = Shelve(pieces.Values.Select(piece => piece.Image));
        // The atlas is only as large as the places need. Max throws on an empty sequence, so a
        // figure must have at least one drawing.
        using var surface = SKSurface.Create(new SKImageInfo(places.Values.Max(p => p.Right) + Gap, places.Values.Max(p => p.Bottom) + Gap));
        foreach (var (image, place) in places)
        {
            surface.Canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default);
            // The disposed image still serves below as the key to its place; its pixels are no
            // longer needed.
            image.Dispose();
        }

        var layers = Array.ConvertAll(figure.Drawings, drawing => new RigLayer
        {
            Bone = drawing.Layer.Bone,
            Slot = drawing.Layer.Slot,
            Option = drawing.Layer.Option,
            Source = RigBox.Of(places[pieces[drawing.Svg].Image]),
            Area = RigBox.Of(pieces[drawing.Svg].Area),
        });
        using var pixels = surface.PeekPixels();
        using var atlas = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return Rig.Pack(DataOf(figure, layers, timelines), atlas!.ToArray());
    }

    /// <summary>
    /// Used for both the key and the file, so a field added here reaches both.
    /// </summary>
    private static RigData DataOf(Figure figure, RigLayer[] layers, RigTimeline[] timelines) =>
        new() { Frame = figure.Frame, Bones = figure.Bones, Slots = figure.Slots, Rest = figure.Rest, Layers = layers, Timelines = timelines };

    private static (SKImage Image, SKRect Area) Paint(string drawing, SKRect reach, float scale)
    {
        var (width, height) = ((int)(reach.Width * scale), (int)(reach.Height * scale));
        // The pixel size is cut to whole numbers, so the view box is worked back from it to keep
        // the scale exact. A reach 501 wide at scale 1.1 gives 551 pixels and a view box about
        // 500.9 wide.
        var viewBox = FormattableString.Invariant($"{reach.Left} {reach.Top} {width / scale} {height / scale}");
        using var bitmap = SvgRenderer.Paint(SvgComposer.Document(drawing, viewBox, width, height), width, height);
        var inked = InkedArea(bitmap);
        using var whole = bitmap.PeekPixels();
        using var piece = whole.ExtractSubset(inked);
        var area = SKRect.Create(reach.Left + inked.Left / scale, reach.Top + inked.Top / scale, inked.Width / scale, inked.Height / scale);
        // Copies the pixels, because the bitmap that the piece points into is disposed on return.
        return (SKImage.FromPixelCopy(piece), area);
    }

    private static SKRectI InkedArea(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // Starts inside out, so that the first inked row sets every side. Right and bottom are
        // exclusive: ink in columns 10 to 19 of row 3 alone gives 10, 3, 20, 4. A drawing without
        // ink keeps a negative width and ends as one clear pixel.
        var inked = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var end = row.LastIndexOfAnyExcept(0u) + 1;
                inked = new SKRectI(Math.Min(inked.Left, first), Math.Min(inked.Top, y), Math.Max(inked.Right, end), y + 1);
            }
        }

        // A clear border keeps the edges smooth when the layer turns.
        return inked.Width <= 0 ? new SKRectI(0, 0, 1, 1) : SKRectI.Intersect(SKRectI.Inflate(inked, 2, 2), bitmap.Info.Rect);
    }

    private static Dictionary<SKImage, SKRectI> Shelve(IEnumerable<SKImage> images)
    {
        var places = new Dictionary<SKImage, SKRectI>();
        var (x, y, nextShelf) = (0, 0, 0);
        // Tallest first, so the first image on a shelf sets its height and the later ones fit
        // under it.
        foreach (var image in images.OrderByDescending(image => image.Height))
        {
            // After an image 1200 wide, x is 1206, and one of 900 would end at 2106, past 2048, so
            // it starts a new shelf. The test for x > 0 lets an image wider than the atlas limit
            // take an empty shelf.
            if (x > 0 && x + image.Width > AtlasWidth)
            {
                (x, y) = (0, nextShelf);
            }

            places[image] = SKRectI.Create(x, y, image.Width, image.Height);
            x += image.Width + Gap;
            nextShelf = Math.Max(nextShelf, y + image.Height + Gap);
        }

        return places;
    }
}
