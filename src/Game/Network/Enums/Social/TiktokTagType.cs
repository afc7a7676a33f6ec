namespace MIRLAK.Network;

/// <summary>The kind of a short-video tag.</summary>
public enum TiktokTagType
{
    Normal = 1,
    Character = 2,
}
