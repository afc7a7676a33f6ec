namespace Hexmoor.Engine;

/// <summary>What a <see cref="VideoPlayer"/> reports.</summary>
public enum VideoEvent
{
    MetadataReady,
    ReadyToPlay,
    Started,
    FinishedPlaying,
    Error,
    Stalled,
    Unstalled,
    FinishedSeeking,
}
