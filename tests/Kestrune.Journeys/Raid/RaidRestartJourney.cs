using System.Text.Json.Nodes;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Raid;

/// <summary>
/// A raid under way when its server is killed and brought back, which keeps none of the raid's room, or is not brought
/// back within the server's wait.
/// </summary>
public sealed class RaidRestartJourney : PartyJourney
{
    const string Title = "Comeback";
    const string Lost =
        "The connection to the server was lost, and the battle could not go on. You will return to town.";
    const string Waiting = "Loading...";
    const string GaveUp = "Error: The connection to the server is unstable. please try again.";

    /// <summary>The server's wait time-out, past which a raid gives up on a server that does not come back.</summary>
    const float ServerWait = 10;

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
                // The field may be up before its room is joined, and out of a room there are no players to count.
                view =>
                    view.Scene == "ForestBoss"
                    && player.Get<bool>("Multiplayer.InRoom")
                    && player.Get<int>("Multiplayer.Players.Count") == players.Length,
                seconds: 30,
                "the whole team in the raid"
            );
        WaitTogether(3);

        // Ann's device hosts the server: it goes down and comes back under the raid, in its first wave.
        ann.Do("reboot");
        foreach (var player in players)
            UntilTogether(player, view => view.Texts.Contains(Lost), seconds: 30, "the news of the lost raid");
        ann.Do($"shot {Path.Combine(ann.Folder, "raid-lost.png")}");
        // Under the news the field stands still: no wave of the room found again comes on, and the keys strike nothing.
        foreach (var player in players)
        {
            var field = Battle(player.Do("raidfield"));
            Assert.Equal(field, Battle(player.Do("raidfight 3", "raidfield")));
        }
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

    [Fact]
    public void A_lone_raider_waits_while_the_server_is_away_and_once_it_is_back_is_told_the_raid_is_lost_and_goes_to_town()
    {
        var ann = Start("veteran");
        ann.Do("enter", "raid", "raidfight 2");
        // The busy panel over the field says only that the game is busy, however long the server is away.
        ann.Do("down", "until panel LoadingWindowPanel3", "wait 5");
        Assert.Contains("LoadingWindowPanel3", ann.Look().Panels);
        Assert.Contains(Waiting, ann.Look().Texts);
        ann.Do($"shot {Path.Combine(ann.Folder, "server-away.png")}");

        // Back within the wait: the raid's room is found again, opened anew and empty of the battle.
        ann.Do("up", $"until text {Lost}", "wait 1");
        ann.Do($"shot {Path.Combine(ann.Folder, "alone-lost.png")}");
        ann.Do("tap OkayButton", "until scene Lobby");
        UntilTogether(ann, _ => ann.Get<bool>("Multiplayer.InRoom"), seconds: 20, "a town channel");
        Assert.Equal("Channel1", ann.Get<string>("Multiplayer.Room.Name"));
        Assert.DoesNotContain(GaveUp, ChatLines(ann));
    }

    /// <summary>
    /// A lone raider's line cut, and the server still up: the room he was alone in closed with it, and the one found
    /// again is new. He is told that the line was lost, in his language, and not that the server restarted.
    /// </summary>
    [Theory]
    [InlineData("en", Lost)]
    [InlineData("ko", "서버와의 연결이 끊어져 전투를 이어갈 수 없습니다. 마을로 돌아갑니다.")]
    public void A_lone_raider_whose_line_is_cut_is_told_it_was_lost_and_goes_to_town(string language, string told)
    {
        var ann = Start("veteran", $"--lang {language}");
        ann.Do("enter", "raid", "raidfight 2", "sever", $"until 30 text {told}", "wait 1");
        ann.Do($"shot {Path.Combine(ann.Folder, "line-cut.png")}");
        ann.Do("tap OkayButton", "until scene Lobby");
    }

    /// <summary>The chat's line of it names its sender, the game itself, in the player's language.</summary>
    [Theory]
    [InlineData("en", Waiting, GaveUp)]
    [InlineData("ko", "불러오는 중...", "오류: 서버와의 연결이 불안정합니다. 다시 시도해 주세요.")]
    public void A_raid_whose_server_does_not_come_back_gives_up_after_the_server_wait_and_goes_to_town(
        string language,
        string waiting,
        string gaveUp
    )
    {
        var ann = Start("veteran", $"--lang {language}");
        ann.Do("enter", "raid", "raidfight 2");
        var lost = ann.Get<float>("Clock.RealTime");
        ann.Do("down", "until scene LoadingScreen");
        Assert.InRange(ann.Get<float>("Clock.RealTime") - lost, ServerWait, ServerWait + 2);

        ann.Do("until scene Lobby", $"until text {waiting}", "wait 5");
        Assert.Contains(waiting, ann.Look().Texts);
        ann.Do($"shot {Path.Combine(ann.Folder, "town-without-server.png")}");
        ann.Do("up");
        UntilTogether(ann, _ => ann.Get<bool>("Multiplayer.InRoom"), seconds: 30, "a town channel");
        Assert.Equal("Channel1", ann.Get<string>("Multiplayer.Room.Name"));
        Assert.Contains(gaveUp, ChatLines(ann));
        ann.Do($"shot {Path.Combine(ann.Folder, "town-after-the-wait.png")}");
    }

    /// <summary>Where the raid stands on a player's field: his place, its wave and monsters, the boss's HP and the tally.</summary>
    static string Battle(JsonNode field) =>
        string.Join(
            ' ',
            ((string[])["hero", "wave", "monsters", "bossHp", "tally", "entered"]).Select(key =>
                field[key]?.ToJsonString()
            )
        );

    /// <summary>The texts on show, a chat line's rows joined again: the log cuts a line wider than it into rows.</summary>
    static IEnumerable<string> ChatLines(Client player) => player.Look().Texts.Select(text => text.Replace("\n", ""));
}
