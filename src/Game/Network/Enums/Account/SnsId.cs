namespace MIRLAK.Network;

/// <summary>Social networks that an account can be linked with.</summary>
public enum SnsId
{
    Facebook = 1,
    Twitter = 2,
    Instagram = 3,
    Snapchat = 4,
    Pinterest = 5,
}
