namespace MIRLAK.Network;

/// <summary>The side of the speech bubble.</summary>
public enum SpeechPositionType
{
    None = 0,
    Right = 1,
    Left = 2,
}
