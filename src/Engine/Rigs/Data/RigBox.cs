/*
 * Holds an area as plain numbers for a rig's data and converts it to and from Skia's rectangle of
 * edges.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>An area, counted from its top left.</summary>
public sealed class RigBox
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public static RigBox Of(SKRect area) => new() { X = area.Left, Y = area.Top, Width = area.Width, Height = area.Height };

    public SKRect ToRect() => SKRect.Create(X, Y, Width, Height);
}
