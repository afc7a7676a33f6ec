using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Pictures put on the graphics card one a frame, in the order in which they joined the line, as a routine (<see cref="Run"/>) to run
/// while an animation plays ahead of the frames that show them. Several flows that each put a picture there every frame would put
/// several in one; a line puts one. A packed picture (a PNG, say) is unpacked by the pool a few places ahead of its turn, so that the
/// frame that puts it on the card only uploads it, and its unpacked pixels then stay with it. Without a card nothing joins, and
/// nothing is unpacked.
/// </summary>
public sealed class PreparingLine
{
    /// <summary>How many packed pictures at the head of the line the pool unpacks at once.</summary>
    private const int UnpackedAhead = 2;

    private readonly List<Entry> waiting = [];
    private readonly HashSet<Texture> joined = new(ReferenceEqualityComparer.Instance);
    private bool closed;

    /// <summary>How many pictures wait for their turn.</summary>
    public int Count => waiting.Count;

    /// <summary>
    /// Adds the pictures, each at most once over the line's life, behind those already waiting. Those of the card's own, those
    /// already on it and those that change by themselves are left out.
    /// </summary>
    /// <param name="smallerCopies">
    /// Whether the card also makes the smaller copies that a picture drawn smaller than its size samples from (see
    /// <see cref="GraphicsDevice.PrepareForDrawing"/>).
    /// </param>
    public void Add(IEnumerable<Texture?> pictures, bool smallerCopies = true)
    {
        if (GraphicsDevice.Context == null)
        {
            return;
        }

        foreach (var picture in pictures)
        {
            if (picture is { ChangesByItself: false, Image: { IsTextureBacked: false } image } && joined.Add(picture))
            {
                waiting.Add(new Entry(picture, image, smallerCopies));
            }
        }
    }

    /// <summary>No picture joins any more: <see cref="Run"/> ends once the line is empty.</summary>
    public void Close() => closed = true;

    /// <summary>Each frame, puts on the card the first picture near the head of the line whose pixels are ready, until it is closed and empty.</summary>
    public IEnumerator Run()
    {
        while (!closed || waiting.Count > 0)
        {
            Unpack();
            if (waiting.Take(UnpackedAhead + 1).FirstOrDefault(entry => entry.IsReady) is { } next)
            {
                waiting.Remove(next);
                next.Put();
                Unpack();
            }

            yield return null;
        }
    }

    private void Unpack()
    {
        foreach (var entry in waiting.Where(entry => entry.IsPacked).Take(UnpackedAhead))
        {
            entry.Unpack();
        }
    }

    private sealed class Entry(Texture texture, SKImage image, bool smallerCopies)
    {
        private Task<SKImage?>? unpacking;

        public bool IsPacked => image.IsLazyGenerated;

        public bool IsReady => !IsPacked || unpacking is { IsCompleted: true };

        public void Unpack()
        {
            if (unpacking != null || image.EncodedData is not { } encoded)
            {
                unpacking ??= Task.FromResult<SKImage?>(null);
                return;
            }

            // The pool unpacks a picture of its own over the same bytes, so that nothing else may let go of it meanwhile.
            unpacking = Task.Run(() =>
            {
                using (encoded)
                {
                    using var again = SKImage.FromEncodedData(encoded);
                    return again?.ToRasterImage(ensurePixelData: true);
                }
            });
        }

        public void Put()
        {
            var unpacked = unpacking is { IsCompletedSuccessfully: true } done ? done.Result : null;
            if (texture.IsDestroyed || !ReferenceEquals(texture.Image, image))
            {
                unpacked?.Dispose();
                return;
            }

            // A picture that the pool could not unpack goes on the card as it is, unpacked by the frame that puts it there.
            if (unpacked != null)
            {
                texture.SetImage(unpacked);
            }

            GraphicsDevice.PrepareForDrawing([], [texture], wait: false, smallerCopies);
        }
    }
}
