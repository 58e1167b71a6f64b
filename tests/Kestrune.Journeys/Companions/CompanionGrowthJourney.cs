/*
 * Grows companions by strengthening and evolving them, and checks chances, prices, refusals and
 * what remains after a restart. OpenDetail brings a client to the companion page, and Level and
 * the selected-companion paths then read whichever companion is picked there. Prices come from
 * CompanionGrowth, the shared rules, so the screen and the gold spent are held to the same
 * figures. Strengthening partly depends on chance, so those tests read the level reached and adapt
 * to it, while evolution is checked to exact amounts. Cell names such as PetSlot3 count within the
 * page on show, so the page turns are part of each choice.
 */
using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Companions;

public sealed class CompanionGrowthJourney : Journey
{
    const string Strengthening = "CompanionStrengthenPanel";

    /// <summary>
    /// The notices are cleared before "greeted" and the menu tap, because an open notice would
    /// stand over the town's buttons.
    /// </summary>
    static void OpenDetail(Client game)
    {
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.6");
    }

    static int Level(Client game) => game.Get<int>("CompanionDetailScreen.selectedPetItem.petStrengthenLevel");

    [Fact]
    public void Strengthening_shows_each_chance_plays_each_material_and_closes_at_the_most()
    {
        var game = Start("veteran", "--seed 1");
        OpenDetail(game);
        game.Do("tap PetSlot8", "wait 0.6");
        Assert.Equal("Treant", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));
        game.Do("tap StrengthenButton", $"until panel {Strengthening}", "wait 0.5");
        Assert.Contains($"{CompanionGrowth.StrengthenPrice(3, 0)}", game.Look().Texts);
        // Starting with no material chosen is refused, and the screen stays open for the choices
        // that follow.
        game.Do("tap StartStrengthen", "until text Select companion materials for strengthening.", "tap OkayButton");

        // A three-star for a three-star is sure; a two-star holds half the time, a one-star a quarter.
        game.Do("wait 0.6", "tap PetSlot7", "until text 100%");
        Assert.Contains("Main Material", game.Look().Texts);
        Assert.Contains("Material", game.Look().Texts);
        game.Do("tap NextPage", "wait 0.6", "tap PetSlot5", "until text 50%", "tap PetSlot3", "wait 0.6");
        // These two bring the materials to five: one from the first page, two from the second and
        // two from the third. The next tap is the sixth and is refused.
        game.Do("tap NextPage", "wait 0.6", "tap PetSlot3", "until text 25%", "wait 0.6", "tap PetSlot6", "wait 0.6");
        game.Do("tap PetSlot7", "wait 0.6");
        Assert.Contains("Pet Material Slot is full.", game.Look().Texts);
        game.Do("tap OkayButton", "wait 0.3");

        var gold = game.Get<int>("GameInformation.PlayerGold");
        game.Do("tap StartStrengthen", "wait 1");
        // Materials are played one after another, so the level is final only once the screen
        // reports that it has stopped running.
        game.RepeatUntil(() => !game.Get<bool>("CompanionStrengthenScreen.IsRunning"), "wait 1");
        var level = Level(game);
        // The sure material guarantees at least one level, and five materials can give no more
        // than five; the exact result depends on the other four.
        Assert.InRange(level, 1, 5);
        Assert.True(game.Get<int>("GameInformation.PlayerGold") < gold);
        game.Do("audit");

        // Three-stars until the most: the screen closes by itself, and asks no more.
        // They stand after the main one now: two on the first page, two on the second.
        string[] threeStars = ["PetSlot8", "PetSlot9", "NextPage", "PetSlot1", "PetSlot2"];
        if (level < 5)
        {
            // The earlier choices ended on the third page, so two steps back reach the first,
            // where the list of cells begins.
            game.Do("tap PreviousPage", "wait 0.6", "tap PreviousPage", "wait 0.6");
            // One three-star is needed for each missing level, plus one entry for the page turn
            // when more than two are needed. Level 4 takes 1 entry, level 3 takes 2, level 2 takes
            // 4 entries for 3 companions, and level 1 takes 5 entries for 4 companions.
            foreach (var cell in threeStars.Take(5 - level + (level < 3 ? 1 : 0)))
                game.Do($"tap {cell}", "wait 0.6");
            game.Do("tap StartStrengthen", $"until 30 gone {Strengthening}", "wait 0.5");
        }
        // Both ways meet here: the first run may already have reached 5, or the sure materials
        // have just made up the rest.
        Assert.Equal(5, Level(game));
        Assert.Contains("Max", game.Look().Texts);
        game.Do("tap StrengthenButton", "until text Companion has reached maximum strengthening level.");
        game.Do("tap OkayButton", "tap Back Button", "wait 1", "audit");

        game = Reentered(game);
    }

    [Fact]
    public void A_ready_pair_evolves_and_class_stones_crafted_from_fragments_open_the_four_stars_evolution()
    {
        var game = Start("veteran", "--seed 1");
        OpenDetail(game);
        game.Do("tap NextPage", "wait 0.6", "tap NextPage", "wait 0.6", "tap PetSlot4", "wait 0.6");
        Assert.Equal("Varmint", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));
        // The first material offered is refused because it is not at its highest strengthening;
        // the twin in PetSlot5 is accepted afterwards.
        game.Do("tap EvolveButton", "until panel CompanionEvolvePanel", "wait 0.6", "tap PetSlot3", "wait 0.6");
        Assert.Contains(
            "Companion must reach max strengthen level to be used as a material for evolving.",
            game.Look().Texts
        );
        game.Do("tap OkayButton", "wait 0.6", "tap PetSlot5", "wait 0.6");
        Assert.Contains($"({CompanionGrowth.EvolutionPrice(1)})", game.Look().Texts);
        var gold = game.Get<int>("GameInformation.PlayerGold");
        game.Do(
            "tap StartEvolve",
            "until panel CompanionEvolveConfirmPanel",
            "until 20 gone CompanionEvolveConfirmPanel"
        );
        // Unlike strengthening, evolution has one fixed price, so the gold must fall by exactly
        // that amount.
        Assert.Equal(gold - CompanionGrowth.EvolutionPrice(1), game.Get<int>("GameInformation.PlayerGold"));
        Assert.Equal(PetGrade(2), game.Get<string>("CompanionDetailScreen.selectedPetItem.petGrade"));
        game.Do("audit");

        // Four stars take ten class stones; the ninth is not enough, and fragments make the tenth.
        game.Do("tap PreviousPage", "wait 0.6", "tap PreviousPage", "wait 0.6", "tap PetSlot5", "wait 0.6");
        game.Do("tap EvolveButton", "until panel CompanionEvolvePanel", "wait 0.6", "tap PetSlot6", "wait 0.6");
        Assert.Contains("9/10", game.Look().Texts);
        game.Do("tap StartEvolve", "until text Insufficient Evolution Stones.", "tap OkayButton", "wait 0.5");
        // The missing stone itself leads to the crafting panel, which opens over the evolution
        // panel and leaves the chosen pair in place beneath.
        game.Do("tap EvolutionStone", "until panel RequirementNavPanel", "tap Go", "until panel CraftingPanel");
        game.Do(
            "wait 0.5",
            "tap CraftFighter",
            "until text Are you sure you want to create a Fighter Evolution Stone?"
        );
        game.Do("tap Yes", "until text You have obtained Fighter Evolution Stone", "wait 5");
        Assert.Contains("0 / 200", game.Look().Texts);
        // The first stone used up the fragments, so a second attempt must be refused even after it
        // is confirmed.
        game.Do("tap CraftFighter", "tap Yes", "until text You don't have enough the life fragments", "tap OkayButton");
        game.Do("key Escape", "until gone CraftingPanel", "wait 0.5");
        // The count must have risen from 9 to 10 on returning, without the pair being chosen
        // again.
        Assert.Contains("10/10", game.Look().Texts);
        game.Do(
            "tap StartEvolve",
            "until panel CompanionEvolveConfirmPanel",
            "until 20 gone CompanionEvolveConfirmPanel"
        );
        Assert.Equal("Alexia", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));
        game.Do("audit");

        // In the page's corner the window over it goes back first, and then the page.
        game.Do("tap StrengthenButton", $"until panel {Strengthening}", "wait 0.5", "tap GrowthWayBack");
        game.Do($"until gone {Strengthening}", "wait 0.5");
        Assert.Contains("CompanionDetailPanel", game.Look().Panels);
        game.Do("tap Back Button", "until gone CompanionDetailPanel", "wait 0.5");
        Assert.Equal(["LobbyHUDPanel"], game.Look().Panels);

        game = Reentered(game);
    }

    /// <summary>
    /// Turns a star count into the grade's enum name, the form in which the client reports
    /// petGrade. A number the enum does not define would come out as digits and match no name.
    /// </summary>
    static string PetGrade(int stars) => ((Kestrune.Game.Items.Records.ItemGrade)stars).ToString();

    [Fact]
    public void A_member_strengthened_from_the_team_keeps_its_gain_in_the_team_and_after_a_restart()
    {
        // This is the team's record of its first member; the inventory holds a record of the same
        // companion, and the test requires both to change together.
        const string Leader = "PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.0.PetItemData";
        var game = Start("veteran", "--seed 1");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap Companion", "until panel CompanionPVEEquipPanel", "wait 0.6");
        var hp = game.Get<int>($"{Leader}.petMaxHP");
        game.Do("tap StrengthenButton", $"until panel {Strengthening}", "wait 0.6");

        // The four-stars are strengthened themselves, so each is asked about once it is in place.
        foreach (var cell in (string[])["PetSlot5", "PetSlot6"])
            game.Do($"tap {cell}", "until panel CompanionConfirmStrengthenPanel", "tap YesButton", "wait 0.6");
        Assert.Contains("50%", game.Look().Texts);
        game.Do("tap StartStrengthen", "wait 1");
        game.RepeatUntil(() => !game.Get<bool>("CompanionStrengthenScreen.IsRunning"), "wait 1");

        var level = game.Get<int>($"{Leader}.petStrengthenLevel");
        Assert.Equal(
            level,
            game.Get<int>("PetInventoryDataHandler.Instance.PetInventorySlotList.0.PetItemData.petStrengthenLevel")
        );
        // Neither material is sure, so the level may stay at 0. Health must then not have risen,
        // while any level gained must have raised it; this relies on the leader starting at level
        // 0.
        Assert.Equal(level > 0, game.Get<int>($"{Leader}.petMaxHP") > hp);
        game.Do("tap CloseButton", $"until gone {Strengthening}", "tap BackButton", "wait 1", "audit");

        game = Reentered(game);
        Assert.Equal(level, game.Get<int>($"{Leader}.petStrengthenLevel"));
    }
}
