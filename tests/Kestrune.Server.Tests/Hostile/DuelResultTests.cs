using static Kestrune.Protocol.Scripts.Script.Duels;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client that reports win after win for one offer of opponents.</summary>
public sealed class DuelResultTests : ServerTest
{
    [Fact]
    public async Task An_offer_takes_one_result_of_its_own_mode_and_the_next_needs_a_new_offer()
    {
        var player = await SignIn(SavedGame.Veteran);
        await player.PostForText(OneVsOne, LegacyForm(player));
        await player.PostForText(TeamBattle, LegacyForm(player));
        List<string> replies = [];
        foreach (var mode in (string[])[DuelRules.Solo, DuelRules.Solo, DuelRules.TeamBattle, DuelRules.TeamBattle])
            replies.Add(await player.PostForText(SaveResult, Win(player, mode)));
        Assert.Equal(["25,Bronze,25", Reply.NotTaken, "50,Bronze,25", Reply.NotTaken], replies);

        await player.PostForText(OneVsOne, LegacyForm(player));
        Assert.Equal("75,Bronze,25", await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Assert.Equal(75, Read(player, hero => hero.Profile.Reputation));
    }

    static object Win(TestPlayer player, string mode) =>
        LegacyForm(player, (Field.CurrentReputation, 9999), (Field.Result, DuelRules.Win), (Field.Mode, mode));
}
