/*
 * Plays the smith's Reforge, Transcendence and level work through a running client, sending
 * scripted taps and waits and then reading back the texts, panels and values on show. The first
 * test carries one piece through a full bar and then a star, so its steps build on each other and
 * their order matters. The other two start from the bag's item window and check which works it
 * offers and where Escape leads. Slot names are positions in the "veteran" bag, so changing that
 * start moves the pieces these taps expect.
 */
using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Blacksmith;

public sealed class TierJourney : Journey
{
    const string Hub = "BlacksmithPanel";
    const string Gold = "GameInformation.PlayerGold";

    [Fact]
    public void A_worn_piece_is_reforged_to_a_full_bar_then_takes_a_red_star_and_both_outlast_a_restart()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Smithy.Counter, $"until panel {Hub}"]);
        player.Do(
            "tap Weapon / Equipment",
            "wait 0.5",
            "tap Reforge",
            "until panel BlacksmithReforgePanel",
            "wait 0.5"
        );
        player.Do(
            "tap Slot15",
            "until 1 text This equipment cannot be Reforge.",
            "tap OK",
            "until gone DynamicErrorPanel"
        );

        // The worn shirt of level 80 at four stars needs 400 experience; Tuesday's essence gives it 15 a unit.
        player.Do("tap SecondTab", "wait 0.5", "tap Slot1", "wait 1", "tap Essence2", "wait 0.3");
        // Holding More adds units until the refusal appears: 26 units give 390 of the 400 needed,
        // so the 27th fills the bar.
        player.Do(
            "press More",
            "until 10 text Can't put more materials.",
            "release",
            "tap OK",
            "until gone DynamicErrorPanel"
        );
        // The price is worked out from the same shared rule for level 80 and 400 experience, then
        // looked for on screen with its digits grouped.
        var price = SmithPrices.Reforge(80, 400);
        Assert.Contains("100%", player.Look().Texts);
        Assert.Contains($"{price:n0}", player.Look().Texts);
        var gold = player.Get<int>(Gold);
        player.Do("tap CountOk", "tap ReforgeButton", "until 5 control ResultOkButton", "wait 3", "tap ResultOkButton");
        Assert.Equal(gold - price, player.Get<int>(Gold));
        player.Do(
            "audit",
            "wait 0.5",
            "tap Slot1",
            "until 1 text This is equipment that can not more Reforge.",
            "tap OK"
        );

        // Its first red star at level 80.
        player.Do("until gone DynamicErrorPanel", "tap BackButton", "until gone BlacksmithReforgePanel");
        player.Do(
            "tap Transcendence",
            "until panel BlacksmithTranscendencePanel",
            "wait 0.5",
            "tap SecondTab",
            "wait 0.5"
        );
        player.Do("tap Slot1", "until 1 text 476,146");
        // Gold is read again because the reforge has already been paid for; the older reading
        // would be off by that price.
        gold = player.Get<int>(Gold);
        player.Do("tap TranscendButton", "until 5 control ResultOkButton", "wait 3", "tap ResultOkButton", "wait 0.5");
        Assert.Equal(gold - 476_146, player.Get<int>(Gold));
        // The cell that was accepted for its star is now refused as not reforged, so the full bar
        // does not carry over to a second star.
        player.Do("audit", "tap Slot1", "until 1 text This equipment has not been Reforge.", "tap OK");

        player = Reentered(player);
    }

    [Fact]
    public void The_item_window_hands_a_tier_piece_to_either_tier_work_and_back_leads_to_the_bag()
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. Smithy.Arrival, "tap Inventory", "wait 1", "tap Slot16", "wait 1"]);
        Assert.Contains("Reforge", player.Look().Texts);
        // The full piece is refused, yet the Reforge panel still opens behind the message, which
        // is why Escape has to close it next.
        player.Do("tap SmithAction1", "until 1 text This is equipment that can not more Reforge.", "tap OK");
        // Escape is the topmost panel's back: the workshop's own, not the bag's.
        player.Do("until gone DynamicErrorPanel", "key Escape", "until gone BlacksmithReforgePanel", "wait 0.5");

        // The sword at level 75 with its bar full, at its first red star.
        player.Do("tap Slot16", "wait 1", "tap SmithAction2", "until 1 text 375,424");
        player.Do("key Escape", "until gone BlacksmithTranscendencePanel");
        Assert.Contains("InventorySystemPanel", player.Look().Panels);
    }

    [Fact]
    public void The_item_window_offers_the_works_of_a_piece_s_level_and_opens_each_with_the_piece_in_place()
    {
        var player = Start("veteran");
        player.Do([.. Smithy.Arrival, "tap Inventory", "wait 1", "tap Slot5", "wait 1"]);
        var texts = player.Look().Texts;
        // The filter keeps screen order and repeats, so an extra, missing or reordered work fails
        // the comparison.
        Assert.Equal(["Strengthens", "LimitBreak", "Fusion"], texts.Where(text => Works.Contains(text)));

        // A level-30 Knight sword, at the price of its next level.
        player.Do("tap SmithAction1", "until panel BlacksmithUpgradeEquipmentPanel", "until 1 text Knight Sword");
        Assert.Contains(Kestrune.Protocol.Rules.SmithPrices.Upgrade(30, 0, 2, 3).ToString("n0"), player.Look().Texts);
        player.Do("key Escape", "until gone BlacksmithUpgradeEquipmentPanel", "wait 0.5");

        player.Do("tap Slot9", "wait 1");
        Assert.Equal(
            ["Strengthens", "LimitBreak", "Ascension"],
            player.Look().Texts.Where(text => Works.Contains(text))
        );
        player.Do("tap SmithAction3", "until panel BlacksmithAscensionPanel");
    }

    /// <summary>
    /// A label missing from this list is filtered out before the comparison, so a new work must be
    /// added here to be noticed.
    /// </summary>
    static readonly string[] Works = ["Strengthens", "LimitBreak", "Fusion", "Ascension", "Reforge", "Transcendence"];
}
