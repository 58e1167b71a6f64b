using System.Globalization;
using System.Runtime.CompilerServices;
using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Battle;

/// <summary>
/// A team of veterans in the raid's battle, each a client of its own, fighting with the stick and the attack key.
/// Each story is a class of its own, so that they run side by side.
/// </summary>
public abstract class RaidBattleJourney : Journey
{
    /// <summary>Seconds that each member fights in turn, so that none runs far ahead of the others.</summary>
    const float Turn = 0.3f;
    const int TurnsBetweenLooks = 10;
    const int MostRounds = 160;

    readonly List<Client> team = [];

    [Lengthy]
    public sealed class MasterKilled : RaidBattleJourney
    {
        [Fact]
        public void The_team_fights_on_after_its_master_is_killed_and_all_who_remain_win_with_one_tally() =>
            FightOnWithoutTheMaster(delay: 0);
    }

    /// <summary>The same on a slow line, where each message takes 150 ms.</summary>
    [Lengthy]
    public sealed class MasterKilledOnASlowLine : RaidBattleJourney
    {
        [Fact]
        public void The_team_fights_on_after_its_master_is_killed_and_all_who_remain_win_with_one_tally() =>
            FightOnWithoutTheMaster(delay: 150);
    }

    public sealed class Falling : RaidBattleJourney
    {
        [Fact]
        public void A_fallen_member_may_pay_to_rise_and_fight_on_and_when_all_have_fallen_the_raid_fails_back_to_town()
        {
            StartTeam(2);
            EnterRaid([team[1], team[0]]);
            AllUntil(game => Raid(game)["entered"]!.GetValue<bool>());

            team[0].Do("fall", "until panel GameOverPanel");
            Revive(team[0]);

            // The other falls: the one who rose fights on, back on his screen, so the raid goes on.
            var (raider, gems) = (team[1], team[1].State<int>("PlayerGem"));
            WaitTogether(3);
            Assert.Equal(2, Raid(raider)["fighting"]!.GetValue<int>());
            raider.Do("fall", "until panel GameOverPanel");
            WaitTogether(3);
            Assert.Equal(
                (false, 1),
                (Raid(raider)["ended"]!.GetValue<bool>(), Raid(raider)["fighting"]!.GetValue<int>())
            );

            // The hero rises at once, before the price is answered; the server's refusal is told over the risen hero.
            raider.Do("spoil refusal renew_Revive", "tap ReviveButton");
            raider.Do("until gone GameOverPanel", "until panel DynamicErrorPanel", "wait 1");
            Assert.Equal(raider.State<float>("MaxHp"), raider.State<float>("CurHp"));
            Assert.True(Raid(raider)["hero"]![1]!.GetValue<float>() > 0, raider.Evidence());
            Assert.Equal(gems - StageRules.RevivePrice, raider.State<int>("PlayerGem"));
            raider.Do(
                $"shot {Path.Combine(raider.Folder, "refused")}.png",
                "tap OkayButton",
                "spoil none renew_Revive"
            );
            // The last to fall loses the raid, and is offered no rise that could only take the price.
            foreach (var game in team)
                game.Do("fall");
            var offered = false;
            AllUntil(game =>
            {
                offered |= raider.Look().Panels.Contains("GameOverPanel");
                return game.Look().Panels.Contains("BossFailedPanel");
            });
            Assert.False(offered);
            WaitTogether(3);
            foreach (var game in team)
                game.Do($"shot {Path.Combine(game.Folder, "failed")}.png");
            AllUntil(game => game.Look().Scene == "Lobby");
        }
    }

    /// <summary>
    /// Ann's count-down ends while Bob, the master, is still counting, and then he is gone: she is the master of a field
    /// that he had not yet filled.
    /// </summary>
    public sealed class MasterGoneInTheCountDown : RaidBattleJourney
    {
        [Fact]
        public void A_member_whose_count_down_ended_first_fights_the_raids_waves_when_the_master_goes_before_his_ended()
        {
            StartTeam(2);
            var (ann, bob) = (team[0], team[1]);
            EnterRaid([bob, ann]);
            // Bob's game stands still between his commands, so his count-down waits while hers runs out.
            ann.RepeatUntil(() => Raid(ann)["entered"]!.GetValue<bool>(), "wait 0.2");
            Assert.False(Raid(bob)["entered"]!.GetValue<bool>());
            Assert.True(bob.Get<bool>("Multiplayer.IsMaster"));
            bob.Kill();
            team.Remove(bob);
            ann.RepeatUntil(() => ann.Get<bool>("Multiplayer.IsMaster"), "wait 0.2");

            var toKill = ann.State<int>("MonsterNeedToKill");
            FightUntil(() => ann.State<int>("MonsterNeedToKill") < toKill);
            Assert.True(Raid(ann)["entered"]!.GetValue<bool>());
            ann.Do($"shot {Path.Combine(ann.Folder, "alone")}.png");
        }
    }

    [Lengthy]
    public sealed class FullTeam : RaidBattleJourney
    {
        [Fact]
        public void Five_veterans_beat_the_boss_in_a_few_minutes()
        {
            StartTeam(5);
            var names = EnterRaid([.. team.Skip(1).Append(team[0])]);
            AllUntil(game => Raid(game)["entered"]!.GetValue<bool>());
            var start = team.Select(game => game.Get<float>("Clock.Time")).ToArray();

            // The boss's panel at the top, the four others' rows on the right.
            FightUntil(() => BossHp(team[0]) is not null || Raid(team[0])["ended"]!.GetValue<bool>());
            team[0].Do($"shot {Path.Combine(team[0].Folder, "boss")}.png");
            FightUntil(() => team.All(game => Raid(game)["ended"]!.GetValue<bool>()));
            var minutes = team.Select((game, i) => (game.Get<float>("Clock.Time") - start[i]) / 60).Max();
            File.WriteAllText(
                Path.Combine(team[0].Folder, "fought.txt"),
                $"{minutes:0.00} minutes of play, tally {Raid(team[0])["tally"]!.ToJsonString()}\n"
            );
            Assert.True(minutes < FewMinutes, $"The five took {minutes:0.0} minutes.");
            AllUntil(game => game.Look().Panels.Contains("BossClearPanel"));
            WaitTogether(3.5f);
            foreach (var game in team)
            {
                game.Do($"shot {Path.Combine(game.Folder, "clear")}.png");
                var texts = game.Look().Texts;
                Assert.All(
                    names.Split(' ').Append(RaidOutcome.ClearGold.ToString(CultureInfo.InvariantCulture)),
                    shown => Assert.Contains(shown, texts)
                );
            }
        }
    }

    void FightOnWithoutTheMaster(int delay)
    {
        for (var i = 0; i < 3; i++)
            team.Add(Start("veteran", OwnDice(i), $"{nameof(RaidBattleJourney)}.{delay}"));
        foreach (var game in team)
            game.Do($"delay {delay}", "enter");
        // The first client also runs the server, so another masters the team, makes the room and is its master.
        EnterRaid([team[1], team[2], team[0]]);
        AllUntil(game => Raid(game)["entered"]!.GetValue<bool>());
        Assert.True(team[1].Get<bool>("Multiplayer.IsMaster"));
        Assert.All(team, game => Assert.Equal(3, Raid(game)["tally"]!.AsArray().Count));

        FightUntil(() => BossHp(team[0]) is { } hp && hp < 0.9f * RaidBoss);
        var master = team.Single(game => game.Get<bool>("Multiplayer.IsMaster"));
        master.Kill();
        team.Remove(master);
        AllUntil(game => Raid(game)["players"]!.GetValue<int>() == 2);
        Assert.Single(team, game => game.Get<bool>("Multiplayer.IsMaster"));

        FightUntil(() => team.All(game => Raid(game)["ended"]!.GetValue<bool>()));
        Assert.All(team, game => Assert.True(BossHp(game) is null or <= 0));
        // A blow struck as the boss fell is still on its way to the others, a line's delay behind: each is heard in the
        // frames to come, and the tallies agree long before the clear screen shows them.
        UntilTogether(team[0], _ => Tallies().Count == 1, seconds: 5);
        var tallies = Tallies();
        var dealt = System.Text.Json.Nodes.JsonNode.Parse(tallies[0])!.AsArray().Sum(entry => entry!.GetValue<int>());
        Assert.True(dealt >= RaidBoss, $"The tally {tallies[0]} falls short of the boss's HP.");

        AllUntil(game => game.Look().Panels.Contains("BossClearPanel"));
        WaitTogether(3.5f);
        foreach (var game in team)
            game.Do($"shot {Path.Combine(game.Folder, "clear")}.png");
        AllUntil(game => game.Look().Scene == "Lobby");
    }

    /// <summary>
    /// Veterans in town, as many as asked. Each rolls dice of its own, as players' games do, so that each takes a
    /// place of its own on the field rather than all one place.
    /// </summary>
    void StartTeam(int count, [CallerMemberName] string test = "")
    {
        for (var i = 0; i < count; i++)
            team.Add(Start("veteran", OwnDice(i), test));
        foreach (var game in team)
            game.Do("enter");
    }

    static string OwnDice(int member) => $"--seed {member + 1}";

    List<string> Tallies() => [.. team.Select(game => Raid(game)["tally"]!.ToJsonString()).Distinct()];

    /// <summary>What a team of five at the top level should need for the boss, its waves included.</summary>
    const float FewMinutes = 5;

    const float RaidBoss = 450_000;

    static System.Text.Json.Nodes.JsonNode Raid(Client game) => game.Do("raidfield");

    /// <summary>
    /// Gathers the team in town, its master first, and takes it into the raid: each in turn does what it can of the
    /// gathering until all are in the battle.
    /// </summary>
    /// <returns>The members' names, parted by blanks.</returns>
    static string EnterRaid(IReadOnlyList<Client> team)
    {
        var names = string.Join(" ", team.Select(game => game.State<string>("FinalUsername")));
        var entered = new HashSet<Client>();
        for (var round = 0; entered.Count < team.Count; round++)
        {
            Assert.True(round < MostGatheringRounds, team[0].Evidence());
            foreach (var game in team.Where(game => !entered.Contains(game)))
                if (game.Do($"raid {names}")["entered"]!.GetValue<bool>())
                    entered.Add(game);
        }
        return names;
    }

    const int MostGatheringRounds = 30;

    static float? BossHp(Client game) => Raid(game)["bossHp"]?.GetValue<float>();

    void AllUntil(Func<Client, bool> condition)
    {
        for (var waited = 0f; !team.All(condition); waited += 0.5f)
        {
            Assert.True(waited < 60, team[0].Evidence());
            WaitTogether(0.5f);
        }
    }

    /// <summary>A fallen member pays to rise where it fell, with its HP whole.</summary>
    static void Revive(Client game)
    {
        var gems = game.State<int>("PlayerGem");
        game.Do("tap ReviveButton", "wait 1");
        Assert.Equal(game.State<float>("MaxHp"), game.State<float>("CurHp"));
        Assert.True(game.State<int>("PlayerGem") < gems);
        Assert.True(Raid(game)["hero"]![1]!.GetValue<float>() > 0, game.Evidence());
    }

    /// <summary>Every member fights a round at a time, until it holds.</summary>
    void FightUntil(Func<bool> condition)
    {
        for (var round = 0; !condition(); round++)
        {
            Assert.True(round < MostRounds, team[0].Evidence());
            for (var turn = 0; turn < TurnsBetweenLooks; turn++)
                foreach (var game in team)
                    game.Do($"raidfight {Turn}");
            foreach (var game in team)
                if (game.Look().Controls.Contains("ReviveButton"))
                    Revive(game);
        }
    }
}
