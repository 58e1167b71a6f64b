namespace Kestrune.Journeys.Core;

/// <summary>
/// Escape closes what is on top and Enter presses what Space presses, from the character selection to a story, and
/// neither asks whether to leave the game while there is something to close.
/// </summary>
public sealed class KeysJourney : Journey
{
    const string Quit = "Do you wish to exit the game?";

    [Fact]
    public void Escape_closes_what_is_on_top_and_enter_goes_on_as_space_does()
    {
        var game = Start("novice");
        game.Do("career 21", "signin", "until control CurrentChannel");

        // The channel list slides up over the current channel, and Escape lets it down again.
        game.Do("tap CurrentChannel", "wait 0.5");
        Assert.DoesNotContain("CurrentChannel", game.Look().Controls);
        game.Do("key Escape", "wait 0.5");
        Assert.Contains("CurrentChannel", game.Look().Controls);
        NoQuestion(game);

        game.Do("tap StartButton", "until scene Lobby", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "key Enter", "wait 0.5");
        // The day's special event is on top once the messages are read, and Escape closes it.
        game.Do("until panel SpecialEventPanel", "key Escape", "wait 0.5");
        Assert.DoesNotContain("SpecialEventPanel", game.Look().Panels);

        // Enter opens the chat to type in, and one Escape ends the typing and closes it.
        game.Do("key Enter", "wait 0.3");
        Assert.Equal(1, game.Get<int>("GameInformation.FullChattingView"));
        game.Do("key Escape", "wait 0.3");
        Assert.Equal(0, game.Get<int>("GameInformation.FullChattingView"));
        NoQuestion(game);

        // The notice of an area not yet reached closes by Enter and by Escape alike, and the chart stays.
        game.Do("tap World Map", "until control Stage0", "wait 1", "tap Areas", "wait 0.5");
        foreach (var key in (string[])["Enter", "Escape"])
        {
            game.Do("tap Area3", "until text You need to clear the previous area.", $"key {key}", "wait 0.5");
            Assert.DoesNotContain("You need to clear the previous area.", game.Look().Texts);
            Assert.Contains("CloseAreas", game.Look().Controls);
            NoQuestion(game);
        }

        // In a story Enter shows the whole line, and then the next, as a tap or Space does.
        game.Do("tap Area1", "until text 1 - 15", "tap RightArrow", "tap Stage0", "until control Start");
        game.Do("tap Start", "until scene Story", "wait 0.3");
        var typed = game.Get<string>("StoryManager.ContentsText.Text");
        game.Do("key Enter", "wait 0.1");
        var whole = game.Get<string>("StoryManager.ContentsText.Text");
        Assert.InRange(typed.Length, 1, whole.Length - 1);
        Assert.StartsWith(typed, whole);
        game.Do("key Enter", "wait 0.5");
        Assert.NotEqual(whole, game.Get<string>("StoryManager.ContentsText.Text"));
    }

    static void NoQuestion(Client game) => Assert.DoesNotContain(Quit, game.Look().Texts);
}
