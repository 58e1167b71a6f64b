/*
 * Drives a game client through the smith's panels with text commands and checks the panels, texts
 * and gold that result. A novice tests the greeting and the way out, while a seeded veteran,
 * brought in by Smithy.Counter, upgrades, limit breaks and brews. Where gold is charged, the price
 * is computed with SmithPrices, awaited on screen, then compared with a balance read before the
 * start button is tapped. Steps depend on the ones before them, since slots and counts change as
 * pieces are spent.
 */
namespace Kestrune.Journeys.Blacksmith;

public sealed class SmithJourney : Journey
{
    const string Hub = "BlacksmithPanel";

    [Fact]
    public void The_smith_greets_opens_the_counter_and_back_walks_out_menu_by_menu()
    {
        var player = Start("novice");
        player.Do("enter", "walk 27", "until 2 text If you want stronger equipment, come see me");
        // Checked as soon as the greeting shows, because the voice plays only for a while.
        Assert.True(player.Get<bool>("Collides.blacksmithVoice.IsPlaying"));

        player.Do("tap Blacksmith SkeletonData", $"until panel {Hub}");
        Assert.Equal(["LobbyHUDPanel", Hub, "InventorySystemPanel", "BackPanel"], player.Look().Panels);
        player.Do("tap SmithHelpButton", "until 1 text Reforge: weekday essences", "tap CloseButton", "wait 0.3");
        Assert.DoesNotContain(player.Look().Texts, text => text.StartsWith("Reforge: weekday"));

        player.Do("tap Weapon / Equipment", "until text Transcendence");
        Assert.Contains("Weapon / Equipment", player.Look().Texts);
        player.Do("tap Socketing", "until panel BlacksmithSocketingPanel", "tap Start", "tap ConfirmButton");
        player.Do("tap BackButton", "until gone BlacksmithSocketingPanel");

        // The first step back leaves the equipment menu with the hub still open; the second closes
        // the hub itself.
        player.Do("tap Back Button", "until text Potion Manufacture");
        Assert.DoesNotContain("Transcendence", player.Look().Texts);
        player.Do("tap Back Button", $"until gone {Hub}");
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);
        Assert.Contains("Skills", player.Look().Texts);
    }

    [Fact]
    public void An_upgrade_plays_each_attempt_charges_the_shown_price_and_spends_its_materials()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Smithy.Counter, $"until panel {Hub}"]);
        player.Do("tap Weapon / Equipment", "tap Upgrade", "until panel BlacksmithUpgradeEquipmentPanel", "wait 0.5");
        var gold = player.Get<int>("GameInformation.PlayerGold");

        player.Do("tap Slot9", "wait 0.5");
        // A Bulwark sword, grade 4 at level 70, with three levels of the smith's discount.
        var price = Kestrune.Protocol.Rules.SmithPrices.Upgrade(70, 0, 4, 3);
        // Slot9 stays chosen through the refusal of Slot2, so the materials tapped next still go
        // to that sword.
        player.Do($"until 1 text {price:n0}", "tap Slot2", "until 1 text Cannot use equipped item as material");
        player.Do(
            "tap OK",
            "until gone DynamicErrorPanel",
            "tap Slot10",
            "until 1 text 100%",
            "wait 0.5",
            "tap Slot3",
            "until 1 text 12%"
        );

        // Two showings of the panel mean two successes. Each wait for it to go keeps one showing
        // from being counted twice.
        player.Do("tap StartButton", "until panel UpgradeSucessPanel", "until 10 gone UpgradeSucessPanel");
        player.Do("until 10 panel UpgradeSucessPanel", "until 10 gone UpgradeSucessPanel", "wait 2", "audit");
        var spent = gold - player.Get<int>("GameInformation.PlayerGold");
        // Two successes owe at least two charges, and further attempts may add more. At a price of
        // 1,000, spending 2,000 or 2,300 passes and 1,999 fails.
        Assert.True(spent >= 2 * price, $"{spent} gold was spent.");
        // The match is on a whole text, so the "Main Material" mark still on screen does not trip
        // it.
        Assert.DoesNotContain("Material", player.Look().Texts);

        // Back at the weapon workshops, the bag no longer marks what the upgrade held.
        Assert.Contains("Main Material", player.Look().Texts);
        player.Do("tap Back Button", "until gone BlacksmithUpgradeEquipmentPanel", "wait 0.5");
        Assert.DoesNotContain("Main Material", player.Look().Texts);

        player = Reentered(player);
    }

    [Fact]
    public void An_advance_raises_a_star_and_a_limit_break_that_fails_under_a_shield_keeps_the_twin()
    {
        // The failed limit break at the end rests on this seed, so another seed or an extra roll
        // on the way can change it.
        var player = Start("veteran", "--seed 1");
        player.Do([.. Smithy.Counter, $"until panel {Hub}"]);
        player.Do("tap Weapon / Equipment", "tap Limit Break", "until panel BlacksmithAdvancePanel", "wait 0.5");
        player.Do("tap Slot3", "until 1 text Weapon should be fully upgraded to Limit Break", "tap OK");
        var gold = player.Get<int>("GameInformation.PlayerGold");

        // Two Ranger swords, two stars at level 10, with three levels of the smith's discount.
        var price = Kestrune.Protocol.Rules.SmithPrices.Advance(2, 10, 3);
        player.Do("tap Slot11", $"until 1 text {price:n0}", "wait 0.5", "tap Slot1");
        player.Do(
            "until 1 text You have to select the same fully upgraded equipment.",
            "tap OK",
            "wait 0.5",
            "tap Slot12"
        );
        player.Do("until 2 text 67~84", "tap StartButton", "until 10 panel BlacksmithAdvanceConfirmPanel");
        // The gold is already gone while the confirm panel is open: the charge falls on the start
        // button, not on the confirmation.
        Assert.Equal(gold - price, player.Get<int>("GameInformation.PlayerGold"));
        player.Do("tap SmithConfirmButton", "until gone UpgradeSucessPanel", "wait 1", "audit");
        // The prompt shows that no piece is chosen any more. Slot12 held a Ranger sword until now
        // and holds a Platinum one next.
        Assert.Contains("Select Equipment to Limit Break", player.Look().Texts);

        // Two Platinum swords at three stars: thirty fragments, and the shield from its own view.
        player.Do(
            "tap Slot12",
            "until 1 text 200/30",
            "wait 0.5",
            "tap Slot13",
            "wait 1",
            "tap ShieldSlot",
            "until 1 text 200/1"
        );
        // Read afresh, as the first limit break has already lowered the balance.
        gold = player.Get<int>("GameInformation.PlayerGold");
        player.Do("tap StartButton", "until 10 panel BlacksmithAdvanceConfirmPanel", "audit");
        Assert.Equal(
            gold - Kestrune.Protocol.Rules.SmithPrices.Advance(3, 50, 3),
            player.Get<int>("GameInformation.PlayerGold")
        );
        // This seed's roll fails: the shield is spent in the twin's place, which stays in the bag.
        player.Do("tap SmithConfirmButton", "until gone BlacksmithAdvanceConfirmPanel", "wait 1");
        Assert.Contains("15/32", player.Look().Texts);

        player = Reentered(player);
    }

    [Fact]
    public void A_brew_spends_its_herbs_and_shows_the_potion_or_the_failure_and_too_few_herbs_are_refused()
    {
        var player = Start("veteran", "--seed 1");
        // Of 25 herbs the first brew takes 20, and the 5 left are too few for a second.
        player.Do(["hold 25 Borage", .. Smithy.Counter]);
        player.Do($"until panel {Hub}", "tap Potion Manufacture", "until 2 text 25/20");
        Assert.Contains("Functional Potion1%Strengthen Potion29%Fail70%", player.Look().Texts);

        // OK closes a potion and a failure alike, so the check holds whichever is rolled.
        player.Do("tap BrewButton", "until 5 text OK", "audit");
        Assert.Contains("5/20", player.Look().Texts);
        player.Do("tap OK", "tap BrewButton", "until 1 text Not enough material", "tap OK", "tap Back Button");
        player.Do("until gone PotionManufacturePanel", "tap Back Button", $"until gone {Hub}", "audit");
    }
}
