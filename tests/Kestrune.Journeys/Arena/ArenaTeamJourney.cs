using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Arena;

/// <summary>Three against three on the arena floor, each player on a client of their own.</summary>
public sealed class ArenaTeamJourney : Journey
{
    const string Room = "ArenaTeamJourney";
    const float Reach = 2;

    static bool IsCountedIn(View view) => view.Controls.Contains("AttackButton");

    static float OwnHp(Client game) => game.Get<float>("GameInformation.CurHp");

    static bool IsOver(Client game) => game.Get<bool>("ArenaGenerator.IsOver");

    static JsonArray Fighters(Client game) => game.Do("arena-sides")["fighters"]!.AsArray();

    [Fact]
    public void Allies_wear_the_green_ring_a_return_hurts_only_its_striker_and_the_match_ends_with_the_last_standing()
    {
        var players = Enumerable.Range(0, 6).Select(_ => Start("veteran")).ToArray();
        foreach (var player in players)
            player.Do("enter");
        var (blue, red) = (players[..3], players[3..]);
        blue[0].Do($"arena {Room} blue 0");
        blue[0].RepeatUntil(() => blue[0].Get<bool>("Multiplayer.InRoom"), "wait 0.1");
        foreach (var (player, place) in blue[1..].Select((player, i) => (player, i + 1)))
            player.Do($"arena {Room} blue {place}");
        foreach (var (player, place) in red.Select((player, i) => (player, i)))
            player.Do($"arena {Room} red {place}");
        foreach (var player in players)
            UntilTogether(player, IsCountedIn, seconds: 60);
        blue[0].Do($"shot {Path.Combine(blue[0].Folder, "team.png")}");

        // Each sees its own side ringed in green, and the other side not.
        foreach (var (player, team) in players.Select((player, i) => (player, i < 3 ? "Blue" : "Red")))
        {
            var fighters = Fighters(player);
            Assert.Equal(6, fighters.Count);
            Assert.All(fighters, fighter => Assert.Equal((string)fighter!["team"]! == team, (bool)fighter["ally"]!));
        }

        // Red's second walks over to Blue's second, on the same row, and strikes until it lands.
        var (striker, struck) = (red[1], blue[1]);
        var hps = players.Select(OwnHp).ToArray();
        for (var step = 0; step < 60 && Gap(striker, struck) > Reach; step++)
        {
            striker.Do("key Left 0.1");
            WaitTogether(0.1f);
        }
        // HP comes back a second after a fighter is first hurt, so each is watched for the moment it dips.
        var (landed, returned) = (false, false);
        for (var press = 0; press < 12 && !landed; press++)
        {
            striker.Do("key J");
            WaitTogether(0.3f);
            (landed, returned) = (landed || OwnHp(struck) < hps[1], returned || OwnHp(striker) < hps[4]);
        }
        for (var look = 0; look < 20 && !returned; look++)
        {
            WaitTogether(0.1f);
            returned |= OwnHp(striker) < hps[4];
        }
        Assert.True(landed, "Red's blow never landed.");
        Assert.True(returned, "The struck player's return never reached the striker.");
        foreach (var bystander in (int[])[0, 2, 3, 5])
            Assert.Equal(hps[bystander], OwnHp(players[bystander]));

        // A side with one still standing fights on.
        red[0].Do("arena-fall");
        red[2].Do("arena-fall");
        WaitTogether(2);
        Assert.DoesNotContain(players, IsOver);
        red[1].Do("arena-fall");
        WaitTogether(1.5f);
        Assert.All(players, player => Assert.True(IsOver(player)));
    }

    static float Gap(Client game, Client other)
    {
        var there = other.Do("arena-places")["own"]!.GetValue<float>();
        return Math.Abs(game.Do("arena-places")["own"]!.GetValue<float>() - there);
    }
}
