namespace Kestrune.Journeys.Progress;

public sealed class AchievementJourney : Journey
{
    [Fact]
    public void A_veteran_claims_an_achievement_once_though_the_reply_is_lost_and_sees_it_claimed_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OkayButton", "tap Goals", "until panel AchievementsPanel", "wait 1");
        var gold = Stat(game, "PlayerGold");
        Assert.Superset(new HashSet<string> { "First Steps", "1 / 1", "500", "x5", "Claim" }, Texts(game));

        game.Do(
            "spoil lost renew_Character_ClaimAchievement",
            "tap Claim1",
            "until panel ObtainPanel",
            "spoil none renew_Character_ClaimAchievement"
        );
        Assert.Equal(gold + 500, Stat(game, "PlayerGold"));
        Assert.Contains($"{gold + 500}", Texts(game));
        game.Do("tap OK", "wait 1");
        Assert.Contains("Claimed", Texts(game));
        game.Do("audit", "tap BackButton", "wait 0.5");
        Assert.DoesNotContain("AchievementsPanel", game.Look().Panels);

        game = Restart(game);
        game.Do("enter", "tap Goals", "until panel AchievementsPanel", "wait 1");
        Assert.Equal(gold + 500, Stat(game, "PlayerGold"));
        Assert.Contains("Claimed", Texts(game));
        Assert.Contains("Forest Walker", Texts(game));
    }

    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];

    static int Stat(Client game, string name) => game.Get<int>($"GameInformation.{name}");
}
