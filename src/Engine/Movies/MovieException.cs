namespace Hexmoor.Engine;

/// <summary>A movie that cannot be opened.</summary>
public sealed class MovieException(VideoError error) : Exception(VideoPlayer.MessageOf(error))
{
    public VideoError Error => error;
}
