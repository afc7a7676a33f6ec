namespace Hexmoor.Platform;

/// <summary>Notifications that the phone shows at a set time while the game is away.</summary>
public interface INotifications
{
    bool AreAllowed { get; }

    /// <summary>The notification that the player last tapped, 0 when there is none.</summary>
    int LastOpenedId { get; }

    bool Start();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification);

    void CancelAll();
}
