using System.Text.RegularExpressions;

namespace Kestrune.Server.Chat;

/// <summary>Who may say a line, and who hears it. A line that went out is not acknowledged: the sender hears it too.</summary>
static partial class ChatLines
{
    [ChatEvent(ChatEvents.Echo)]
    static string? Echo(ChatRequest request) => "";

    // A refusal gets no answer, since the client would ask again at once.
    [ChatEvent(ChatEvents.SignIn)]
    static string? SignIn(ChatRequest request)
    {
        if (request.Hub.Directory.HasCharacter(request.Peer.AccountId, request["name"]))
        {
            request.Peer.Name = request["name"];
            request.Peer.Emit(ChatEvents.SignedIn, new { response = "OK" });
        }
        return null;
    }

    [ChatEvent(ChatEvents.SendGeneral)]
    static string? SendGeneral(ChatRequest request)
    {
        var (sender, own, channel) = (request["name"], request.Peer.Name, request["ch"]);
        if (sender.StartsWith(ChatRules.GuildSenderPrefix))
            return SendExpulsion(request);
        if (sender is ChatRules.MineSender or ChatRules.JungleSender)
            return SendFindNotice(request);
        if (own is null || !(IsOwnName(request) || sender == $"{own},{own}"))
            return Refusal(request);

        // The channel becomes an event's name, so it must not be able to pose as another event.
        return RoomKinds.IsChannel(channel)
            ? Deliver(request, channel, ChatRules.ToEveryone, _ => true)
            : Deliver(request, ChatEvents.Line, ChatRules.ToEveryone, peer => peer == request.Peer);
    }

    /// <summary>
    /// A member's line to his party. A client that once sent a party line with no party sends the rest without the
    /// party's code, so a line with none is heard as one with it; a wrong code is refused.
    /// </summary>
    [ChatEvent(ChatEvents.SendParty)]
    static string? SendParty(ChatRequest request)
    {
        var party = request.Hub.PartyOf(request.Peer);
        if (
            party == ""
            || party != request["partyid"]
            || request["tochat"] is not "" && request["tochat"] != WireSettings.PartyChatCode
            || !IsOwnName(request)
        )
            return ChatRules.NotInParty;
        return Deliver(
            request,
            ChatEvents.PartyLine,
            $"{ChatRules.ToParty}@{party}",
            peer => request.Hub.PartyOf(peer) == party
        );
    }

    [ChatEvent(ChatEvents.SendGuild)]
    static string? SendGuild(ChatRequest request)
    {
        var (directory, guild) = (request.Hub.Directory, request["tochat"]);
        if (!IsOwnName(request) || directory.GuildOf(request.Peer.AccountId) != guild)
            return Refusal(request);
        return Deliver(
            request,
            ChatEvents.GuildLine,
            $"{ChatRules.ToGuild}@{guild}",
            peer => directory.GuildOf(peer.AccountId) == guild
        );
    }

    [ChatEvent(ChatEvents.SendWhisper)]
    static string? SendWhisper(ChatRequest request)
    {
        if (!IsOwnName(request))
            return Refusal(request);
        var receiver = request["tochat"];
        return request.Hub.Peers.Any(peer => peer.Name == receiver)
            ? Whisper(request, receiver)
            : $"{ChatRules.OfflineSender}--{TimeOf(request)}";
    }

    /// <summary>
    /// The line in which a finder tells its channel what the server granted it, which every client shows as the
    /// system's: so it is taken once a find, in the channel of the mine or the jungle, and it begins with the finder,
    /// once its colours are read past.
    /// </summary>
    static string? SendFindNotice(ChatRequest request)
    {
        var (own, channel) = (request.Peer.Name, request["ch"]);
        var channelKind = request["name"] == ChatRules.MineSender ? ChatRules.MineChannel : ChatRules.JungleChannel;
        var isNotice =
            own is not null
            && Colours().Replace(request["msg"], "").StartsWith(own, StringComparison.Ordinal)
            && channel.StartsWith(channelKind, StringComparison.Ordinal)
            && RoomKinds.IsChannel(channel);
        return isNotice && request.Hub.Finds.Take(request.Peer.AccountId)
            ? Deliver(request, channel, ChatRules.ToEveryone, _ => true)
            : Refusal(request);
    }

    static string? SendExpulsion(ChatRequest request) =>
        request.Hub.TakeExpulsion(request.Peer) is { } noted
        && request["name"] == ChatRules.GuildSenderPrefix + noted.Guild
            ? Whisper(request, noted.Name)
            : Refusal(request);

    static string? Whisper(ChatRequest request, string receiver) =>
        Deliver(request, ChatEvents.Line, $"{ChatRules.ToPlayer}@{receiver}", peer => peer.Name == receiver);

    static string? Deliver(ChatRequest request, string eventName, string receiverTag, Func<ChatPeer, bool> hears)
    {
        var text = request["msg"];
        if (text.Length is 0 or > ChatRules.MaxTextLength)
            return Refusal(request);

        var line = new
        {
            timest = TimeOf(request),
            sender = request["name"],
            chat = text.ReplaceLineEndings(" "),
            reciever = receiverTag,
        };
        foreach (var peer in request.Hub.Peers.Where(hears))
            peer.Emit(eventName, line);
        return null;
    }

    // Clients give some senders a meaning, which a character of that name must not borrow.
    static bool IsOwnName(ChatRequest request) =>
        request["name"] == request.Peer.Name && !ChatRules.IsReservedSender(request["name"]);

    static string Refusal(ChatRequest request) => $"{ChatRules.SystemSender}-{ChatRules.NotSent}-{TimeOf(request)}";

    static string TimeOf(ChatRequest request) => request.Hub.Time.GetLocalNow().ToString("HH:mm");

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Colours();
}
