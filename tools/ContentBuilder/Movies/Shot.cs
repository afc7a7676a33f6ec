namespace Hexmoor.ContentBuilder.Movies;

/// <summary>A stretch of a movie.</summary>
/// <param name="Fade">The seconds over which it fades in over the shot before, or over black.</param>
internal sealed record Shot(float Seconds, float Fade, Layer[] Layers);
