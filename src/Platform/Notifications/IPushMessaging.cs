namespace Hexmoor.Platform;

/// <summary>Messages that a server sends to this device.</summary>
public interface IPushMessaging
{
    event Action<string> TokenReceived;

    /// <summary>A message's data, and whether the player opened it from a notification.</summary>
    event Action<IReadOnlyDictionary<string, string>, bool> MessageReceived;

    void RequestToken(Action<string> done);

    void SetSubscribed(string topic, bool subscribed);
}
