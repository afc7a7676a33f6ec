using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Where a picture that is kept and laid down again for a while is painted, from the top left. In memory it is a surface of the
/// picture's size. On the graphics card it is one of a few sizes, wider than the picture, which the card hands out again once it is
/// disposed, and the picture is copied off it: a kept picture is then only ever read, and never stands for a target that the card
/// may still be painting, which a card that works through the screen tile by tile must finish before it may read it.
/// </summary>
public sealed class PictureSurface : IDisposable
{
    // The card hands out again a surface of the same size, so pictures of many sizes share a few: powers of two and one and a half
    // times each, from this one up.
    private const int SmallestSide = 16;

    private readonly SKSurface surface;
    private readonly SKRectI picture;

    /// <summary>Passes without a new surface on the card after which those that it keeps are given back.</summary>
    internal const int SettledPasses = 60;

    /// <summary>The last pass in which a surface was made on the card, until those that it keeps are given back.</summary>
    internal static int? LentPass { get; set; }

    /// <param name="opaque">Whether whatever is drawn on it covers every pixel of the picture with an opaque one, so that the picture says it is opaque.</param>
    public PictureSurface(int width, int height, bool opaque = false)
    {
        if (Made is { } made)
        {
            made.Add((new System.Diagnostics.StackFrame(1).GetMethod()?.DeclaringType?.Name ?? "", width * height));
        }

        picture = SKRectI.Create(Math.Max(1, width), Math.Max(1, height));
        var format = GraphicsDevice.Format(picture.Width, picture.Height).WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var context = GraphicsDevice.Context;
        var onCard = context == null ? null : SKSurface.Create(context, budgeted: true, format.WithSize(SideFor(picture.Width + 1), SideFor(picture.Height)));
        if (onCard != null)
        {
            LentPass = FrameRenderer.Passes;
        }

        surface = onCard ?? SKSurface.Create(format);
        Canvas.ClipRect(picture);
        Canvas.Clear();
    }

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>For measuring: set to a list, to which each picture surface made adds who made it and its pixels.</summary>
    public static List<(string Maker, int Pixels)>? Made { get; set; }

    /// <summary>The side of the surface on which a picture of the given side is painted.</summary>
    public static int SideFor(int side)
    {
        side = Math.Max(SmallestSide, side);
        var power = (int)BitOperations.RoundUpToPowerOf2((uint)side);
        return side <= power / 4 * 3 ? power / 4 * 3 : power;
    }

    /// <summary>The picture as painted so far, which later painting leaves as it is.</summary>
    public SKImage Take() => surface.Snapshot(picture);

    /// <summary>A part of the picture as painted so far, in its pixels from the top left; only that part is copied off.</summary>
    public SKImage Take(SKRectI part) => surface.Snapshot(SKRectI.Intersect(part, picture));

    public void Dispose() => surface.Dispose();
}
