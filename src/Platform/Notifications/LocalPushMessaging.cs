/*
 * Answers a token request at once with a fixed token and keeps the subscribed topics in a set.
 * Deliver raises MessageReceived directly and does not consult the topics.
 */
namespace Hexmoor.Platform;

/// <summary>Hands out a token that leads nowhere. Messages come only from <see cref="Deliver"/>.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private const string Token = "local-push-token";

    public event Action<string>? TokenReceived;

    public event Action<IReadOnlyDictionary<string, string>, bool>? MessageReceived;

    public HashSet<string> Topics { get; } = [];

    public void RequestToken(Action<string> done)
    {
        // Listeners hear of the token before the caller does, and both before this method returns.
        TokenReceived?.Invoke(Token);
        done(Token);
    }

    /// <summary>
    /// Subscribing twice or leaving an unknown topic changes nothing.
    /// </summary>
    public void SetSubscribed(string topic, bool subscribed) => _ = subscribed ? Topics.Add(topic) : Topics.Remove(topic);

    public void Deliver(IReadOnlyDictionary<string, string> data, bool opened) => MessageReceived?.Invoke(data, opened);
}
