/*
 * Plays two duel modes through a scripted game client and checks what the screens then show.
 * Offered opens a mode from the duel menu and returns the view of its four challenges, and Sides
 * reads the number of fighters on both sides. One test goes from a finished team battle to the
 * brawl in the same game, so its steps depend on the screen the previous ones left open. A
 * separate novice client then covers the player without a team.
 */
namespace Kestrune.Journeys.Duels;

/// <summary>The duels with companions: a whole PvP team's team battle of five against five, and the brawl's teams.</summary>
public sealed class TeamDuelJourney : Journey
{
    const string AllModes = "--all-modes";
    /// <summary>
    /// Matched against the screen in both modes, so it must equal the game's English message
    /// exactly.
    /// </summary>
    const string ShortTeam = "Player must equip 4 Companions.";

    /// <summary>
    /// The town must be showing, since the path starts at the duel menu.
    /// </summary>
    static View Offered(Client game, string mode, string panel)
    {
        game.Do("duels", $"tap {mode}", $"until panel {panel}", "wait 1");
        var view = game.Look();
        Assert.Equal(4, view.Controls.Count(control => control.StartsWith("Challenge")));
        return view;
    }

    static int[] Sides(Client game) => [.. game.Do("duel")["sides"]!.AsArray().Select(count => count!.GetValue<int>())];

    [Fact]
    public void A_whole_team_fights_five_against_five_a_short_one_is_refused_and_the_brawl_offers_four_teams()
    {
        var game = Start("veteran", AllModes);
        game.Do("enter", "home");
        Offered(game, "TeamBattle", "TeamBattlePanel");
        game.Do($"shot {game.Folder}/teams.png");
        game.Do("tap Challenge1", "until panel TeamBattleConfirmPanel", $"shot {game.Folder}/confirm.png");
        game.Do("tap StartButton", "until 60 scene ForestBoss", "wait 1");
        Assert.Equal([5, 5], Sides(game));
        game.Do("wait 3", $"shot {game.Folder}/battle.png");
        game.Do("until 70 panel PVPEndPanel", $"shot {game.Folder}/end.png");
        var end = game.Look().Texts;
        // Nothing here fixes the fight's outcome, so a win's or a loss's points will do; on
        // failure the message lists the texts shown.
        Assert.True(end.Contains("+ 25") || end.Contains("- 15"), string.Join(", ", end));
        game.Do("tap BackToLobbyButton", "until 60 scene Lobby", "wait 1");

        var brawl = Offered(game, "CompanionBrawl", "CompanionBrawlPanel").Texts;
        // Four offered teams with four level labels each: 4 x 4 = 16.
        Assert.Equal(16, brawl.Count(text => text.StartsWith("Lvl. ")));
        game.Do($"shot {game.Folder}/brawl.png");
        // The refusal is armed before the tap that causes the request; its error stays up until
        // OkayButton below.
        game.Do("spoil refusal FourOpponent_CompanionVsCompanion", "tap RefreshButton", "until text Error Data Sync");

        // The set-up shows the loaded team; leaving it three strong empties it, and a challenge is refused.
        const string LastPlace = "PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.3.PetEquipmentSlotStatus";
        game.Do("tap OkayButton", "tap SetupTeamButton", "until panel CompanionPVPEquipPanel", "wait 1");
        Assert.StartsWith("Lvl. ", game.Get<string>("CompanionPVPEquipScreen.petNameLevelLabel.Text"));
        Assert.Contains("UnsummonButton", game.Look().Controls);
        Assert.Equal("EQUIPPED", game.Get<string>(LastPlace));
        game.Do($"shot {game.Folder}/setup.png", "tap UnsummonButton", "wait 0.5");
        Assert.Equal("EMPTY", game.Get<string>(LastPlace));
        // Only the last place was emptied, so the screen still has a companion to name.
        Assert.StartsWith("Lvl. ", game.Get<string>("CompanionPVPEquipScreen.petNameLevelLabel.Text"));
        game.Do("tap BackButton", "until gone CompanionPVPEquipPanel", "tap Challenge1", $"until text {ShortTeam}");
        Assert.DoesNotContain("CompanionBrawlConfirmPanel", game.Look().Panels);

        // A character with no PvP team is told before anything is written.
        var novice = Start("novice", AllModes);
        novice.Do("enter", "home");
        Offered(novice, "TeamBattle", "TeamBattlePanel");
        novice.Do("tap Challenge2", $"until text {ShortTeam}");
        Assert.DoesNotContain("TeamBattleConfirmPanel", novice.Look().Panels);
    }
}
