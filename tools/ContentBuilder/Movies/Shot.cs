namespace Hexmoor.ContentBuilder.Movies;

/// <summary>A stretch of a movie.</summary>
/// <param name="Fade">The seconds over which it fades in over the shot before, or over black.</param>
/// <param name="Lines">What is said in it, by language code, shown from just after its start to just before its end.</param>
internal sealed record Shot(float Seconds, float Fade, Layer[] Layers, IReadOnlyDictionary<string, string> Lines);
