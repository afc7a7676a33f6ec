namespace MIRLAK.Network;

/// <summary>Who starts a chat or a call.</summary>
public enum PhoneType
{
    Other = 1,
    Myself = 2,
}
