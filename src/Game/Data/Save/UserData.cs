using MIRLAK.Network;

namespace MIRLAK.Data;

/// <summary>The player's settings on this device.</summary>
public class UserData
{
    public LanguageId LanguageId { get; set; }

    public bool IsNotificationNews { get; set; } = true;
}
