namespace Kestrune.Engine.Platform;

/// <summary>Push messaging. The desktop has no such service: subscriptions are recorded and nothing is sent.</summary>
public static class PushTopics
{
    const string KeyPrefix = "PushTopic.";

    public static event Action<string>? TokenReceived;
    public static event Action<PushMessage>? MessageReceived;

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
    }
}

public sealed record PushMessage(string From, string Title, string Body, IReadOnlyDictionary<string, string> Data);
