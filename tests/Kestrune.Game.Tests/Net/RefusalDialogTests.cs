/*
 * Follows a blocking purchase from the busy panel to what the player sees next: a message, an
 * offer of gold or nothing. Refuse queues a refusal with a given code and lets it arrive, and the
 * tests then read the open panels, the dialog's text and the error reports. Replies that cannot be
 * read and refused renewals must be reported without a dialog.
 */
namespace Kestrune.Game.Tests.Net;

public class RefusalDialogTests : ServedScreenTest
{
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    /// <summary>
    /// Code -21, for instance, queues {'buy':{'retCode':-21}}. The busy panel is looked for before
    /// a frame has passed, so it must open as the request starts. The two frames after that let the
    /// refusal be applied.
    /// </summary>
    void Refuse(int code)
    {
        Server.Reply(Trial.Buy, $"{{'buy':{{'retCode':{code}}}}}");
        CoroutineHandler.RunCoroutine(
            Request.To(Trial.Buy).Blocking().OnCode(eError.GoldLack, ServerFunction.Error.GoldErrorPopup)
        );
        Assert.Contains("LoadingWindowPanel2", Panels);
        Frames(2);
    }

    [Fact]
    public void A_server_that_does_not_answer_leaves_the_busy_panel_as_it_opened_until_the_reply()
    {
        // Each null is one network error, so the tenth post is the first to get a reply, about
        // nine seconds in. The loop covers those nine seconds and the last 1.5 let the reply
        // arrive.
        Server.Reply(Trial.Buy, null, null, null, null, null, null, null, null, null, "{'buy':{'retCode':1}}");
        var buy = CoroutineHandler.RunCoroutine(Request.To(Trial.Buy).Blocking());
        var busy = Screens.Find<LoadingWindowScreen>(LoadingWindowScreen.Panel2)!;
        // A copy of every label's text under the panel, compared again each second to show that no
        // retry notice or count appears.
        var texts = string.Join("|", busy.Owner.GetAllInChildren<Label>().Select(label => label.Text));

        // Nine resends, a second apart: the same panel all the while, as it was drawn when it opened.
        for (var second = 0; second < 9; second++)
        {
            Seconds(1);
            Assert.True(busy.Exists());
            Assert.Equal(texts, string.Join("|", busy.Owner.GetAllInChildren<Label>().Select(label => label.Text)));
        }
        Seconds(1.5f);

        Assert.True(buy.IsFinished);
        Assert.Empty(Panels);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{'buy':{'retCode':1,")]
    public void A_reply_that_cannot_be_read_is_reported_and_shows_the_player_nothing(string reply)
    {
        Server.Reply(Trial.Buy, reply);

        CoroutineHandler.RunCoroutine(Request.To(Trial.Buy).Blocking());
        // Longer than the one-second pause before a resend. A resend would find no reply queued
        // and would keep the panel open, failing the check for no panels.
        Seconds(4);

        Assert.Single(Server.Reports);
        Assert.Empty(Panels);
    }

    [Theory]
    [InlineData("{'changeUUID':{'retCode':-2}}")]
    [InlineData("{'changeUUID':{'retCode':-13}}")]
    public void A_refused_renewal_of_the_login_id_is_reported_and_told_to_nobody(string reply)
    {
        Server.Reply(Script.Login.RenewLoginId, reply);

        CoroutineHandler.RunCoroutine(WWWUtility.UUIDChange());
        Frames(2);

        Assert.Equal(["Change UUID Failure"], Server.Reports);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        // The flag must come down after a refusal too, not only after a new id.
        Assert.False(WWWUtility.m_bUUIDChange);
    }

    [Theory]
    [InlineData(-21, false, "Inventory slots are full!")]
    [InlineData(-21, true, "가방이 가득 찼습니다!")]
    [InlineData(-37, false, "Available from level 10.")]
    [InlineData(-2, false, "DBQueryError")]
    [InlineData(-100, false, "(Error code -100)")]
    // Codes of the guild scripts have no message of their own, but for those that refuse a guild's name.
    [InlineData(-76, false, "(Error code -76)")]
    [InlineData(-89, false, "(Error code -89)")]
    [InlineData(-94, false, "A guild's name has 3 to 9 letters, or 3 to 7 with Hangul.")]
    [InlineData(-27, false, "TardeError")]
    [InlineData(
        -148,
        false,
        "The minimum input value of the gold is 100 G.\vPlease enter more than the minimum price."
    )]
    public void A_refusal_swaps_the_busy_panel_for_its_message(int code, bool isKorean, string message)
    {
        // The language is switched before the refusal arrives, because the message is put together
        // from then on.
        if (isKorean)
            SpeakKorean();

        Refuse(code);

        Assert.Equal([DynamicErrorScreen.Panel], Panels);
        // Only the end is compared, so the dialog may put other text before the message.
        Assert.EndsWith(message, Message);
    }

    [Fact]
    public void A_duplicate_login_takes_the_open_dialog_over_and_okay_quits()
    {
        // The order is the point: -21 opens the dialog, -13 replaces its message, and -2, coming
        // later, must not replace the duplicate login message.
        Refuse(-21);
        Refuse(-13);
        Refuse(-2);

        Assert.Equal("Duplicate login detected. \n Please restart again.", Message);
        Assert.False(App.QuitRequested);
        Tap("OkayButton");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void A_lack_of_gold_offers_more()
    {
        // -16 is the code of GoldLack, so the handler that Refuse passes to OnCode runs and opens
        // a yes-or-no dialog.
        Refuse(-16);
        Assert.True(Screens.Find<DynamicYesNoConfirmationScreen>()!.IsOpenGold);
    }

    [Fact]
    public void The_transport_opens_no_busy_panel_of_its_own()
    {
        // One network error, after which the resend finds no reply and stays out. The request is
        // still unfinished after two seconds, yet it shows no panel because it is not Blocking.
        Server.Reply(Trial.Buy, [null]);
        CoroutineHandler.RunCoroutine(Request.To(Trial.Buy));
        Seconds(2);
        Assert.Empty(Panels);
    }

    [Fact]
    public void No_refusal_text_holds_a_control_character_that_would_draw_as_a_box()
    {
        // Goes through every defined code, so a new one is covered as soon as it is added. Line
        // feeds and vertical tabs are let through because messages use them to break lines.
        foreach (var code in Enum.GetValues<eError>())
            Assert.DoesNotContain(
                ResultTexts.Of(code),
                character => char.IsControl(character) && character is not ('\n' or '\v')
            );
    }
}
