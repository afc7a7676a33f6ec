/*
 * Plans the JPEGs of each card's art: four card sizes from one drawing, and a wide cut-in strip
 * from another. Plan composes the SVGs at once, but hands the painting over as delegates beside
 * their targets and keys. Cards are planned in parallel, so the shared composer and the plan are
 * used from several threads together.
 */
using SkiaSharp;

namespace Hexmoor.ContentBuilder;

/// <summary>Paints each picture of a card once, and cuts the smaller sizes from it.</summary>
internal sealed class CardPicturesStep : ContentStep
{
    public const string Frame = "0 0 600 840";

    private static readonly SKJpegEncoderOptions Jpeg = new(90, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);
    private static readonly SKSizeI Large = new(750, 1050);
    private static readonly SKSizeI CutIn = new(960, 360);
    private static readonly SKRect Whole = SKRect.Create(Large);
    /// <summary>
    /// Face and Faces are cut from the painted Large bitmap, so they are in its 750 by 1050 pixels,
    /// not in the units of Frame.
    /// </summary>
    private static readonly SKRect Face = SKRect.Create(100, 110, 480, 480);
    private static readonly SKRect Faces = SKRect.Create(20, 120, 710, 710);
    /// <summary>
    /// Paint returns its files in this order and PlanPicture names its targets from the same array,
    /// so entry i of one belongs to entry i of the other. The first three sizes keep the 5 to 7
    /// shape of Frame.
    /// </summary>
    private static readonly (string Name, SKSizeI Size)[] Sizes = [("L", Large), ("LS", new(450, 630)), ("M", new(300, 420)), ("S", new(200, 200))];

    public override void Plan(BuildPlan plan) => Parallel.ForEach(plan.Shared<CardCatalog>().Cards, card => plan.Try(card.Row.At, () =>
    {
        // A rival's card is never shown as a card: the rivals' hooded art stands for it.
        if (!card.IsRival)
        {
            // This is the name PlanPicture gives the L size of a picture whose image cell is 0, so
            // the two patterns have to change together.
            plan.Require(Target.Bundle($"card/{card.Code}", $"Card_L_{card.Code}_0.jpg"), card.Row.At);
        }

        foreach (var picture in card.Pictures)
        {
            PlanPicture(plan, card, picture);
        }
    }));

    private static byte[][] Paint(string svg, SKRect icon)
    {
        using var bitmap = SvgRenderer.Paint(svg, Large.Width, Large.Height);
        using var image = SKImage.FromBitmap(bitmap);
        return Array.ConvertAll(Sizes, entry =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(entry.Size.Width, entry.Size.Height));
            // A square size takes the icon crop, because the whole 5 to 7 card would be squashed
            // in it.
            var source = entry.Size.Width == entry.Size.Height ? icon : Whole;
            surface.Canvas.DrawImage(image, source, SKRect.Create(entry.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var pixels = surface.PeekPixels();
            using var data = pixels.Encode(Jpeg);
            return data!.ToArray();
        });
    }

    private void PlanPicture(BuildPlan plan, Card card, TableRow picture)
    {
        var (composer, scope, at) = (plan.Shared<SvgComposer>(), card.ScopeOf(picture), picture.At);
        var name = $"{card.Code}_{picture["image"]}.jpg";
        var svg = composer.Compose("cards/card.svg", card.File, at, scope, Frame, Large.Width, Large.Height);
        var targets = Array.ConvertAll(Sizes, size => Target.Bundle($"card/{card.Code}", $"Card_{size.Name}_{name}"));
        // The crop depends on IsMemory but leaves no trace in the SVG text, so it has to be part
        // of the key as well.
        plan.Add(targets, at, Key(svg, card.IsMemory), () => Paint(svg, card.IsMemory ? Faces : Face));

        const string Band = "cards/cutin.svg";
        var band = composer.Compose(Band, card.File, at, scope, composer.ViewBoxOf(Band, card.File, at), CutIn.Width, CutIn.Height);
        var target = Target.Bundle($"battle/cutin/card/{card.Code}", $"Cutin_{name}");
        plan.Add(target, at, Key(band), () => SvgRenderer.Render(band, CutIn.Width, CutIn.Height, jpeg: true));
    }
}
