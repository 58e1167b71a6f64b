namespace Kestrune.Game.Lobby;

/// <summary>Listens to the push service for the whole run. Showing a message is left to the platform.</summary>
public sealed class FireBasePush : Singleton<FireBasePush>
{
    const string Icon = "App-icon4";

    /// <summary>The token itself is a secret, and is not kept.</summary>
    public bool HasToken { get; private set; }

    /// <summary>The last message, with its data made ready for showing.</summary>
    public PushMessage? LastMessage { get; private set; }

    protected override void OnCreated()
    {
        Owner.SurviveSceneLoads();
        StartTask(FireBaseinit());
    }

    protected override void OnDestroy()
    {
        PushTopics.TokenReceived -= OnTokenReceived;
        PushTopics.MessageReceived -= OnMessageReceived;
    }

    IEnumerator FireBaseinit()
    {
        if (!PushTopics.IsAvailable)
            yield return PushTopics.RepairClient();
        if (!PushTopics.IsAvailable)
            yield break;
        PushTopics.TokenReceived += OnTokenReceived;
        PushTopics.MessageReceived += OnMessageReceived;
    }

    void OnTokenReceived(string token) => HasToken = true;

    void OnMessageReceived(PushMessage message) =>
        LastMessage = message with
        {
            Data = new Dictionary<string, string>
            {
                ["title"] = message.Title,
                ["body"] = message.Body,
                ["icon"] = Icon,
            },
        };
}
