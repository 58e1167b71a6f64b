using Kestrune.Server.Accounts;

namespace Kestrune.Game.Tests.Social.Chat;

public sealed class ChatHubTests : HubTest
{
    /// <summary>
    /// The hub counts frames, and reports once the count has passed 300: on the 302nd frame after a report. Offline the
    /// count goes on, so the first frame online after that reports at once.
    /// </summary>
    [Fact]
    public void The_online_report_waits_for_the_count_to_pass_five_seconds_of_frames_and_offline_the_count_goes_on()
    {
        EnterHub();
        var hub = ChatUI.chatUi!;
        SavePlayerStat.isOnline = false;
        Frames(400);
        var offline = hub.OnLineTime;

        SavePlayerStat.isOnline = true;
        Frames();
        var reported = hub.OnLineTime;
        Frames(301);
        var before = hub.OnLineTime;
        Frames();

        Assert.Equal((true, 0, 301, 0), (offline >= 400, reported, before, hub.OnLineTime));
    }

    /// <summary>
    /// Gone offline and signed in again on another account, the new hub's sign-in is taken: the socket of the account
    /// before would speak for it still, and the server would never take the new character's name from it.
    /// </summary>
    [Fact]
    public void A_hub_made_after_going_offline_signs_in_for_the_account_signed_in_since()
    {
        EnterHub();
        Until(() => ChatUI.chatUi!.isSocketConnected);
        GameInformation.DestroyChat = true;
        Frames();
        GameInformation.DestroyChat = false;

        var (_, cookies) = Server.SignInStandIn("Bo");
        Web.Cookies.Add(cookies.GetAllCookies());
        GameInformation.FinalUsername = "Bo";
        ChatUI.Create();

        Until(() => ChatUI.chatUi.IfExists() is { isSocketConnected: true });
    }

    /// <summary>
    /// Gone offline, the chat window goes with the hub: the next character's log holds none of the lines before.
    /// </summary>
    [Fact]
    public void Going_offline_takes_the_chat_window_with_it_so_the_next_character_reads_none_of_the_lines_before()
    {
        EnterHub();
        ChatUI.chatUi!.Convert(new ChatMessage("Ann", "A whisper for Bo"));
        Assert.NotEmpty(ChatContent.Get!.Lines);
        GameInformation.DestroyChat = true;
        Frames(2);
        GameInformation.DestroyChat = false;

        Assert.False(ChattingManager.Get.Exists());
        ChatUI.Create();
        Frames();
        Assert.Empty(ChatContent.Get!.Lines);
    }

    /// <summary>Every send writes its keys into the one payload, which keeps those that the sends before it left.</summary>
    [Fact]
    public void A_chat_line_carries_the_keys_that_the_lines_before_it_left()
    {
        EnterHub();
        GameInformation.currentChannel = "Channel1";
        var send = ChatUI.chatUi!.Send;

        send.SendMessageToParty("us", "Ann_Party");
        send.SendMessage("all");
        var general = ChatUI.chatUi.msg.ToList();
        send.SendMessageToGuild("Owls", "guild");

        Assert.Equal(
            [
                new("name", "Ann"),
                new("msg", "all"),
                new("partyid", "Ann_Party"),
                new("tochat", ""),
                new("ch", "Channel1"),
            ],
            general
        );
        Assert.Equal(["Ann", "guild", "Ann_Party", "Owls", "Channel1"], ChatUI.chatUi.msg.Values);
    }

    /// <summary>A send's answer is kept among the whispers; one cut off before its time throws, keeping nothing.</summary>
    [Theory]
    [InlineData("Offline--12:05", "Offline 12:05")]
    [InlineData("System-NotSent", null)]
    [InlineData("", null)]
    public void A_send_answered_is_kept_among_the_whispers_and_one_cut_off_throws(string answer, string? kept)
    {
        EnterHub();
        var hub = ChatUI.chatUi!;
        var before = hub.PrivMsg.Count;

        var thrown = Record.Exception(() => hub.Send.ErrorHandlingMessage(JsonView.Parse($"\"{answer}\"")));

        Assert.Equal(kept is null, thrown is IndexOutOfRangeException);
        Assert.Equal(
            kept,
            hub.PrivMsg.Count > before ? $"{hub.PrivMsg.Latest!.Sender} {hub.PrivMsg.Latest.TimeofMessage}" : null
        );
    }
}
