using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Blacksmith;

public sealed class FusionJourney : Journey
{
    const string Hub = "BlacksmithPanel";
    const string Fusion = "BlacksmithFusionSystemPanel";
    const string Ascension = "BlacksmithAscensionPanel";
    const string Stones = "FusionRequirementNavPanel";
    const string Confirm = "BlacksmithFusionConfirmPanel";
    const string Gold = "GameInformation.PlayerGold";
    const int Tries = 8;

    [Fact]
    public void A_fusion_previews_the_next_set_charges_the_shown_price_and_tries_again_until_it_holds()
    {
        var player = AtTheCounter();
        player.Do("tap Fusion", $"until panel {Fusion}", "wait 0.5");
        player.Do(
            "tap Slot9",
            "until 1 text This equipment cannot be Fusion.",
            "tap OK",
            "until gone DynamicErrorPanel"
        );

        // A three-star Platinum sword of level 50, with the best stone.
        var price = SmithPrices.Fusion(3, 50);
        player.Do("tap Slot7", $"until 1 text {price:n0}", "tap LevelUpTokenRequirementPlace", $"until panel {Stones}");
        player.Do("tap Select Ultimate Fusion Stone", $"until gone {Stones}", "until 2 text Bastion Sword");
        Assert.Contains("Probability of success 50%", player.Look().Texts);
        Assert.Contains("???", player.Look().Texts);

        var (gold, attempts, fused) = (player.Get<int>(Gold), 0, false);
        while (!fused && attempts < Tries)
        {
            player.Do("tap StartButton", $"until 10 panel {Confirm}", "wait 0.5", "tap SmithConfirmButton");
            player.Do($"until gone {Confirm}", "wait 0.5");
            attempts++;
            // The product takes the main place for the next fusion.
            fused = player.Look().Texts.Contains("Lv. 60");
        }
        Assert.True(fused, $"No fusion held in {attempts} tries.");
        Assert.Equal(gold - attempts * price, player.Get<int>(Gold));
        player.Do("audit");

        player = Restart(player);
        player.Do("enter", "audit");
    }

    [Fact]
    public void Ascension_takes_a_level_seventy_piece_at_its_best_for_the_shown_price()
    {
        var player = AtTheCounter();
        player.Do("tap Ascension", $"until panel {Ascension}", "wait 0.5");
        player.Do("tap Slot9", "until 1 text This equipment has not completed final reinforcement.", "tap OK");

        // The six-star Bulwark sword at its best ascends to the first tier at seven stars.
        var price = SmithPrices.Ascension(6, 70);
        player.Do("until gone DynamicErrorPanel", "tap Slot15", $"until 1 text {price:n0}");
        player.Do("tap LevelUpTokenRequirementPlace", $"until panel {Stones}", "tap Select Ultimate Fusion Stone");
        player.Do($"until gone {Stones}", "until 2 text Tier 1");
        var gold = player.Get<int>(Gold);

        player.Do(
            "tap StartButton",
            $"until 10 panel {Confirm}",
            "wait 0.5",
            "tap SmithConfirmButton",
            $"until gone {Confirm}"
        );
        Assert.Equal(gold - price, player.Get<int>(Gold));
        player.Do("audit");
    }

    Client AtTheCounter()
    {
        var player = Start("veteran", "--seed 1");
        player.Do("enter", "wait 1", "tap OkayButton", "walk 25", "tap Blacksmith SkeletonData", $"until panel {Hub}");
        player.Do("tap Weapon / Equipment", "wait 0.5");
        return player;
    }
}
