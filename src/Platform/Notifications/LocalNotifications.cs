/*
 * Holds the scheduled notifications in memory and writes the whole list to a file after each
 * change. Start reads that file, and both Start and the return from a pause run DeliverDue, which
 * takes out what has fallen due and shows the latest of it. Channels must be registered before
 * anything is scheduled on them.
 */
using System.Text.Json;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Keeps the schedule in a file. When the game comes back, the latest notification that fell due meanwhile drops in as a banner.</summary>
public sealed class LocalNotifications : INotifications
{
    private const float BannerSeconds = 4;

    private readonly string path = Path.Combine(Application.DataPath, "device", "notifications.json");
    private readonly HashSet<string> channels = [];
    private List<Notification> scheduled = [];

    public LocalNotifications() => Application.PauseChanged += paused =>
    {
        if (!paused)
        {
            DeliverDue();
        }
    };

    public bool AreAllowed => !PhoneServices.Failing.Contains(Service.Notifications);

    public int LastOpenedId { get; private set; }

    public IReadOnlyList<Notification> Scheduled => scheduled;

    public bool Start()
    {
        if (AreAllowed)
        {
            // Replaces the list in memory, so Start belongs before the first Schedule.
            scheduled = ReadSchedule();
            DeliverDue();
        }

        return AreAllowed;
    }

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    public void Schedule(Notification notification)
    {
        // A notification on an unregistered channel is dropped without a word.
        if (channels.Contains(notification.ChannelId))
        {
            // One entry per id: scheduling the same id again replaces the earlier one.
            scheduled.RemoveAll(other => other.Id == notification.Id);
            scheduled.Add(notification);
            WriteSchedule();
        }
    }

    public void CancelAll()
    {
        scheduled.Clear();
        LastOpenedId = 0;
        WriteSchedule();
    }

    private void DeliverDue()
    {
        var due = scheduled.FindAll(notification => notification.FireTime <= Clock.UtcNow);
        // With nothing due, MaxBy gives null and the file is not touched.
        if (due.MaxBy(notification => notification.FireTime) is not { } latest)
        {
            return;
        }

        // All that is due goes, not just the one shown: of two due at 10:00 and 12:00, a return at
        // 13:00 shows the second and drops both. Writing before the banner keeps them from coming
        // again.
        scheduled.RemoveAll(due.Contains);
        WriteSchedule();
        // The id is recorded only when the player presses the button, not when the banner goes by
        // itself.
        PhoneSheet.Show("Platform/Banner", latest.Title, latest.Text, (PhoneSheet.Translate("PHONE_OPEN"), () => LastOpenedId = latest.Id))
            .CloseAfter(BannerSeconds);
    }

    private List<Notification> ReadSchedule()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<Notification>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (JsonException)
        {
            // An unreadable schedule counts as empty, and the next write replaces it.
            return [];
        }
    }

    private void WriteSchedule() => AtomicFile.WriteText(path, JsonSerializer.Serialize(scheduled));
}
