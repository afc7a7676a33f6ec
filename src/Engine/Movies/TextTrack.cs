namespace Hexmoor.Engine;

/// <summary>A movie's timed text in one language, as the movie file carries it.</summary>
/// <param name="Language">The two-letter code where the language has one (en, ja, rm), else the file's own code.</param>
public sealed record TextTrack(string Language, Subtitles Lines);
