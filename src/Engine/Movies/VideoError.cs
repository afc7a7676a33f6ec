namespace Hexmoor.Engine;

/// <summary>Why a movie cannot be played.</summary>
public enum VideoError
{
    None,
    LoadFailed,
    DecodeFailed,
    NoDecoder,
}
