using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Raid;

/// <summary>A raid under way when its server is killed and brought back, which keeps none of the raid's room.</summary>
public sealed class RaidRestartJourney : PartyJourney
{
    const string Title = "Comeback";
    const string Lost = "The server restarted and the battle could not go on. You will return to town.";

    [Fact]
    public void Every_member_of_a_raid_whose_server_restarts_is_told_and_comes_back_to_town()
    {
        var players = Gather(["veteran", "veteran", "veteran"]);
        var ann = players[0];
        ann.Do("tap Raid", "until panel BossRaidInfoPanel", "tap Create a Room", "tap TitleInput", $"type {Title}");
        ann.Do("tap CreateButton", "until panel BossRaidMatchingPanel");
        foreach (var player in players[1..])
        {
            player.Do("tap Raid", "until panel BossRaidInfoPanel", "tap Find a Team", $"until text {Title}");
            player.Do($"tap {Title}", "tap ApplyButton");
            UntilTogether(player, view => view.Controls.Contains("Yes"), seconds: 3, "the invitation");
            player.Do("tap Yes", "until panel BossRaidMatchingPanel");
        }
        ann.Do("tap ReadyButton");
        foreach (var player in players)
            UntilTogether(
                player,
                view => view.Scene == "ForestBoss" && player.Get<int>("Multiplayer.Players.Count") == players.Length,
                seconds: 30,
                "the whole team in the raid"
            );
        WaitTogether(3);

        // Ann's device hosts the server: it goes down and comes back under the raid, in its first wave.
        ann.Do("reboot");
        foreach (var player in players)
            UntilTogether(player, view => view.Texts.Contains(Lost), seconds: 30, "the news of the lost raid");
        ann.Do($"shot {Path.Combine(ann.Folder, "raid-lost.png")}");
        foreach (var player in players)
            player.Do("tap OkayButton");
        foreach (var player in players)
        {
            UntilTogether(player, view => view.Scene == "Lobby", seconds: 30, "the town");
            UntilTogether(player, _ => player.Get<bool>("Multiplayer.InRoom"), seconds: 20, "a town channel");
            Assert.Equal("Channel1", player.Get<string>("Multiplayer.Room.Name"));
        }
        ann.Do($"shot {Path.Combine(ann.Folder, "back-in-town.png")}");
    }
}
