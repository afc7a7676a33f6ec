/*
 * Gives values between frames by keeping a window of four neighbouring frames and one decoded
 * packet. Read slides or refills the window and evaluates a curve through it; Frame supplies
 * single frames and decodes a packet only when the frame lies outside the one held.
 */
namespace Hexmoor.Engine;

/// <summary>Reads a waveform as stereo at fractional positions, decoding each packet once.</summary>
internal sealed class WaveformReader(Waveform waveform, bool loops)
{
    private readonly float[] packet = new float[Waveform.PacketFrames * waveform.Channels];
    private readonly bool isStereo = waveform.Channels == 2;
    private readonly int frameCount = waveform.FrameCount;
    private int packetIndex = -1;
    /// <summary>
    /// Matches no frame near a real position, so the first read fills the whole window.
    /// </summary>
    private long windowFrame = long.MinValue;
    private Vector2 previous, current, next, afterNext;

    /// <summary>A cubic curve through the four frames around <paramref name="position"/>; cheapest when read forward.</summary>
    public Vector2 Read(double position)
    {
        var frame = (long)position;
        // A step of one frame fetches one new frame; a longer step or a step back fetches all
        // four.
        if (frame == windowFrame + 1)
        {
            (previous, current, next, afterNext) = (current, next, afterNext, Frame(frame + 2));
        }
        else if (frame != windowFrame)
        {
            (previous, current, next, afterNext) = (Frame(frame - 1), Frame(frame), Frame(frame + 1), Frame(frame + 2));
        }

        windowFrame = frame;
        var t = (float)(position - frame);
        // The curve is a Catmull-Rom spline: t = 0 gives current and t = 1 would give next, so
        // neighbouring pieces meet.
        var cubic = 3 * (current - next) + afterNext - previous;
        var square = 2 * previous - 5 * current + 4 * next - afterNext;
        return current + 0.5f * t * (next - previous + t * (square + t * cubic));
    }

    private Vector2 Frame(long frame)
    {
        // Frames before the start are silent even in a loop. The test for an empty sound also
        // guards the remainder below against dividing by zero.
        if (frame < 0 || frameCount == 0 || (frame >= frameCount && !loops))
        {
            return Vector2.Zero;
        }

        var (index, offset) = Math.DivRem((int)(frame % frameCount), Waveform.PacketFrames);
        if (index != packetIndex)
        {
            waveform.ReadPacket(index, packet);
            packetIndex = index;
        }

        return isStereo ? new Vector2(packet[2 * offset], packet[2 * offset + 1]) : new Vector2(packet[offset]);
    }
}
