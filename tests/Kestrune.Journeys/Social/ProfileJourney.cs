using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Social;

public sealed class ProfileJourney : PartyJourney
{
    const string Totals = "OtherPlayerGameStatsInfo";

    [Fact]
    public void A_player_met_in_town_is_shown_in_what_he_wears_with_his_own_numbers()
    {
        var (veteran, novice, newcomer) = Gather(["veteran", "novice", "novice"]) is [var a, var b, var c]
            ? (a, b, c)
            : default;

        Inspect(novice, veteran);
        var look = novice.Look();
        Assert.DoesNotContain("Not available at this time", look.Texts);
        Assert.Contains("CompanionPVEEquipPanel", look.Panels);
        Assert.Equal(80, novice.Get<int>($"{Totals}.otherPlayerLevel"));
        Assert.Equal(1, novice.Get<int>("GameInformation.PlayerLevel"));
        Assert.Equal(NameOf(veteran), novice.Get<string>("EquipmentScreen.strSelectedPlayerName"));
        // His team's page offers its buttons as the player's own does.
        Assert.Contains("UnsummonButton", look.Controls);
        novice.Do($"shot {novice.Folder}/team.png");
        Assert.True(novice.Get<float>($"{Totals}.otherPlayerHpBonus") > 0);

        // A member of his team shows its detail beside the team, and back returns to what he wears.
        novice.Do("tap Member0", "until panel CompanionDetailPanel", "wait 0.5");
        look = novice.Look();
        Assert.DoesNotContain("EquipmentPanel", look.Panels);
        Assert.Contains("CompanionPVEEquipPanel", look.Panels);
        Assert.DoesNotContain("Tap a companion accessory in the bag to put it on.", look.Texts);
        // The detail's own growth buttons are hidden; the team page's stay.
        Assert.Single(look.Controls, control => control == "StrengthenButton");
        Assert.Contains("Member1", look.Controls);
        // The amulet that his first companion wears is captioned, and held it shows its card.
        Assert.Contains("Equipped", look.Texts);
        novice.Do("press AmuletSlot", "wait 0.2", $"shot {novice.Folder}/companion-amulet.png");
        Assert.Contains(
            novice.Look().Texts,
            text => text.StartsWith("Orihalcon Companion Amulet+", StringComparison.Ordinal)
        );
        novice.Do("release", "wait 0.2");
        Assert.DoesNotContain(
            novice.Look().Texts,
            text => text.StartsWith("Orihalcon Companion Amulet+", StringComparison.Ordinal)
        );
        novice.Do("tap CompanionBackButton", "wait 0.5");
        look = novice.Look();
        Assert.DoesNotContain("CompanionDetailPanel", look.Panels);
        Assert.Contains("EquipmentPanel", look.Panels);
        Assert.Contains("WEAPONSlot", look.Controls);
        novice.Do("tap Member1", "until panel CompanionDetailPanel", "key Escape", "wait 0.5");
        Assert.Contains("WEAPONSlot", novice.Look().Controls);

        // Holding a piece shows its card until the finger lifts.
        novice.Do("press WEAPONSlot", "wait 0.2");
        Assert.Contains(novice.Look().Texts, text => text.StartsWith("ATK ", StringComparison.Ordinal));
        novice.Do("release", "wait 0.2");
        Assert.DoesNotContain(novice.Look().Texts, text => text.StartsWith("ATK ", StringComparison.Ordinal));

        // The details button opens the sheet, and the same button closes it.
        novice.Do("tap Details", "until panel OtherPlayerDetailsPanel");
        var hp = novice.Get<float>($"{Totals}.otherPlayerMaxHp");
        Assert.Contains($"{hp}", novice.Look().Texts);
        novice.Do("tap Details", "wait 0.5");
        Assert.DoesNotContain("OtherPlayerDetailsPanel", novice.Look().Panels);
        // Its own close shuts it too, and the details button then opens it again at the first press.
        novice.Do("tap Details", "until panel OtherPlayerDetailsPanel", $"shot {novice.Folder}/details.png");
        novice.Do("tap CloseButton", "wait 0.5");
        Assert.DoesNotContain("OtherPlayerDetailsPanel", novice.Look().Panels);
        novice.Do("tap Details", "until panel OtherPlayerDetailsPanel", "tap Details", "wait 0.5");

        // A second player inspected brings only his own bonuses.
        novice.Do("key Escape", "wait 1");
        Inspect(novice, newcomer);
        Assert.Equal(0, novice.Get<float>($"{Totals}.otherPlayerHpBonus"));
    }

    void Inspect(Client player, Client other)
    {
        Touch(player, other);
        player.Do("tap View Info", "until panel EquipmentPanel", "wait 2");
    }
}
