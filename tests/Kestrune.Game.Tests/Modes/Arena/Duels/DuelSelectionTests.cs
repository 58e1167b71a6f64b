using Kestrune.Game.Modes.Arena.Duels;
using Kestrune.Game.Modes.Arena.Duels.Selection;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The three selections of a duel: four opponents read from one kind of reply, and what a challenge writes.</summary>
public sealed class DuelSelectionTests : ServedScreenTest
{
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    /// <summary>Opponents named A, B, C, D, each of level 10 + i and gender i % 2, on the reply's eleven and eleven groups.</summary>
    static string Fighters(int count)
    {
        string Each(Func<int, string> value) => string.Join(',', Enumerable.Range(0, count).Select(value));
        var basic = string.Join(
            '+',
            Each(i => $"{(char)('A' + i)}"),
            Each(i => $"{100 + i}"),
            Each(i => $"{i % 2}"),
            Each(i => $"{10 + i}"),
            Each(i => $"{500 + i}"),
            Each(_ => "20"),
            Each(_ => "30"),
            Each(_ => "10"),
            Each(_ => "0"),
            Each(_ => "0"),
            Each(_ => "1.5")
        );
        var bonus = string.Join(
            '+',
            Each(_ => "0"),
            Each(_ => "0"),
            Each(_ => "2"),
            Each(_ => "0"),
            Each(_ => "0"),
            Each(_ => "0.5"),
            Each(_ => "0"),
            Each(_ => "0"),
            Each(_ => "100"),
            Each(_ => "120"),
            Each(_ => "50")
        );
        return $"{basic}*{bonus}";
    }

    /// <summary>Four companions an opponent, ids 1 to 4n, grade (id % 6) + 1.</summary>
    static string Teams(int opponents)
    {
        var ids = Enumerable.Range(1, opponents * 4).ToList();
        string Each(Func<int, string> value) => string.Join(',', ids.Select(value));
        return string.Join(
            '+',
            Each(id => $"{(id - 1) / 4}"),
            Each(_ => "Slugoom"),
            Each(id => $"{id}"),
            Each(id => $"{id % 6 + 1}"),
            Each(_ => "10"),
            Each(_ => "12"),
            Each(id => $"{200 + id}"),
            Each(_ => "3"),
            Each(_ => "5"),
            Each(id => $"{id}"),
            Each(_ => "Fighter"),
            Each(_ => "0"),
            Each(_ => "0"),
            Each(_ => "8"),
            Each(_ => "1.5")
        );
    }

    static void EquipPvpTeam(int members)
    {
        foreach (var (i, place) in PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Index())
            place.PetEquipmentSlotStatus =
                i < members ? PetEquipmentSlot.SlotStatus.EQUIPPED : PetEquipmentSlot.SlotStatus.EMPTY;
    }

    [Fact]
    public void Ai_vs_ai_shows_four_opponents_and_a_challenge_carries_the_chosen_ones_values_into_the_duel()
    {
        (GameInformation.PlayerReputationPoints, GameInformation.PlayerRank) = ("64", "3");
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (12345, 6789);
        Server.Reply(Script.Duels.OneVsOne, Fighters(5));
        Screens.Show(AiVsAiScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel)!;
        // This selection alone groups the gold; the gems are plain.
        Assert.Equal(
            ("12,345", "6789", "N/A"),
            (screen.goldValueLabel.Text, screen.gemValueLabel.Text, screen.arenaPointsValueLabel.Text)
        );
        Assert.Equal(["A", "B", "C", "D"], screen.slots.Select(slot => slot.nameLabel.Text));
        Assert.Equal("120 - 140", screen.slots[1].attackLabel.Text);
        Assert.Contains("idnum=", Server.LastForm);
        Assert.Contains("codec=", Server.LastForm);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);

        Tap("Challenge2");
        var store = PVPDataHandler.Instance;
        Assert.Equal(
            ("B", "101", 1, 11, "501"),
            (
                store.OpponentPlayerName,
                store.OpponentPlayerId,
                store.OpponentPlayerGender,
                store.OpponentPlayerLevel,
                store.OpponentPlayerReputationPoints
            )
        );
        Assert.Equal(
            (120, 140, GameFormulas.Instance.PlayerTotalDefense(50)),
            (store.OpponentPlayerAttackMin, store.OpponentPlayerAttackMax, store.OpponentPlayerDefense)
        );
        Assert.Equal(GameFormulas.Instance.PlayerHP(11, 30, 0), store.OpponentPlayerMaxHp);
        Assert.Equal(2f, store.OpponentPlayerCriticalDamage);
        Assert.Equal((0f, 0f), (store.OpponentPlayerDexterity, store.OpponentPlayerCriticalRateBonus));
        Assert.Contains(AiVsAiConfirmScreen.Panel, Panels);
        // The opponent's card shows its reputation, the player's its place in the ranking.
        var confirm = Screens.Find<AiVsAiConfirmScreen>(AiVsAiConfirmScreen.Panel)!;
        Assert.Equal(("B", "501"), (confirm.enemy.nameLabel.Text, confirm.enemy.rankLabel.Text));
        Assert.Equal("3", confirm.player.rankLabel.Text);
    }

    /// <summary>A lost list is asked for again at once, with no pause between tries, and the slots fill from the
    /// answer that comes.</summary>
    [Theory]
    [InlineData(AiVsAiScreen.Panel)]
    [InlineData(TeamBattleScreen.Panel)]
    [InlineData(CompanionBrawlScreen.Panel)]
    public void A_lost_opponent_list_is_asked_for_again_at_once(string panel)
    {
        var (script, list) = panel switch
        {
            AiVsAiScreen.Panel => (Script.Duels.OneVsOne, Fighters(4)),
            TeamBattleScreen.Panel => (Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}"),
            _ => (Script.Duels.CompanionBrawl, $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{Teams(4)}"),
        };
        Server.Reply(script, null, null, list);
        Screens.Show(panel);
        Seconds(0.3f);
        Assert.Equal(3, Server.Calls.Count(call => CannedServer.IsTo(call, script)));
        Assert.Equal("D", Screens.Find<DuelSelectionScreen>(panel)!.slots[3].nameLabel.Text);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    static bool[] Lit(StarRow stars) => [.. stars.stars.Select(star => star.Owner.Active)];

    /// <summary>
    /// A team battle's grade lights the last stars of its group, the rest dark, in its row and on the confirmation;
    /// the brawl's lights marks from the first and hides none, so only its refresh, which also hides every mark,
    /// keeps an earlier opponent's marks off the next one's.
    /// </summary>
    [Fact]
    public void Grades_light_a_team_battles_last_stars_and_the_brawls_first_marks()
    {
        EquipPvpTeam(4);
        Server.Reply(Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}");
        Screens.Show(TeamBattleScreen.Panel);
        Seconds(0.5f);
        var teams = Screens.Find<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        // The third row's grades are 4, 5, 6 and 1.
        Assert.Equal([false, false, false, false, false, true], Lit(teams.slots[2].petStars[3]));
        Assert.Equal([false, false, true, true, true, true], Lit(teams.slots[2].petStars[0]));
        Tap("Challenge3");
        var card = Screens.Find<TeamBattleConfirmScreen>(TeamBattleConfirmScreen.Panel)!.enemy;
        Assert.Equal([false, false, false, false, false, true], Lit(card.petStars[3]));
        Screens.Close(TeamBattleConfirmScreen.Panel);
        Screens.Close(TeamBattleScreen.Panel);

        string Brawl(string teamsReply) => $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{teamsReply}";
        var weaker = Teams(4).Split('+');
        weaker[3] = string.Join(',', Enumerable.Repeat("1", 16));
        var oneStarTeams = Brawl(string.Join('+', weaker));
        Server.Reply(Script.Duels.CompanionBrawl, Brawl(Teams(4)), oneStarTeams, oneStarTeams);
        Screens.Show(CompanionBrawlScreen.Panel);
        Seconds(0.5f);
        var brawl = Screens.Find<CompanionBrawlScreen>(CompanionBrawlScreen.Panel)!;
        Assert.Equal([true, true, true, true, false, false], Lit(brawl.slots[2].petStars[0]));
        // The refresh itself only lights the new grades' marks: the earlier ones stay.
        brawl.OnRefreshButtonClick();
        Seconds(0.5f);
        Assert.Equal([4, 5, 6, 1], brawl.slots[2].Grades(marksStay: true));
        Tap("Challenge3");
        Assert.Equal([4, 5, 6, 1], brawl.EnemyPetGradeCountList);
        Screens.Close(CompanionBrawlConfirmScreen.Panel);
        // Tapped, the refresh also hides every mark first.
        Tap("RefreshButton");
        Seconds(0.5f);
        Assert.Equal([1, 1, 1, 1], brawl.slots[2].Grades(marksStay: true));
        Assert.Equal([true, false, false, false, false, false], Lit(brawl.slots[2].petStars[0]));
    }

    /// <summary>The brawl's confirmation lights each companion's first marks by its grade, the player's by its own
    /// whatever the other places hold, the opponent's as its row showed them.</summary>
    [Fact]
    public void The_brawls_confirmation_lights_each_companions_first_marks_by_its_grade()
    {
        EquipPvpTeam(4);
        var team = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;
        (team[1].PetItemData.petGrade, team[3].PetItemData.petGrade) = (ItemGrade.TWOSTAR, ItemGrade.SIXSTAR);
        Server.Reply(Script.Duels.CompanionBrawl, $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{Teams(4)}");
        Screens.Show(CompanionBrawlScreen.Panel);
        Seconds(0.5f);
        Tap("Challenge3");
        var confirm = Screens.Find<CompanionBrawlConfirmScreen>(CompanionBrawlConfirmScreen.Panel)!;
        Assert.Equal([true, true, true, true, true, true], Lit(confirm.player.petStars[3]));
        Assert.Equal([true, true, false, false, false, false], Lit(confirm.player.petStars[1]));
        // The third opponent's grades are 4, 5, 6 and 1.
        Assert.Equal([true, true, true, true, false, false], Lit(confirm.enemy.petStars[0]));
        Assert.Equal([4, 5, 6, 1], confirm.enemy.petStars.Select(stars => stars.LitFromFirst()));
    }

    /// <summary>The message the runtime gives for what <paramref name="fails"/> does.</summary>
    static string RuntimeMessage(Action fails)
    {
        try
        {
            fails();
        }
        catch (Exception failure)
        {
            return failure.Message;
        }
        throw new InvalidOperationException("nothing failed");
    }

    [Fact]
    public void An_unreadable_opponent_list_is_told_and_the_whole_load_begins_again_by_itself()
    {
        Server.Reply(Script.Duels.OneVsOne, Fighters(3), Fighters(4));
        Screens.Show(AiVsAiScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel)!;
        // Three opponents fill three slots, and the fourth slot's failure is told as the runtime words it; with no
        // tap the load asks again, and the second list fills all four.
        Assert.Equal(RuntimeMessage(() => _ = new List<int>()[3]), Message);
        Assert.Equal(2, Server.Calls.Count(call => CannedServer.IsTo(call, Script.Duels.OneVsOne)));
        Assert.Equal(["A", "B", "C", "D"], screen.slots.Select(slot => slot.nameLabel.Text));
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
        Screens.Close(DynamicErrorScreen.Panel);
        Tap("Challenge4");
        Assert.Equal("D", PVPDataHandler.Instance.OpponentPlayerName);
    }

    /// <summary>With requests given up no reply comes to be read: begun again, the load would leave its busy panel up.</summary>
    [Fact]
    public void With_requests_given_up_the_opponents_load_asks_nothing_and_ends()
    {
        DatabaseChecker.Instance.IsStopConnectingToServer = true;
        Screens.Show(AiVsAiScreen.Panel);
        Seconds(0.5f);
        Assert.Empty(Server.Calls);
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    /// <summary>The one-against-one works every opponent out before a slot shows: a value that is not a number
    /// anywhere leaves every slot as it was.</summary>
    [Fact]
    public void A_one_against_one_value_that_is_not_a_number_is_told_before_any_slot_changes()
    {
        var broken = Fighters(5).Split('*');
        var groups = broken[0].Split('+');
        groups[5] = "20,20,20,20,x";
        Server.Reply(Script.Duels.OneVsOne, Fighters(4), $"{string.Join('+', groups)}*{broken[1]}");
        Screens.Show(AiVsAiScreen.Panel);
        Seconds(0.5f);
        Tap("RefreshButton");
        Seconds(0.5f);
        Assert.Equal(RuntimeMessage(() => int.Parse("x")), Message);
        Assert.Equal("The input string 'x' was not in a correct format.", Message);
        Assert.Equal(
            ["A", "B", "C", "D"],
            Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel)!.slots.Select(slot => slot.nameLabel.Text)
        );
    }

    /// <summary>
    /// A team list that breaks off: the rows filled before the failure keep their new opponents, the companions of
    /// every row (shown after all the rows) stay as they were, and the failure is told by its stack trace.
    /// </summary>
    [Fact]
    public void A_team_list_that_breaks_off_keeps_the_rows_it_filled_and_tells_the_stack_trace()
    {
        string Renamed(string fighters) => fighters.Replace("A,B,C", "P,Q,R");
        Server.Reply(Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}", $"{Renamed(Fighters(3))}*{Teams(3)}");
        EquipPvpTeam(4);
        Screens.Show(TeamBattleScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        Assert.Equal([4, 5, 6, 1], screen.slots[2].Grades());
        Tap("RefreshButton");
        Seconds(0.5f);
        Assert.Equal(["P", "Q", "R", "D"], screen.slots.Select(slot => slot.nameLabel.Text));
        Assert.StartsWith("   at ", Message);
        Assert.Contains(nameof(OpponentReply.NamedAt), Message);
        // The third row's companions were not reached: its stars are the earlier reply's.
        Assert.Equal([4, 5, 6, 1], screen.slots[2].Grades());
        Screens.Close(DynamicErrorScreen.Panel);
        // A challenge takes its row's opponent from the list last read, by the row's index.
        Tap("Challenge1");
        Assert.Equal("P", PVPDataHandler.Instance.OpponentPlayerName);
        Assert.Contains(TeamBattleConfirmScreen.Panel, Panels);
    }

    [Fact]
    public void A_team_battle_needs_four_pvp_companions_and_takes_only_the_chosen_opponents_team()
    {
        Server.Reply(Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}");
        (GameInformation.PlayerGold, GameInformation.PlayerGem) = (12345, 6789);
        EquipPvpTeam(3);
        Screens.Show(TeamBattleScreen.Panel);
        Seconds(0.5f);
        var shown = Screens.Find<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        Assert.Equal(("12345", "6789"), (shown.goldValueLabel.Text, shown.gemValueLabel.Text));
        PVPPetDataHandler.Instance.PetName = ["Kept"];
        Tap("Challenge3");
        Assert.Equal("Player must equip 4 Companions.", Message);
        Assert.Equal(["Kept"], PVPPetDataHandler.Instance.PetName);
        Assert.DoesNotContain(TeamBattleConfirmScreen.Panel, Panels);

        Screens.Close(DynamicErrorScreen.Panel);
        EquipPvpTeam(4);
        Tap("Challenge3");
        var pets = PVPPetDataHandler.Instance;
        Assert.Equal([209, 210, 211, 212], pets.PetHp);
        Assert.Equal([9, 10, 11, 12], pets.PetLevel);
        Assert.Equal("C", PVPDataHandler.Instance.OpponentPlayerName);
        var list = Screens.Find<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        Assert.Equal([4, 5, 6, 1], list.EnemyPetGradeCountList);
        Assert.Contains(TeamBattleConfirmScreen.Panel, Panels);
    }

    /// <summary>A challenge takes its row as shown, the name first and then the level read as a number: a level that
    /// is none stops it there, with the name taken, the team's lists emptied and nothing written.</summary>
    [Fact]
    public void A_challenge_whose_level_is_no_number_stops_after_taking_the_name()
    {
        EquipPvpTeam(4);
        Server.Reply(Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}");
        Screens.Show(TeamBattleScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        Tap("Challenge2");
        Screens.Close(TeamBattleConfirmScreen.Panel);
        screen.slots[0].levelLabel.Text = "ten";
        Tap("Challenge1");
        Assert.Equal(("A", 11), (screen.EnemyName, screen.EnemyLevel));
        Assert.Empty(screen.EnemyPetGradeCountList);
        Assert.Equal("B", PVPDataHandler.Instance.OpponentPlayerName);
        Assert.DoesNotContain(TeamBattleConfirmScreen.Panel, Panels);
    }

    /// <summary>Each companion of a brawl opponent reads "Lvl. " and its level, and the player's class shows as the
    /// server named it, in either language.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_brawls_companions_read_their_levels_as_written_in_either_language(bool isKorean)
    {
        if (isKorean)
            SpeakKorean();
        GameInformation.PlayerClassRank = "Silver";
        Server.Reply(Script.Duels.CompanionBrawl, $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{Teams(4)}");
        Screens.Show(CompanionBrawlScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<CompanionBrawlScreen>(CompanionBrawlScreen.Panel)!;
        Assert.Equal("Silver", screen.classValueLabel.ShownText);
        Assert.Equal(
            ["Lvl. 5", "Lvl. 6", "Lvl. 7", "Lvl. 8"],
            screen.slots[1].petLevels.Select(level => level.ShownText)
        );
    }

    [Theory]
    [InlineData("err", "Error Data Sync")]
    [InlineData(
        "+1+0+3+0*0+0+0+0+0+0+0+0+0+0+0+0+0+0+0",
        "No Available PvP Battle. Player with companion equipped in pvp is 3 only or less."
    )]
    public void The_brawl_tells_of_a_failure_or_of_nobody_and_keeps_what_it_showed(string reply, string told)
    {
        Server.Reply(Script.Duels.CompanionBrawl, $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{Teams(4)}", reply);
        Screens.Show(CompanionBrawlScreen.Panel);
        Seconds(0.5f);
        var screen = Screens.Find<CompanionBrawlScreen>(CompanionBrawlScreen.Panel)!;
        Assert.Equal("Lvl. 5", screen.slots[1].petLevels[0].Text);
        Tap("RefreshButton");
        Seconds(0.5f);
        Assert.Equal(told, Message);
        Assert.Equal("B", screen.slots[1].nameLabel.Text);
    }

    /// <summary>A brawl list that breaks off keeps each opponent it filled with its companions, and the failure is told
    /// by its message.</summary>
    [Fact]
    public void A_brawl_list_that_breaks_off_keeps_the_opponents_it_filled_with_their_companions()
    {
        Server.Reply(
            Script.Duels.CompanionBrawl,
            $"A,B,C,D+1,2,3,4+0,1,0,1+5,6,7,8+9,9,9,9*{Teams(4)}",
            $"P,Q+1,2+0,x+15,16+9,9*{Teams(4).Replace("Slugoom", "Treant")}"
        );
        Screens.Show(CompanionBrawlScreen.Panel);
        Seconds(0.5f);
        Tap("RefreshButton");
        Seconds(0.5f);
        var screen = Screens.Find<CompanionBrawlScreen>(CompanionBrawlScreen.Panel)!;
        Assert.Equal(RuntimeMessage(() => int.Parse("x")), Message);
        // The second opponent's gender fails after its name, rank and level were shown, as they are read in order.
        Assert.Equal(["P", "Q", "C", "D"], screen.slots.Select(slot => slot.nameLabel.Text));
        Assert.Equal(("15", "16"), (screen.slots[0].levelLabel.Text, screen.slots[1].levelLabel.Text));
        // The first opponent's companions came with it; the second's were not reached.
        Assert.Equal(
            ("Treant", "Slugoom"),
            (screen.slots[0].petIcons[0].Sprite?.Name, screen.slots[1].petIcons[0].Sprite?.Name)
        );
    }

    /// <summary>The older random lists, which nothing starts: the fighters' one told of its refusals, the team
    /// battle's one with its companions and silent.</summary>
    [Fact]
    public void The_older_random_lists_fill_the_slots_by_level_and_gender_and_a_lost_reply_changes_nothing()
    {
        (GameInformation.PlayerLevel, GameInformation.FinalUsername) = (42, "Me & You");
        Server.Reply(Script.Duels.OneVsOne, Fighters(4));
        Server.Reply(
            Script.Duels.RandomAiVsAi,
            null,
            "P,900,31-1,70 - 80,44,Q,800,32-0,71 - 81,45,R,1,3-1,1,1,S,2,4-0,2,2"
        );
        var fighters = Screens.Open<AiVsAiScreen>(AiVsAiScreen.Panel)!;
        Seconds(0.5f);
        // The fighters' list posts the level and name of the moment with the check value that the screen holds,
        // which the opponents' request at the showing made its own.
        GameInformation.PlayerLevel = 43;
        fighters.StartTask(fighters.GetPlayersInfo());
        Seconds(0.5f);
        Assert.Equal("A", fighters.slots[0].nameLabel.Text);
        var opponentsCheck = CheckValues.Codec(
            WireSettings.LoadingPassCode,
            GameInformation.UserIDRandNumber,
            GameInformation.CharacterPlayer
        );
        Assert.Equal(opponentsCheck, fighters.codec);
        Assert.Equal($"getlevel=43&getname=Me & You&codec={opponentsCheck}", Server.LastForm);
        fighters.StartTask(fighters.GetPlayersInfo());
        Seconds(0.5f);
        Assert.Equal(
            ("P", "900", "31", "70 - 80", "44", 1),
            (
                fighters.slots[0].nameLabel.Text,
                fighters.slots[0].rankLabel.Text,
                fighters.slots[0].levelLabel.Text,
                fighters.slots[0].attackLabel.Text,
                fighters.slots[0].defenseLabel.Text,
                fighters.slots[0].gender
            )
        );
        Assert.Equal(0, fighters.slots[1].gender);
        Assert.True(fighters.isLoadingEnemyData);

        string Row(char name, int gender) =>
            $"{name},5,20-{gender},9,8,Slugoom,Treant,Slugoom,Treant,TWOSTAR,SIXSTAR,x,ONESTAR";
        Server.Reply(Script.Duels.TeamBattle, $"{Fighters(4)}*{Teams(4)}");
        Server.Reply(
            Script.Duels.RandomTeamBattle,
            string.Join(',', Row('W', 1), Row('X', 0), Row('Y', 1), Row('Z', 0))
        );
        GameInformation.PlayerLevel = 42;
        var teams = Screens.Open<TeamBattleScreen>(TeamBattleScreen.Panel)!;
        Seconds(0.5f);
        // The team battle's address is fixed at the showing, its check value over the name and level of then.
        GameInformation.PlayerLevel = 44;
        teams.StartTask(teams.GetPlayersInfo());
        Seconds(0.5f);
        var shownCheck = CheckValues.Codec(WireSettings.LoadingPassCode, "Me & You", 42);
        Assert.EndsWith($"?getlevel=42&getname=Me%20%26%20You&codec={shownCheck}", Server.Calls[^1].Url);
        Assert.Equal(["W", "X", "Y", "Z"], teams.slots.Select(slot => slot.nameLabel.Text));
        Assert.Equal([2, 6, 1, 1], teams.slots[2].Grades());
        Assert.Equal(1, teams.slots[2].gender);
    }

    /// <summary>
    /// The older random lists show each value as they read it, and one that is missing or not a number ends the
    /// filling there: the one-against-one list takes a slot's gender after its defence, the team battle's with its
    /// level; and "0" is no refusal of the one-against-one list, but a list that breaks off after its first name.
    /// </summary>
    [Theory]
    [InlineData(AiVsAiScreen.Panel, "0", "0|500|10|120 - 140|0")]
    [InlineData(AiVsAiScreen.Panel, "P,900,31-x,70 - 80,44", "P|900|31|70 - 80|0")]
    [InlineData(AiVsAiScreen.Panel, "P,900,31,70 - 80,44", "P|900|31|70 - 80|0")]
    [InlineData(TeamBattleScreen.Panel, "W,5,20-x,9,8", "W|5|20|?|0")]
    [InlineData(TeamBattleScreen.Panel, "W,5,20-1,9,8,Treant", "W|5|20|9|1")]
    public void An_older_random_list_that_breaks_off_keeps_what_it_showed(string panel, string reply, string shown)
    {
        var isFighters = panel == AiVsAiScreen.Panel;
        Server.Reply(
            isFighters ? Script.Duels.OneVsOne : Script.Duels.TeamBattle,
            isFighters ? Fighters(4) : $"{Fighters(4)}*{Teams(4)}"
        );
        Server.Reply(isFighters ? Script.Duels.RandomAiVsAi : Script.Duels.RandomTeamBattle, reply);
        var screen = Screens.Open<DuelSelectionScreen>(panel)!;
        Seconds(0.5f);
        var attack = screen.slots[0].attackLabel.Text;
        screen.StartTask(
            isFighters ? ((AiVsAiScreen)screen).GetPlayersInfo() : ((TeamBattleScreen)screen).GetPlayersInfo()
        );
        Seconds(0.5f);
        var slot = screen.slots[0];
        Assert.Equal(
            shown.Replace("?", attack),
            string.Join(
                '|',
                slot.nameLabel.Text,
                slot.rankLabel.Text,
                slot.levelLabel.Text,
                slot.attackLabel.Text,
                slot.gender
            )
        );
        Assert.Equal("B", screen.slots[1].nameLabel.Text);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
    }

    [Fact]
    public void A_ranking_cell_forgets_its_row_and_empties_its_labels()
    {
        var cell = RankingSlot.Build(0);
        cell.RankData = new RankingData { PlayerName = "Ada", PlayerRank = 3 };
        cell.playerNameLabel.Text = "Ada";
        cell.ResetData();
        Assert.Equal(("", 0), (cell.RankData.PlayerName, cell.RankData.PlayerRank));
        Assert.Equal("", cell.playerNameLabel.Text);
    }
}
