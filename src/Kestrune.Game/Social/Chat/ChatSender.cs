using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>
/// One send for each chat channel. Every send writes its keys into the hub's one map and sends the map as it is, so a
/// line also carries the keys that earlier sends left in it. The player's own line shows when the server passes it back.
/// </summary>
public sealed class ChatSender(ChatUI hub)
{
    readonly string BossRaidTeamID = FinalUsername;

    /// <summary>Goes with every party line; a line sent with no party clears it for the rest of the hub's life.</summary>
    public string partyCode { get; private set; } = WireSettings.PartyChatCode;

    Dictionary<string, string> msg => hub.msg;

    public void SendMessage(string text) => SendToChannel(FinalUsername, text);

    public void SendMessageToBossRaid(string text) => SendToChannel($"{BossRaidTeamID},{FinalUsername}", text);

    /// <summary>Announces a find in the mine or the jungle.</summary>
    public void C_SystemMeg(string text) =>
        SendToChannel(ProductionManager.Jungle ? ChatRules.JungleSender : ChatRules.MineSender, text);

    /// <summary>Tells a member whom the player has just expelled.</summary>
    public void C_GuildMessage(string guild, string text) => SendToChannel(ChatRules.GuildSenderPrefix + guild, text);

    public void SendMessageToParty(string text, string partyId)
    {
        if (partyId == "")
            partyCode = "";
        (msg["name"], msg["msg"], msg["partyid"], msg["tochat"]) = (FinalUsername, text, partyId, partyCode);
        hub.socket.Emit(ChatEvents.SendParty, msg, PartyChatEvents.ErrorHandlingMessage_Party);
        isChat_RepPoints_Ready = false;
    }

    public void SendMessageToGuild(string guild, string text)
    {
        (msg["name"], msg["msg"], msg["tochat"]) = (FinalUsername, text, guild);
        hub.socket.Emit(ChatEvents.SendGuild, msg, ErrorHandlingMessage);
    }

    /// <param name="text">The receiver's name, "#" and the message.</param>
    public void SendMessageToPlayer(string text)
    {
        if (text.Split('#') is not [var receiver, var message, ..])
            return;
        (msg["tochat"], msg["msg"], msg["name"], msg["ch"]) = (receiver, message, FinalUsername, currentChannel);
        hub.socket.Emit(ChatEvents.SendWhisper, msg, ErrorHandlingMessage);
    }

    void SendToChannel(string sender, string text)
    {
        (msg["name"], msg["msg"], msg["tochat"], msg["ch"]) = (sender, text, "", currentChannel);
        hub.socket.Emit(ChatEvents.SendGeneral, msg, ErrorHandlingMessage);
        isChat_RepPoints_Ready = false;
    }

    /// <summary>"sender-text-time", kept among the whispers; one cut off before its time throws out of its reading.</summary>
    internal void ErrorHandlingMessage(JsonView answer)
    {
        var pieces = answer.Text.Split('-');
        var (sender, text, time) = (pieces[0], pieces[1], pieces[2]);
        hub.PrivMsg.Keep(
            new(sender, sender == ChatRules.SystemSender ? Localization.Get(text) : text, time, FinalUsername)
        );
    }
}
