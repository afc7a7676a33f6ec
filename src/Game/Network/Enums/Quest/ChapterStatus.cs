namespace MIRLAK.Network;

/// <summary>How far a chat has been read.</summary>
public enum ChapterStatus
{
    Unread = 0,
    Reading = 1,
    AlreadyRead = 2,
    Skip = 3,
}
