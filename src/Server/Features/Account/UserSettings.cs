/*
 * Keeps configuration values by type beside the device's push and reminder marks; values from a
 * device go through Set, which refuses unknown types.
 */
namespace Hexmoor.Server;

/// <summary>The player's configuration values, and what the player's device has reported.</summary>
public sealed class UserSettings : PlayerState
{
    public Dictionary<ConfigTypeId, int> Values = new() { [ConfigTypeId.TermAgreeFlag] = 0 };
    public bool HasPushToken;
    public HashSet<int> ReservedNotifications = [];
    public HashSet<int> OpenedNotifications = [];

    public int Language => Values.GetValueOrDefault(ConfigTypeId.Language, (int)LanguageId.English);

    public void Set(int id, int value)
    {
        var type = (ConfigTypeId)id;
        Refusal.Unless(Enum.IsDefined(type), $"There is no configuration value {id}.");
        // Only the language has its value checked, as Language casts no doubt on what it reads
        // back.
        Refusal.Unless(type != ConfigTypeId.Language || Enum.IsDefined((LanguageId)value), $"There is no language {value}.");
        Values[type] = value;
    }
}
