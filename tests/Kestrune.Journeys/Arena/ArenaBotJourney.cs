using System.Globalization;
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Arena;

/// <summary>Players alone in the arena's matching meet bots made of other players' stored characters.</summary>
public sealed class ArenaBotJourney : Journey
{
    const string AllModes = "--all-modes";
    const string Matched = "Matching Done";
    const string Bot = "AIControlEvent_Arena";

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }

    static string[] SkillsOf(Client game, string list) =>
        [.. Enumerable.Range(0, 4).Select(place => game.Get<string>($"{list}.{place}.SkillItemData.skillName"))];

    [Fact]
    public void Alone_in_a_single_fight_the_player_meets_another_players_character_that_waits_chases_strikes_and_counts()
    {
        var player = Start("veteran", AllModes);
        var other = Start("veteran");
        other.Do("enter", "home", "wait 1");
        var weapon = other.Get<string>("EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData.itemName");
        var skills = SkillsOf(other, "SkillsDataHandler.Instance.EquippedSkillsSlotList");
        other.Close();

        Enter(player);
        player.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(player, view => view.Texts.Contains(Matched), seconds: 15);
        // The match is said to be done first; the opponent's card is filled a second later.
        UntilTogether(player, view => view.Texts.Contains("Veteran2"), seconds: 3);
        Assert.Contains("LV 80", player.Look().Texts);
        player.Do("wait 1", $"shot {player.Folder}/matched.png");

        player.Do("until 60 scene ArenaField", "until 30 panel StartAnimationPanel");
        Assert.Equal(weapon, player.Get<string>("ArenaHandler.aiPlayerData.WeaponSlot.WeaponItemData.itemName"));
        Assert.Equal(skills, SkillsOf(player, $"{Bot}.AIStatInfo.EquippedSkillsSlotList"));
        // The combat record keeps the character's own HP and defence; the fight lasts ten times their sum.
        var (hp0, defence) = (player.Get<float>($"{Bot}.aiArenaData.Hp"), player.Get<float>($"{Bot}.aiArenaData.Def"));
        Assert.Equal((hp0 + defence) * 10, player.Get<float>($"{Bot}.AIStatInfo.MaxHp"));
        Assert.False(player.Get<bool>($"{Bot}.loadDone"));

        UntilTogether(player, _ => player.Get<bool>($"{Bot}.loadDone"), seconds: 10);
        player.Do($"shot {player.Folder}/ready.png");
        var hp = player.Get<float>("GameInformation.CurHp");
        HashSet<string> seen = [];
        // A bot draws its moves by chance, turns to its cannon while it chases and falls back to its combo while the
        // cannon cools, even from across the floor. A step of the chase may last one frame before the cannon is tried,
        // so every frame is looked at. A skill is tried at range or close by.
        bool Fought() => seen.IsSupersetOf(["Chase", "Attack"]) && seen.Overlaps(["Skill", "Threat"]);
        for (var frame = 0; frame < 60 * 60 && !Fought(); frame++)
        {
            seen.Add(player.Get<string>($"{Bot}.m_status"));
            player.Do("wait 0.02");
        }
        Assert.True(Fought(), $"The bot only went {string.Join(", ", seen)}.");

        // Creeping a step between its combos, it may take more than a minute to cross the floor to a player who
        // waits at the far end, and its cannon carries only part of the way: the player goes to meet it.
        var id = (int)Bots(player).Single()!["id"]!;
        bool Hurt() => player.Get<float>("GameInformation.CurHp") < hp;
        for (var look = 0; look < 150 && !Hurt(); look++)
        {
            if (!Near(player, id))
                Approach(player, id);
            WaitTogether(0.2f);
        }
        player.Do($"shot {player.Folder}/fought.png");
        Assert.True(Hurt(), "The bot's blows never hurt the player.");

        // The match that the server's bots filled is counted, once.
        player.Do("arena-fall");
        UntilTogether(player, view => view.Texts.Contains("985(-15)"), seconds: 10);
    }

    static JsonArray Bots(Client game) => game.Do("arena-bots")["bots"]!.AsArray();

    static string Seen(JsonArray bots, string what) => string.Join(",", bots.Select(bot => bot![what]!.ToString()));

    [Fact]
    public void Alone_in_a_team_fight_the_player_gets_two_blue_bots_beside_it_against_three_red_ones()
    {
        var player = Enter(Start("veteran", AllModes));
        player.Do("tap TeamMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(player, view => view.Texts.Contains(Matched), seconds: 20);
        player.Do("until 60 scene ArenaField", "until 30 panel StartAnimationPanel", "wait 4");
        player.Do($"shot {player.Folder}/team.png");
        var bots = Bots(player);
        Assert.Equal("Blue,Blue,Red,Red,Red", string.Join(",", bots.Select(bot => (string)bot!["team"]!).Order()));
        Assert.Equal("is3vs3_Solo", player.Get<string>("ArenaStaticData.m_eMatchKind"));
    }

    [Fact]
    public void Three_players_against_three_bots_see_each_bot_alike_and_each_strikes_with_its_own_figures()
    {
        var players = Enumerable.Range(0, 3).Select(_ => Enter(Start("veteran", AllModes))).ToArray();
        foreach (var player in players)
        {
            player.Do("tap TeamMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
            player.RepeatUntil(() => player.Get<bool>("Multiplayer.InRoom"), "wait 0.1");
        }
        foreach (var player in players)
            UntilTogether(player, view => view.Texts.Contains(Matched), seconds: 30);
        foreach (var player in players)
            UntilTogether(player, view => view.Controls.Contains("AttackButton"), seconds: 90);
        Assert.All(players, player => Assert.Equal("is3vs3_Ai", player.Get<string>("ArenaStaticData.m_eMatchKind")));

        // Every client holds the same three bots on Red, and, once they stream, sees them move alike.
        var master = Array.Find(players, player => player.Get<bool>("Multiplayer.IsMaster"))!;
        UntilTogether(master, _ => Bots(master).All(bot => (bool)bot!["ready"]!), seconds: 15);
        WaitTogether(1);
        var seen = Bots(master);
        Assert.Equal(3, seen.Count);
        foreach (var player in players)
        {
            var theirs = Bots(player);
            Assert.Equal(Seen(seen, "id"), Seen(theirs, "id"));
            Assert.Equal("Red,Red,Red", Seen(theirs, "team"));
            player.Do($"shot {player.Folder}/bots.png");
        }
        var alike = false;
        for (var look = 0; look < 30 && !alike; look++)
        {
            WaitTogether(0.1f);
            var (now, anims) = (Bots(master), players.Select(player => Seen(Bots(player), "animation")).ToArray());
            alike = anims.All(text => text == Seen(now, "animation"));
        }
        Assert.True(alike, "The clients never showed the bots' animations alike.");

        // A player who is not the master strikes a bot with figures far beyond the master's, and the bot feels them.
        var striker = Array.Find(players, player => player != master)!;
        striker.Do("set AttackMin 60000", "set AttackMax 60000", "arena-publish");
        WaitTogether(0.5f);
        var target = Bots(master)[0]!;
        var (id, before) = ((int)target["id"]!, (float)target["hp"]!);
        var dealt = 0f;
        for (var press = 0; press < 15 && dealt < 5000; press++)
        {
            // The bot keeps moving as it fights, so the striker closes in and turns to it again before each blow.
            Approach(striker, id);
            striker.Do("key J");
            WaitTogether(0.3f);
            dealt = before - (float)Bots(master).First(bot => (int)bot!["id"]! == id)!["hp"]!;
        }
        Assert.True(dealt >= 5000, $"The striker's blows dealt {dealt}, not by its own figures.");
        WaitTogether(1);
        var fills = players
            .Select(player => (float)Bots(player).First(bot => (int)bot!["id"]! == id)!["fill"]!)
            .ToArray();
        Assert.All(fills, fill => Assert.Equal(fills[0], fill, 3));
        Assert.True(fills[0] < 1, "The bar of the struck bot stayed full.");
    }

    /// <summary>Walks up to the bot, onto its row, and turns to it.</summary>
    void Approach(Client game, int id)
    {
        for (var step = 0; step < 80 && !Near(game, id); step++)
        {
            var bot = Bots(game).First(bot => (int)bot!["id"]! == id)!;
            var (x, y) = Own(game);
            var across =
                Math.Abs((float)bot["x"]! - x) < 1.5f ? ""
                : (float)bot["x"]! < x ? "Left"
                : "Right";
            var along =
                Math.Abs((float)bot["y"]! - y) < 0.4f ? ""
                : (float)bot["y"]! < y ? "Down"
                : "Up";
            game.Do($"key {(across != "" ? across : along != "" ? along : "Left")} 0.1");
            WaitTogether(0.1f);
        }
        var (botX, ownX) = ((float)Bots(game).First(bot => (int)bot!["id"]! == id)!["x"]!, Own(game).X);
        game.Do($"key {(botX < ownX ? "Left" : "Right")} 0.02");
    }

    static (float X, float Y) Own(Client game)
    {
        var place = game.Get<string>("PlayerController_Arena.parent.Position").Trim('<', '>').Split(',');
        return (
            float.Parse(place[0], CultureInfo.InvariantCulture),
            float.Parse(place[1], CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Within a sword's reach across the floor, and on the bot's row.</summary>
    static bool Near(Client game, int id)
    {
        var bot = Bots(game).First(bot => (int)bot!["id"]! == id)!;
        var (x, y) = Own(game);
        return Math.Abs((float)bot["x"]! - x) < 2 && Math.Abs((float)bot["y"]! - y) < 0.4f;
    }
}
