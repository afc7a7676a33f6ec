namespace MIRLAK.Adv;

/// <summary>The frame of the message window.</summary>
public enum FrameType
{
    Normal,
    Psychological,
    Shout,
    StageDirection,
}
