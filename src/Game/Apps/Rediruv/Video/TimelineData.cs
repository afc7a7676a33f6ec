namespace Rediruv;

/// <summary>A comment or an effect at its time in a video; also a line of the comment list.</summary>
public sealed class TimelineData
{
    public int m_msec;

    /// <summary>The character account of one of the troupe's comments; 0 for a player's.</summary>
    public int m_charaId;

    /// <summary>The player of a player's comment or effect; 0 for the troupe's.</summary>
    public int m_userId;

    public string? m_comment;

    /// <summary>Above 0 for an effect.</summary>
    public int m_effectId;

    /// <summary>Shown already in this pass of the video.</summary>
    public bool m_isFire;
}
