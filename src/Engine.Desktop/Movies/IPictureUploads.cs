using SkiaSharp;

namespace Hexmoor.Engine.Desktop;

/// <summary>
/// Puts a movie's pictures on the graphics card as they are read, on a thread of its own, so that the frame that shows one only has
/// to name its texture.
/// </summary>
internal interface IPictureUploads
{
    /// <summary>Copies the pixels to a new texture and waits until the copy is done; 0 when it could not, and the pixels stay the caller's.</summary>
    uint Upload(nint pixels, SKImageInfo format);

    /// <summary>A picture of an uploaded texture, for the thread that draws; disposing it deletes the texture. Null once there is no card.</summary>
    SKImage? Wrap(uint texture, SKImageInfo format);

    /// <summary>Deletes a texture that was never wrapped. Any thread may call it.</summary>
    void Delete(uint texture);
}
