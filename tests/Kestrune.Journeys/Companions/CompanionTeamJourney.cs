using Kestrune.Journeys.Battle;

namespace Kestrune.Journeys.Companions;

public sealed class CompanionTeamJourney : Journey
{
    static void OpenTeam(Client game)
    {
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("tap Team", "until panel CompanionPVEEquipPanel", "wait 0.5");
    }

    [Fact]
    public void A_team_arranged_in_town_is_saved_by_the_back_button_and_stands_in_town_after_a_restart()
    {
        var game = Start("veteran");
        OpenTeam(game);
        Assert.Equal(4, game.Count("", "Pet_LobbyControlEvent"));

        game.Do("tap Member1", "wait 0.5");
        Assert.Equal(3, game.Count("", "Pet_LobbyControlEvent"));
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
        Assert.DoesNotContain("Alexia", texts[..Array.IndexOf(texts, "Companions")]);
    }

    [Fact]
    public void The_detail_shows_the_companion_picked_in_the_grid_and_a_member_cannot_be_sold()
    {
        var game = Start("veteran");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("tap Companion", "until panel CompanionDetailPanel", "wait 0.5");
        Assert.Equal("Grann", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));

        game.Do("tap PetSlot7", "wait 0.3");
        Assert.Contains("Sabretooth", game.Look().Texts);
        Assert.Contains("125%", game.Look().Texts);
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
