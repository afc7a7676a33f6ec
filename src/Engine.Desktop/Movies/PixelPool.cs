using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// The memory that a movie's pictures are decoded into, used again and again: a picture handed out lends its buffer, which comes back
/// when the picture is disposed, on whatever thread that happens. The buffers are the system's, not the collector's: each goes back to
/// the system as soon as the movie is disposed and the buffer is no longer lent, instead of leaving a hole among the pinned objects.
/// </summary>
internal sealed unsafe class PixelPool(SKImageInfo format) : IDisposable
{
    private readonly Stack<nint> free = [];
    private bool isDisposed;

    public SKImageInfo Format { get; } = format;

    public nint Rent()
    {
        lock (free)
        {
            if (free.TryPop(out nint pixels))
            {
                return pixels;
            }
        }

        return (nint)NativeMemory.Alloc((nuint)Format.BytesSize);
    }

    public void Return(nint pixels)
    {
        lock (free)
        {
            if (!isDisposed)
            {
                free.Push(pixels);
                return;
            }
        }

        NativeMemory.Free((void*)pixels);
    }

    /// <summary>The buffer's bytes, to be written while it is not lent.</summary>
    public Span<byte> Bytes(nint pixels) => new((void*)pixels, Format.BytesSize);

    /// <summary>A picture of the pixels, which gives the buffer back once it is disposed.</summary>
    public SKImage Lend(nint pixels)
    {
        using var pixmap = new SKPixmap(Format, pixels, Format.RowBytes);
        return SKImage.FromPixels(pixmap, (_, _) => Return(pixels));
    }

    /// <summary>Frees the buffers at hand; those still lent or being filled are freed as they come back.</summary>
    public void Dispose()
    {
        lock (free)
        {
            isDisposed = true;
            while (free.TryPop(out nint pixels))
            {
                NativeMemory.Free((void*)pixels);
            }
        }
    }
}
