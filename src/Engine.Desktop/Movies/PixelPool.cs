using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// The memory that a movie's pictures are decoded into, used again and again: a picture handed out lends its buffer, which comes back
/// when the picture is disposed, on whatever thread that happens.
/// </summary>
internal sealed class PixelPool(SKImageInfo format)
{
    private readonly ConcurrentBag<byte[]> free = [];

    public SKImageInfo Format { get; } = format;

    /// <summary>Pinned, so that a picture may point into it.</summary>
    public byte[] Rent() => free.TryTake(out byte[]? pixels) ? pixels : GC.AllocateUninitializedArray<byte>(Format.BytesSize, pinned: true);

    public void Return(byte[] pixels) => free.Add(pixels);

    /// <summary>A picture of the pixels, which gives the buffer back once it is disposed.</summary>
    public SKImage Lend(byte[] pixels)
    {
        using var pixmap = new SKPixmap(Format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Format.RowBytes);
        return SKImage.FromPixels(pixmap, (_, _) => Return(pixels));
    }
}
