namespace MIRLAK.Option;

/// <summary>A page of the options app, by its place in the root's page array.</summary>
public enum ViewKind
{
    Top = 0,
    Notification = 1,
    System = 2,
    UserProfile = 3,
    HaveItem = 4,
    UserIcon = 5,
    Download = 6,
    Inherit = 7,
}
