using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>One send for each chat channel. The player's own line shows when the server passes it back.</summary>
public sealed class ChatSender(ChatUI hub)
{
    readonly string BossRaidTeamID = FinalUsername;

    public void SendMessage(string text) => SendToChannel(FinalUsername, text);

    public void SendMessageToBossRaid(string text) => SendToChannel($"{BossRaidTeamID},{FinalUsername}", text);

    /// <summary>Announces a find in the mine or the jungle.</summary>
    public void C_SystemMeg(string text) =>
        SendToChannel(ProductionManager.Jungle ? ChatRules.JungleSender : ChatRules.MineSender, text);

    /// <summary>Tells a member whom the player has just expelled.</summary>
    public void C_GuildMessage(string guild, string text) => SendToChannel(ChatRules.GuildSenderPrefix + guild, text);

    public void SendMessageToParty(string text, string partyId)
    {
        var line = Line(FinalUsername, text, toChat: partyId == "" ? "" : WireSettings.PartyChatCode);
        line["partyid"] = partyId;
        hub.socket.Emit(ChatEvents.SendParty, line, PartyChatEvents.ErrorHandlingMessage_Party);
        isChat_RepPoints_Ready = false;
    }

    public void SendMessageToGuild(string guild, string text) =>
        hub.socket.Emit(ChatEvents.SendGuild, Line(FinalUsername, text, toChat: guild), ErrorHandlingMessage);

    /// <param name="text">The receiver's name, "#" and the message.</param>
    public void SendMessageToPlayer(string text)
    {
        if (text.Split('#') is [var receiver, var message, ..])
            hub.socket.Emit(
                ChatEvents.SendWhisper,
                Line(FinalUsername, message, toChat: receiver),
                ErrorHandlingMessage
            );
    }

    void SendToChannel(string sender, string text)
    {
        hub.socket.Emit(ChatEvents.SendGeneral, Line(sender, text, toChat: ""), ErrorHandlingMessage);
        isChat_RepPoints_Ready = false;
    }

    static Dictionary<string, string> Line(string sender, string text, string toChat) =>
        new()
        {
            ["name"] = sender,
            ["msg"] = text,
            ["tochat"] = toChat,
            ["ch"] = currentChannel,
        };

    void ErrorHandlingMessage(JsonView answer)
    {
        if (answer.Text.Split('-') is [var sender, var text, var time, ..])
            hub.PrivMsg.Keep(
                new(sender, sender == ChatRules.SystemSender ? Localization.Get(text) : text, time, FinalUsername)
            );
    }
}
