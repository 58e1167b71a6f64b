/*
 * Arranges the companion team in town and checks that the companions walking there match it.
 * OpenTeam leads a fresh client past its notices to the team page, and the count of
 * Pet_LobbyControlEvent is then read after each change as the number of walkers. Leaving by the
 * back button comes before the restart, since that is the step that saves the arrangement. The
 * last test turns to the detail page, where a team member is protected from sale.
 */
using Kestrune.Journeys.Battle;

namespace Kestrune.Journeys.Companions;

public sealed class CompanionTeamJourney : Journey
{
    static void OpenTeam(Client game)
    {
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Companion", "until panel CompanionPVEEquipPanel", "wait 0.5");
    }

    [Fact]
    public void A_team_arranged_in_town_is_saved_by_the_back_button_and_stands_in_town_after_a_restart()
    {
        var game = Start("veteran");
        OpenTeam(game);
        Assert.Equal(4, game.Count("", "Pet_LobbyControlEvent"));

        game.Do("tap Member1", "wait 0.5");
        // Tapping a member on the team takes it out, and its walker leaves town at once, before
        // anything is saved.
        Assert.Equal(3, game.Count("", "Pet_LobbyControlEvent"));
        // The first tap fills the freed place and the second finds no room, so the count returns
        // to 4 and not 5.
        game.Do("tap PetSlot5", "wait 0.5", "tap PetSlot6", "wait 0.5");
        Assert.Contains("Pet Equipment Slot is full.", game.Look().Texts);
        game.Do("tap OkayButton", "wait 0.3", "tap Position0", "wait 0.3");
        Assert.Contains("Front 2", game.Look().Texts);
        Assert.Equal(4, game.Count("", "Pet_LobbyControlEvent"));
        game.Do("tap BackButton", "wait 1", "audit");

        game = Restart(game);
        OpenTeam(game);
        Assert.Equal(4, game.Count("", "Pet_LobbyControlEvent"));
        Assert.Contains("Front 2", game.Look().Texts);
        var texts = game.Look().Texts;
        // Just the texts above the "Companions" heading belong to the team; the removed Alexia may
        // still be listed in the grid below. The heading must be present, because an index of -1
        // would make the range throw.
        Assert.DoesNotContain("Alexia", texts[..Array.IndexOf(texts, "Companions")]);
    }

    [Fact]
    public void A_member_evolved_from_the_team_leaves_it_and_the_others_walk_on_in_town()
    {
        var game = Start("veteran", "--seed 1");
        OpenTeam(game);
        // A ready Varmint takes the last member's place, with its twin left in the bag as the material.
        game.Do("tap Member3", "wait 0.5", "tap NextPage", "wait 0.6", "tap NextPage", "wait 0.6");
        game.Do("tap PetSlot4", "wait 0.6");
        Assert.Equal(4, game.Count("", "Pet_LobbyControlEvent"));

        game.Do("tap EvolveButton", "until panel CompanionEvolvePanel", "wait 0.6", "tap PetSlot5", "wait 0.6");
        game.Do(
            "tap StartEvolve",
            "until panel CompanionEvolveConfirmPanel",
            "until 20 gone CompanionEvolveConfirmPanel"
        );
        game.Do("wait 1");
        // The evolved companion does not keep its place, so the team drops from 4 to 3 and the
        // place stays empty.
        Assert.Equal(3, game.Count("", "Pet_LobbyControlEvent"));
        game.Do("tap BackButton", "wait 1", "audit");
    }

    [Fact]
    public void The_detail_shows_the_companion_picked_in_the_grid_and_a_member_cannot_be_sold()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.5");
        Assert.Equal("Grann", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));

        game.Do("tap PetSlot7", "wait 0.3");
        Assert.Contains("Sabretooth", game.Look().Texts);
        Assert.Contains("125%", game.Look().Texts);
        // PetSlot1 holds a team member, so the sale stops at a message asking to unequip it first.
        game.Do(
            "tap PetSlot1",
            "wait 0.6",
            "tap SellButton",
            "until text Please unequip companion first",
            "tap OkayButton"
        );
        game.Do("tap Back Button", "wait 1", "audit");
        Assert.DoesNotContain("CompanionDetailPanel", game.Look().Panels);
    }
}
