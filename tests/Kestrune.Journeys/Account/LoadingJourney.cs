using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.Account;

public sealed class LoadingJourney : Journey
{
    /// <summary>
    /// The server refuses a step of the character's load: a refusal with a message keeps it over the loading screen
    /// until it is read, one without goes back at once; from the selection the next start enters the town whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_load_goes_back_to_the_selection_and_the_next_start_enters_the_town(
        string script,
        string message
    )
    {
        var player = Start("veteran");
        player.Do("signin", $"spoil refusal {script}", "tap StartButton", "until scene LoadingScreen");
        if (message != "")
        {
            player.Do($"until text {message}", "wait 2");
            Assert.Equal("LoadingScreen", player.Look().Scene);
            player.Do("tap OK");
        }
        player.Do("until scene CharacterSelect", "until control StartButton");
        Assert.DoesNotContain("DynamicErrorPanel", player.Look().Panels);

        player.Do("tap StartButton", "until scene Lobby", "until panel LobbyHUDPanel", "until text Veteran1");
        Assert.True(player.Get<bool>("GameInformation.IsSkillTutorialDone"));
    }

    /// <summary>
    /// On the way from the selection into the town the loading screen's set-up line and its percentage read in the
    /// player's language, the percentage moving with the bar as the character is read.
    /// </summary>
    [Theory]
    [InlineData("en", "Setting up . . .", "Loading")]
    [InlineData("ko", "준비 중 . . .", "불러오는 중")]
    public void The_loading_screen_reads_in_the_players_language(string language, string setUp, string title)
    {
        var player = Start("veteran", $"--lang {language}");
        player.Do("signin", "tap StartButton", "until scene LoadingScreen", $"until text {setUp}");
        var percentages = new HashSet<string>();
        while (player.Look().Scene == "LoadingScreen")
        {
            percentages.UnionWith(
                player.Look().Texts.Where(text => text.StartsWith(title + " ", StringComparison.Ordinal))
            );
            player.Do("wait 0.05");
        }
        Assert.Contains(percentages, text => text != $"{title} 0%" && text.EndsWith('%'));
        player.Do("until scene Lobby", "until panel LobbyHUDPanel");
    }

    public static TheoryData<string, string> Refusals =>
        new() { { Script.Login.TutorialProgress.Name, "ClientDataError" }, { Script.Login.CharacterStatus.Name, "" } };
}
