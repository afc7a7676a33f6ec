using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>An opened movie file. It decodes pictures only when asked for one.</summary>
public interface IMovie : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>In seconds.</summary>
    double Duration { get; }

    Waveform? Sound { get; }

    /// <summary>Seconds by which the last picture handed out was older than the one asked for.</summary>
    double Lag { get; }

    /// <summary>The picture for a time, for the caller to own; null when the last one handed out still stands.</summary>
    /// <param name="wait">Waits for the exact picture, instead of taking the newest that is ready.</param>
    SKImage? ReadPicture(double seconds, bool wait);
}
