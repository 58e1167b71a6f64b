/*
 * Stores chat lines on the game server and polls it for the latest one, as coroutines the caller
 * runs. Both sends go through Store, which splits the reply into status and time and hands them to
 * a callback that puts the line into the hub. Both loads ask for a single line, parse it at "~"
 * and pass it on only if it differs from the newest line the hub holds. The hub's Msgs and PrivMsg
 * are thus the memory against which repeats are judged.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Chat;

/// <summary>The older chat, which stored its lines on the game server and polled for the last one.</summary>
public sealed class ChatHistory(ChatUI hub)
{
    const string pickChannel = ChannelNames.Default;
    /// <summary>
    /// Compared with a line's sender, not with a reply's status, though both use "0".
    /// </summary>
    const string DropGSMessage = "0";
    const string NoSuchPlayerSender = "SystemNotExist";

    /// <summary>No fetch of a channel line is under way.</summary>
    public bool isLoadChannelPassed { get; private set; } = true;

    /// <summary>No fetch of a whisper is under way.</summary>
    public bool isPrivateChatPassed { get; private set; } = true;

    /// <summary>
    /// With no checker instance neither pattern matches, so the connection counts as running.
    /// </summary>
    static bool IsStopped =>
        DatabaseChecker.Instance is { IsStopConnectingToInternet: true } or { IsStopConnectingToServer: true };

    public IEnumerator SendMessageDB(string sender, string text, string channel) =>
        Store(
            Chat(Script.Chat.SendMessage)
                .With(
                    (Script.Common.Field.Account, sender),
                    (Script.Common.Field.Character, CharacterPlayer),
                    (Script.Chat.Field.Message, text),
                    (Script.Chat.Field.Channel, channel),
                    (Script.Common.Field.Codec, Codec(FinalUsername))
                ),
            (status, time) =>
            {
                // The line appears only once the server has stored it. A poll that then returns it
                // is dropped, since IsNew refuses the player's own name.
                if (status == "0")
                    hub.Convert(new(sender, text, time));
            }
        );

    /// <summary>
    /// The sender is not transmitted; it only labels the copy kept here. The server gets
    /// UserIDRandNumber and FinalUsername instead.
    /// </summary>
    public IEnumerator SendPrivateMessageDB(string sender, string text, string receiver) =>
        Store(
            Chat(Script.Chat.SendPrivateMessage)
                .With(
                    (Script.Common.Field.Account, UserIDRandNumber),
                    (Script.Chat.Field.CharacterName, FinalUsername),
                    (Script.Common.Field.Character, CharacterPlayer),
                    (Script.Chat.Field.Message, text),
                    (Script.Chat.Field.ChatCatch, receiver),
                    (Script.Common.Field.Codec, Codec(UserIDRandNumber))
                ),
            (status, time) =>
            {
                // Refusals "1" and "5" are kept among the whispers too, with an empty text and a
                // sender that tells which it was.
                if (status == "0")
                    hub.PrivMsg.Keep(new(sender, text, time, hub.RecieverName));
                else if (status is "1" or "5")
                    hub.PrivMsg.Keep(new(status == "1" ? NoSuchPlayerSender : ChatRules.OfflineSender, ""));
                else if (status == "4")
                    Log.Info("Same name");
            }
        );

    public IEnumerator LoadChannelMessagesDB()
    {
        isLoadChannelPassed = false;
        if (IsStopped)
            yield break;
        yield return Chat(Script.Chat.ReceiveMessage).Once().OnReply(ReadChannelLine);
        isLoadChannelPassed = true;
    }

    public IEnumerator LoadPrivateMessagesDB()
    {
        // Checked before the flag is lowered, so a stopped connection leaves isPrivateChatPassed
        // as it was.
        if (IsStopped)
            yield break;
        isPrivateChatPassed = false;
        yield return Chat(Script.Chat.ReceivePrivateMessage)
            .With(Script.Chat.Field.User, FinalUsername)
            .Once()
            .OnReply(ReadWhisper);
        isPrivateChatPassed = true;
    }

    /// <summary>"1" for none, else "sender~text~channel~time"; one cut off before its time throws out of its reading.</summary>
    void ReadChannelLine(string reply)
    {
        // Set before the reply is examined, because even "1" shows that the server answered.
        DatabaseChecker.Instance.IsConnectedToServer = true;
        if (reply == NoLine)
            return;
        var pieces = reply.Split('~');
        var (sender, text, channel, time) = (pieces[0], pieces[1], pieces[2], pieces[3]);
        // If the latest line is a drop "0", "Sword" at 10:00, the same drop at 10:05 passes and
        // one at 10:00 again does not.
        if (channel == pickChannel && IsNewInChannel(new(sender, text, time)))
            hub.Convert(new(sender, text, time));
    }

    /// <summary>"1" or "2" for none, else "sender~text~time"; one cut off before its time throws out of its reading.</summary>
    void ReadWhisper(string reply)
    {
        if (reply is NoLine or "2")
            return;
        var pieces = reply.Split('~');
        var (sender, text, time) = (pieces[0], pieces[1], pieces[2]);
        // The time is left out here because Repeats compares sender and text only.
        if (IsNew(new(sender, text), hub.PrivMsg.Latest))
            hub.PrivMsg.Keep(new(sender, text, time));
    }

    const string NoLine = "1";

    // The same drop can be announced twice; only its time tells the second from the first.
    bool IsNewInChannel(ChatMessage line) =>
        line.Sender != DropGSMessage || hub.Msgs.Latest is not { } last ? IsNew(line, hub.Msgs.Latest)
        : Repeats(line, last) ? line.TimeofMessage != last.TimeofMessage
        : line.Message != "" && line.Message != last.Message;

    /// <summary>
    /// With nothing kept yet any line is new, even an empty one or the player's own; the other
    /// tests apply only after that.
    /// </summary>
    static bool IsNew(ChatMessage line, ChatMessage? last) =>
        last is null
        || (!Repeats(line, last) && line.Sender != FinalUsername && line.Sender != "" && line.Message != "");

    static bool Repeats(ChatMessage line, ChatMessage last) =>
        (line.Sender, line.Message) == (last.Sender, last.Message);

    /// <summary>Sent again at once after a network error, until the connection is given up.</summary>
    static LegacyRequest Store(LegacyRequest request, Action<string, string> onStatusAndTime) =>
        request.OnReply(reply =>
        {
            // "0-12:30" gives status "0" and time "12:30"; a bare "1" gives an empty time.
            var pieces = reply.Split('-');
            onStatusAndTime(pieces[0], pieces.ElementAtOrDefault(1) ?? "");
        });

    static string Codec(object who) => CheckValues.Codec(WireSettings.LoadingPassCode, who, CharacterPlayer);

    /// <summary>
    /// The lambda reads IsStopped afresh whenever it is called, so a stop that comes after the
    /// request was built still counts.
    /// </summary>
    static LegacyRequest Chat(Script script) => LegacyRequest.Bare(script).InQuery().GivesUpWhen(() => IsStopped);
}
