/*
 * Reads the arena team through a script that answers in text instead of JSON. One signed form is
 * posted by its owner and then by another account, which shows that the form alone doesn't grant
 * access.
 */
namespace Kestrune.Server.Tests.Features;

/// <summary>The duel team in plain text: the caller's own team by its places, "0+" for none, and "2" to anyone
/// else.</summary>
public sealed class PvpTeamTests : ServerTest
{
    [Fact]
    public async Task The_team_comes_in_fifteen_fields_one_value_a_member_none_as_status_0_and_another_account_is_refused()
    {
        var (player, other) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Novice));
        var own = LegacyForm(player);

        var reply = await player.PostForText(Script.Companions.LegacyPvpTeam, own);
        Assert.StartsWith("1+", reply);
        // Past the "1+", fields are split by "-" and members within a field by ",". The veteran
        // needs at least one member in the arena, because an empty field still splits into one
        // value.
        var fields = reply[2..].Split('-');
        var team = Read(
            player,
            hero => hero.Bags.Companions.Where(pet => pet.ArenaSlot is not null).OrderBy(pet => pet.ArenaSlot).ToList()
        );
        Assert.Equal(15, fields.Length);
        Assert.All(fields, field => Assert.Equal(team.Count, field.Split(',').Length));
        Assert.Equal(team.Select(pet => $"{pet.Id}"), fields[2].Split(','));
        Assert.Equal("2", await other.PostForText(Script.Companions.LegacyPvpTeam, own));
        Assert.Equal("0+", await other.PostForText(Script.Companions.LegacyPvpTeam, LegacyForm(other)));
        Assert.Equal(
            "2",
            await player.PostForText(
                Script.Companions.LegacyPvpTeam,
                LegacyForm(player, (Script.Common.Field.Codec, "forged"))
            )
        );
    }
}
