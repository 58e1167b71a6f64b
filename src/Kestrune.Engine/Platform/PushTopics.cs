namespace Kestrune.Engine.Platform;

/// <summary>Push messaging. The desktop has no such service: subscriptions are recorded and nothing is sent.</summary>
public static class PushTopics
{
    const string KeyPrefix = "PushTopic.";

    public static event Action<string>? TokenReceived;
    public static event Action<PushMessage>? MessageReceived;

    /// <summary>Whether the service's client can be used on this device.</summary>
    public static bool IsAvailable { get; set; } = true;

    /// <summary>Tries, in the background, to make the client usable. The desktop's has nothing to repair.</summary>
    public static Func<IEnumerator?> RepairClient { get; set; } = () => null;

    public static bool IsSubscribed(string topic) => SettingsStore.Has(KeyPrefix + topic);

    public static void Subscribe(string topic) => SettingsStore.Set(KeyPrefix + topic, true);

    public static void Unsubscribe(string topic) => SettingsStore.Remove(KeyPrefix + topic);

    public static void DeliverToken(string token) => TokenReceived?.Invoke(token);

    public static void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

    [OnReset]
    static void Reset()
    {
        TokenReceived = null;
        MessageReceived = null;
        (IsAvailable, RepairClient) = (true, () => null);
    }
}

public sealed record PushMessage(string From, string Title, string Body, IReadOnlyDictionary<string, string> Data);
