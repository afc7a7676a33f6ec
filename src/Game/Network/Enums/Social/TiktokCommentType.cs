namespace MIRLAK.Network;

/// <summary>Which set a short-video comment belongs to.</summary>
public enum TiktokCommentType
{
    A = 1,
    B = 2,
}
