using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>An opened movie file. It decodes a few pictures ahead of the time last asked for, or prepared, and no further.</summary>
public interface IMovie : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>In seconds.</summary>
    double Duration { get; }

    Waveform? Sound { get; }

    /// <summary>The text tracks of the file, in its order.</summary>
    IReadOnlyList<TextTrack> TextTracks => [];

    /// <summary>Seconds by which the last picture handed out was older than the one asked for.</summary>
    double Lag { get; }

    /// <summary>The picture for a time, for the caller to own; null when the last one handed out still stands.</summary>
    /// <param name="wait">Waits for the exact picture, instead of taking the newest that is ready.</param>
    /// <remarks>The picture may hold memory that the movie uses again once it is disposed: dispose it as soon as it is drawn or copied.</remarks>
    SKImage? ReadPicture(double seconds, bool wait);

    /// <summary>Starts decoding from a time in the background, so that a picture asked for there soon after is ready.</summary>
    void Prepare(double seconds);
}
