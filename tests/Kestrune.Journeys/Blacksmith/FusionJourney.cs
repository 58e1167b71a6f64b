using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Blacksmith;

public sealed class FusionJourney : Journey
{
    const string Hub = "BlacksmithPanel";
    const string Fusion = "BlacksmithFusionSystemPanel";
    const string Ascension = "BlacksmithAscensionPanel";
    const string Stones = "FusionRequirementNavPanel";
    const string Ways = "RequirementNavPanel";
    const string Confirm = "BlacksmithFusionConfirmPanel";
    const string Gold = "GameInformation.PlayerGold";
    const int Tries = 8;
    const string FourStars = "FOURSTAR";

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

        player = Reentered(player);
    }

    [Fact]
    public void A_gold_rank_up_token_adds_a_star_and_a_shield_stands_in_for_it_when_the_fusion_fails()
    {
        // The other tokens cannot be found, and a player holds only the Gold one.
        string[] unfound =
        [
            "Bronze Level Up Token",
            "Silver Level Up Token",
            "Gold Level Up Token",
            "Bronze Rank Up Token",
            "Silver Rank Up Token",
        ];
        var player = AtTheCounter([.. unfound.Select(token => $"hold 0 {token}")]);
        player.Do("tap Fusion", $"until panel {Fusion}", "wait 0.5", "tap Slot7", "wait 1");
        player.Do("tap ShieldRequirementPlace", $"until panel {Ways}", "tap Owned", "tap Select Shield");
        player.Do($"until gone {Ways}", "wait 0.5");

        // A failure spends the shield, and with no stone left in its place the token goes back to the list.
        const string grade = "BlacksmithFusionScreen.UpgradeSlotItem.WeaponItemData.itemGrade";
        for (var attempt = 0; attempt < Tries && player.Get<string>(grade) != FourStars; attempt++)
        {
            player.Do("tap RankUpTokenRequirementPlace", $"until panel {Ways}", "tap Select Gold Rank Up Token");
            player.Do($"until gone {Ways}", "until 2 text Probability of success 30%");
            Assert.Contains("Platinum Sword", player.Look().Texts);
            player.Do("tap StartButton", $"until 10 panel {Confirm}", "wait 0.5", "tap SmithConfirmButton");
            player.Do($"until gone {Confirm}", "wait 0.5", "audit");
        }
        // The product stays for the next fusion with its price cleared; chosen again, the four-star sword of the same
        // level costs more to fuse.
        var fourStars = $"{SmithPrices.Fusion(4, 50):n0}";
        Assert.Equal(FourStars, player.Get<string>(grade));
        Assert.Equal("", player.Get<string>("BlacksmithFusionScreen.GoldValue.Text"));
        player.Do("tap MainPiece", "wait 1", "tap Slot7", $"until 1 text {fourStars}");
    }

    [Fact]
    public void A_level_up_token_chosen_over_a_stone_shows_its_own_odds_and_is_spent_in_its_place()
    {
        // The Bronze level-up token is the only token held, so that the list of helps shows it alone.
        string[] others =
        [
            "Silver Level Up Token",
            "Gold Level Up Token",
            "Bronze Rank Up Token",
            "Silver Rank Up Token",
            "Gold Rank Up Token",
        ];
        var player = AtTheCounter([.. others.Select(token => $"hold 0 {token}"), "hold 2 Bronze Level Up Token"]);
        player.Do("tap Fusion", $"until panel {Fusion}", "wait 0.5", "tap Slot7", "wait 1");
        player.Do("tap LevelUpTokenRequirementPlace", $"until panel {Stones}", "tap Select Ultimate Fusion Stone");
        player.Do($"until gone {Stones}", "until 2 text Probability of success 50%");
        player.Do(
            "tap RankUpTokenRequirementPlace",
            $"until panel {Ways}",
            "tap Owned",
            "tap Select Bronze Level Up Token"
        );
        player.Do($"until gone {Ways}", "until 2 text Bronze Level Up Token");
        Assert.True(player.Get<bool>("BlacksmithFusionScreen.hasLevelUpToken"));
        // The fusion rolls the Bronze token's odds, so the screen shows those and no longer the stone's.
        Assert.Contains("Probability of success 10%", player.Look().Texts);
        Assert.DoesNotContain("Probability of success 50%", player.Look().Texts);
        Assert.Contains("Bastion Sword", player.Look().Texts);

        // Held or not, the fusion spends the token named in the stone's place and charges the shown price.
        var gold = player.Get<int>(Gold);
        player.Do("tap StartButton", $"until 10 panel {Confirm}", "wait 0.5", "tap SmithConfirmButton");
        player.Do($"until gone {Confirm}", "wait 0.5", "audit");
        Assert.Equal(gold - SmithPrices.Fusion(3, 50), player.Get<int>(Gold));
        player.Do("tap RankUpTokenRequirementPlace", $"until panel {Ways}", "tap Owned");
        Assert.Contains("Bronze Level Up Token  x 1", player.Look().Texts);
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

    Client AtTheCounter(params string[] before)
    {
        var player = Start("veteran", "--seed 1");
        player.Do([.. before, .. Smithy.Counter, $"until panel {Hub}"]);
        player.Do("tap Weapon / Equipment", "wait 0.5");
        return player;
    }
}
