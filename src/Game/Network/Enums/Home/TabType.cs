namespace MIRLAK.Network;

/// <summary>The tab that a notice is listed under.</summary>
public enum TabType
{
    Normal = 1,
    EventAnnouncement = 2,
}
