namespace Kestrune.Game.Tests.Progress.Tutorial;

public sealed class TutorialRewardTests : ServedScreenTest
{
    /// <summary>
    /// Back from the first battle the cards of 50000 gold and 25 large potions claim the stage's reward at once; the
    /// purse takes the claim's gold, and the reward counts as claimed only by the server's record of the next sign-in.
    /// </summary>
    [Fact]
    public void The_first_cards_claim_the_stage_reward_at_once_and_leave_its_mark_to_the_servers_record()
    {
        ShowTheFirstCards("{'tutorialEndReward':{'retCode':1,'PlayerGold':51500}}");
        Frames(5);

        var claim = Assert.Single(Server.CallsTo(Script.Tutorial.TutorialReward));
        Assert.Contains("tutorialdone=3", $"{claim.Form}");
        Assert.Equal((51500, false), (GameInformation.PlayerGold, GameInformation.IsForestTutorialRewardsDone));
    }

    /// <summary>
    /// OK reloads the player's figures, an empty gold keeping the purse; once loaded the guide's next lesson opens. A
    /// second OK while the reload is under way is dropped as every post to a script in flight is.
    /// </summary>
    [Fact]
    public void Ok_reloads_the_player_once_and_the_guide_goes_on()
    {
        const string Reload =
            "{'Character_InfoAndStats':{'retCode':1,'Character_Info_Data':[{'PlayerLevel':2,'PlayerGold':''}]}}";
        Server
            .Reply(Script.Tutorial.TutorialReward, "{'tutorialEndReward':{'retCode':1}}")
            .Reply(Script.Character.InfoAndStats, Reload);
        (GameInformation.IsLobbyFirstTutorialDone, GameInformation.IsForestTutorialDones) = (true, true);
        GameInformation.PlayerGold = 700;
        Screens.Show(TutorialRewardScreen.Panel);
        Seconds(3);
        var cards = Screens.Find<TutorialRewardScreen>(TutorialRewardScreen.Panel)!;
        Assert.True(cards.CanTake);

        cards.OnOkButtonClick();
        cards.OnOkButtonClick();
        Frames(5);
        Assert.Single(Server.CallsTo(Script.Character.InfoAndStats));
        Assert.Equal((2, 700), (GameInformation.PlayerLevel, GameInformation.PlayerGold));
        Assert.Equal((false, true), (Screens.IsOpen(TutorialRewardScreen.Panel), Screens.IsOpen(TutorialScreen.Panel)));
    }

    /// <summary>
    /// A refused claim, or a refused reload after OK, shows the player nothing: its code's text goes to the server's
    /// error report, the reload's changes nothing, and the cards stay up.
    /// </summary>
    [Theory]
    [InlineData(-2, 1)]
    [InlineData(1, -2)]
    public void A_refused_claim_or_reload_is_only_reported(int claim, int reload)
    {
        Server
            .Reply(Script.Tutorial.TutorialReward, $"{{'tutorialEndReward':{{'retCode':{claim}}}}}")
            .Reply(
                Script.Character.InfoAndStats,
                $"{{'Character_InfoAndStats':{{'retCode':{reload},'Character_Info_Data':[{{'PlayerLevel':9}}]}}}}"
            );
        (GameInformation.IsLobbyFirstTutorialDone, GameInformation.IsForestTutorialDones) = (true, true);
        GameInformation.PlayerLevel = 2;
        Screens.Show(TutorialRewardScreen.Panel);
        Seconds(3);
        if (claim > 0)
        {
            Screens.Find<TutorialRewardScreen>(TutorialRewardScreen.Panel)!.OnOkButtonClick();
            Frames(5);
        }

        Assert.False(Screens.Find<DynamicErrorScreen>().Exists());
        Assert.Equal([WWWUtility.ToString(eError.DBQueryError)], Server.Reports);
        Assert.Equal((2, true), (GameInformation.PlayerLevel, Screens.IsOpen(TutorialRewardScreen.Panel)));
    }

    /// <summary>
    /// Each showing letters the description at 26, over whatever the last showing's effect left it at; the effect
    /// enlarges it by 2.
    /// </summary>
    [Fact]
    public void The_description_is_lettered_at_26_at_each_showing_and_the_effect_enlarges_it_by_2()
    {
        var cards = ShowTheFirstCards("{'tutorialEndReward':{'retCode':1}}");
        var description = cards.Owner.FindDeep("Description")!.Get<Label>()!;
        Assert.Equal(26, description.FontSize);

        cards.DescriptionEffect();
        Assert.Equal(28, description.FontSize);
        cards.Show();
        Assert.Equal(26, description.FontSize);
    }

    /// <summary>Back from the first battle, the first cards, whose claim the server answers so.</summary>
    TutorialRewardScreen ShowTheFirstCards(string claimReply)
    {
        Server.Reply(Script.Tutorial.TutorialReward, claimReply);
        (GameInformation.IsLobbyFirstTutorialDone, GameInformation.IsForestTutorialDones) = (true, true);
        Screens.Show(TutorialRewardScreen.Panel);
        return Screens.Find<TutorialRewardScreen>(TutorialRewardScreen.Panel)!;
    }
}
