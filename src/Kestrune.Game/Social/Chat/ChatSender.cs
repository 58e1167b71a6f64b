using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>
/// One send for each chat channel. Every send writes its keys into the hub's one map and sends the map as it is, so a
/// line also carries the keys that earlier sends left in it. The player's own line shows when the server passes it back.
/// </summary>
public sealed class ChatSender(ChatUI hub)
{
    readonly string BossRaidTeamID = FinalUsername;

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
        (msg["name"], msg["msg"], msg["partyid"]) = (FinalUsername, text, partyId);
        // Kept: a line sent with no party goes without the party's code, and only that line. Cleared for good, as
        // a line on the party tab before joining one would clear it, every later line of a party was refused by the
        // server, and the party chat stayed dumb until the player went offline (fault: a plainly wrong result).
        msg["tochat"] = partyId == "" ? "" : WireSettings.PartyChatCode;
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
