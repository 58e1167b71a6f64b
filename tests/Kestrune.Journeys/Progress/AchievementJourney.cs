/*
 * Claims achievement rewards from the Goals list and checks what is paid, what is shown and what
 * outlasts a restart. Each test runs one game, opens AchievementsPanel, taps a numbered Claim
 * button and waits for either the reward panel or an error. Stat is read before a claim so that
 * the payment can be checked as a difference. Texts is a snapshot that does not wait, so the
 * scripts wait before it is taken.
 */
using System.Globalization;

namespace Kestrune.Journeys.Progress;

public sealed class AchievementJourney : Journey
{
    [Fact]
    public void A_veteran_claims_an_achievement_once_though_the_reply_is_lost_and_sees_it_claimed_after_a_restart()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OkayButton", "greeted", "tap Goals", "until panel AchievementsPanel", "wait 1");
        var gold = Stat(game, "PlayerGold");
        // Superset takes the expected texts first, and others may be on show beside them.
        Assert.Superset(new HashSet<string> { "First Steps", "1 / 1", "500", "5", "Claim" }, Texts(game));

        // The claim's reply is lost, yet the reward panel must still come up; the spoiling is
        // lifted afterwards so that later claims are answered.
        game.Do(
            "spoil lost renew_Character_ClaimAchievement",
            "tap Claim1",
            "until panel ObtainPanel",
            "spoil none renew_Character_ClaimAchievement"
        );
        // Exactly 500 more: a claim paid twice over the lost reply would give 1,000.
        Assert.Equal(gold + 500, Stat(game, "PlayerGold"));
        Assert.Contains((gold + 500).ToString("n0", CultureInfo.InvariantCulture), Texts(game));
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

    [Fact]
    public void Goals_met_in_play_are_named_at_the_next_sign_in_once_and_claimed_from_the_list()
    {
        var game = Start("novice");
        game.Do("career 6", "enter", "until text First Steps");
        Assert.Contains("Achievement complete!", Texts(game));
        // The second goal is announced after the first, so the script lets time pass before it
        // looks for the name.
        game.Do("wait 5", "until text Forest Walker");
        var gems = Stat(game, "PlayerGem");
        game.Do("tap Goals", "until panel AchievementsPanel", "wait 1");
        Assert.Superset(new HashSet<string> { "5 / 5", "5 / 15" }, Texts(game));
        game.Do("tap Claim2", "until panel ObtainPanel", "tap OK", "wait 1");
        Assert.Equal(gems + 5, Stat(game, "PlayerGem"));

        game = Restart(game);
        game.Do("enter", "wait 1");
        // Only one reward was claimed before the restart, yet no goal is announced a second time.
        Assert.DoesNotContain("Achievement complete!", Texts(game));
    }

    [Fact]
    public void A_reward_with_no_room_in_its_bag_is_refused_and_pays_nothing()
    {
        var game = Start("veteran");
        game.Do(
            "fill weapon",
            "enter",
            "tap OkayButton",
            "greeted",
            "tap Goals",
            "until panel AchievementsPanel",
            "wait 1"
        );
        var gems = Stat(game, "PlayerGem");
        // The drag scrolls the list so that the fourth claim can be tapped.
        game.Do("drag Achievement3 0 120", "wait 1", "tap Claim4", "until panel DynamicErrorPanel");
        Assert.Contains("The Weapons bag has reached its maximum size.", Texts(game));
        game.Do("tap OkayButton", "wait 0.5", "audit");
        Assert.Equal(gems, Stat(game, "PlayerGem"));
        Assert.DoesNotContain("ObtainPanel", game.Look().Panels);
    }

    /// <summary>The server names a reward of gems "Gem"; the Korean game names it as its gem counters do.</summary>
    [Fact]
    public void A_Korean_veteran_s_claimed_gold_and_gems_are_named_in_Korean()
    {
        var game = Start("veteran", "--lang ko");
        game.Do("enter", "tap OkayButton", "greeted", "tap Goals", "until panel AchievementsPanel", "wait 1");
        game.Do("tap Claim2", "until panel ObtainPanel", "wait 0.5");
        Assert.Superset(new HashSet<string> { "골드", "다이아" }, Texts(game));
        // The answer is keyed by panel, so an entry for ObtainPanel means a flaw in it; the whole
        // answer becomes the failure message.
        var flaws = game.Do("flaws")["flaws"]!.AsObject();
        Assert.False(flaws.ContainsKey("ObtainPanel"), flaws.ToJsonString());
    }

    /// <summary>
    /// As a set it drops repeats, so it can tell whether a text is shown but not how often.
    /// </summary>
    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];

    static int Stat(Client game, string name) => game.Get<int>($"GameInformation.{name}");
}
