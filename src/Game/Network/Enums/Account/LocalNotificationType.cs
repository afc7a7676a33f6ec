namespace MIRLAK.Network;

/// <summary>What a reminder handed out at sign-in counts its days from.</summary>
public enum LocalNotificationType
{
    Beginner = 1,
    Comeback = 2,
}
