namespace Hexmoor.Server;

/// <summary>Configuration values and the reminders that a device shows by itself.</summary>
internal static class SettingsRules
{
    [Rule]
    public static void SetConfig(UserSetConfig api, Player player)
    {
        foreach (var entry in api.post_data.config ?? [])
        {
            player.Get<UserSettings>().Set(entry.id, entry.value);
        }
    }

    [Rule]
    public static void GetConfig(UserGetConfig api, Player player)
    {
        // The record's filler is the whole answer.
    }

    /// <summary>This server pushes nothing, so it has no reason to keep the token itself.</summary>
    [Rule]
    public static void SetDeviceToken(UserSetDeviceToken api, Player player) =>
        player.Get<UserSettings>().HasPushToken = !string.IsNullOrEmpty(api.post_data.device_token);

    [Rule]
    public static void Reserve(InfoSetLocalNotification api, Player player) =>
        player.Get<UserSettings>().ReservedNotifications.Add(Known(api.post_data.local_notification_id, player));

    [Rule]
    public static void Open(InfoViewLocalNotification api, Player player) =>
        player.Get<UserSettings>().OpenedNotifications.Add(Known(api.post_data.local_notification_id, player));

    [Fills]
    public static void Fill(UserConfig config, Player player) =>
        config.list = [.. player.Get<UserSettings>().Values.Select(entry => new UserConfig.List { id = (int)entry.Key, value = entry.Value })];

    [Fills]
    public static void Fill(LocalNotification reminders, Player player) =>
        reminders.list = Wire.As<LocalNotification.List[]>(player.World.Table<Reminder>());

    private static int Known(int id, Player player) =>
        player.World.Table<Reminder>().Any(reminder => reminder.id == id) ? id : throw new Refusal($"There is no local notification {id}.");

    /// <summary>A local notification that sign-in asks the device to reserve.</summary>
    [ServerTable("local_notification")]
    public sealed class Reminder
    {
        public int id = 0;
        public LocalNotificationType type = LocalNotificationType.Beginner;
        public int day_count = 0;
        public string title = "";
        public string message = "";
    }
}
