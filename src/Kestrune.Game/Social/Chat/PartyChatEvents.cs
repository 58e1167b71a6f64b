namespace Kestrune.Game.Social.Chat;

/// <summary>The party and presence events of the chat socket.</summary>
public static class PartyChatEvents
{
    static readonly string[] Names =
    [
        "PLAYING_DUNGEON",
        "INVITE",
        "NEW_PARTY_MEMBER",
        "PARTY",
        "LEFT_MEMBER",
        "ISMY_PARTYMEMBER_DC",
        "PARTYMEMBER_LOC",
        "ADVENTURE_MEMBER_STATE",
    ];

    public static void Register(ChatSocket socket)
    {
        foreach (var name in Names)
            socket.On(name, Handle);
    }

    /// <summary>The server answers a party event only to refuse it.</summary>
    public static void ErrorHandlingMessage_Party(JsonView answer) => Dialogs.Message(answer.Text);

    static void Handle(JsonView payload) => NotBuilt.Yet("party events", quiet: true);
}
