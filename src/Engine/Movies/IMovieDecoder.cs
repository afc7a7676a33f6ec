namespace Hexmoor.Engine;

/// <summary>Opens movie files, on a worker thread.</summary>
public interface IMovieDecoder
{
    /// <exception cref="MovieException">The file cannot be played.</exception>
    IMovie Open(string path, bool withSound);
}
